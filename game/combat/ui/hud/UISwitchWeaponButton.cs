namespace KT;

/// <summary>Marks the button that swaps the gun in hand for the one underfoot, for the user's controller to find.</summary>
public sealed class UISwitchWeaponButton : Component;
