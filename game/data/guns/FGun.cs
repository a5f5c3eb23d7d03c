namespace KT;

/// <summary>A gun: how often it fires, and the shots of one firing.</summary>
public sealed class FGun
{
    /// <summary>Its index in the gun list. A hero with gun 0, the default weapon, counts as unarmed.</summary>
    public int ID;

    public EType Type;

    /// <summary>The name of the gun's model template.</summary>
    public string VisualID = "";

    /// <summary>Seconds between two firings, before any reload effect.</summary>
    public float FireCooldown;

    public List<FShotData> Shots = [];

    public enum EType
    {
        MELEE,
        RANGE,
    }
}
