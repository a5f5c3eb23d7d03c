namespace KT;

/// <summary>What a bot knew at its last decision, and what it decided to aim at. A zero position means none.</summary>
public sealed class AIBlackBoard
{
    public Transform? PlayerTransform { get; set; }
    public Transform? NearestEnemy { get; set; }
    public Transform? TargetObj { get; set; }
    public Vector3 TargetPos { get; set; }

    /// <summary>How far to keep from an enemy when circling or fleeing.</summary>
    public float KeepDistance { get; set; }

    public float StopDistance { get; set; }

    /// <summary>The distance to the nearest enemy in gun ranges.</summary>
    public float FireDistancePercent { get; set; }

    public bool bFire { get; set; }
    public float HPPercent { get; set; }
    public int CurrentGunIndex { get; set; }

    /// <summary>The way to the arena's centre while near the zone's edge or outside it; otherwise zero.</summary>
    public Vector2 PreferedDirection { get; set; }

    public void Clear()
    {
        PlayerTransform = NearestEnemy = TargetObj = null;
        TargetPos = Vector3.Zero;
        KeepDistance = StopDistance = FireDistancePercent = HPPercent = 0;
        bFire = false;
        CurrentGunIndex = 0;
        PreferedDirection = Vector2.Zero;
    }
}
