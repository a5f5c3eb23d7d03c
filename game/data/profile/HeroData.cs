namespace KT;

/// <summary>What the player's hero wears, by mesh index, and carries, by index in the gun list.</summary>
public sealed class HeroData
{
    public int HeadIndex;
    public int BodyIndex;
    public int GunIndex;
}
