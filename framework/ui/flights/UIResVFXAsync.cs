namespace HXPlugin;

/// <summary>The icon of a <see cref="UIResVFXBunchAsync"/>, made from an address instead of being taken from the pool.</summary>
public sealed class UIResVFXAsync : UIResVFX;
