namespace KT;

/// <summary>Questions about the game's data records.</summary>
public static class ExtensionMethods
{
    /// <summary>Always 0: a gun has no damage of its own, its shots have.</summary>
    public static int GetDamage(this FGun gun) => 0;
}
