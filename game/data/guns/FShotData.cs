namespace KT;

/// <summary>One shot of a firing.</summary>
public sealed class FShotData
{
    /// <summary>Names both the projectile's row and its pool.</summary>
    public string BulletUID = "";

    /// <summary>Degrees counter-clockwise from the aim. A melee gun keeps its damage here instead, in its first shot.</summary>
    public float ScatterAngle;

    /// <summary>The turn is drawn for each shot, up to <see cref="ScatterAngle"/> either way.</summary>
    public bool bRndAngle;

    /// <summary>Seconds until the next shot.</summary>
    public float Delay;
}
