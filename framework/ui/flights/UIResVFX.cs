namespace HXPlugin;

/// <summary>One icon of a flying reward: it bursts out from its start, flies in a curve and lands with a punch.</summary>
public class UIResVFX : Component
{
    private const float BurstMoveSeconds = 0.35f;
    private const float BurstGrowth = 1.5f;
    private const float Punch = 0.1f;
    private const float PunchSeconds = 0.1f;

    /// <summary>How far the burst may carry it either way, in local units.</summary>
    public Vector3 DistortRange { get; set; } = new(180, 150, 0);

    public float EndScale { get; set; } = 0.3f;

    /// <summary>Seconds between the starts of two icons.</summary>
    public float SmallDelay { get; set; } = 0.08f;

    public float DistortDuration { get; set; } = 0.35f;

    public float PathDuration { get; set; } = 0.6f;

    public Vector3 MiddlePointOffset { get; set; } = new(-1, 2, 0);

    /// <summary>Played on landing.</summary>
    public string AudioSound { get; set; } = "";

    public int Idx { get; private set; }

    /// <summary>Held by the last icon only, which takes the bunch away when it lands.</summary>
    public SceneObject? Bunch { get; private set; }

    public void SetDistort(int index, Transform destination, SceneObject? bunch)
    {
        (Idx, Bunch) = (index, bunch);

        // A pool that has run dry may hand out an icon that is still in the air.
        Transform.KillTweens();
        SetObjectActive(false);

        float delay = SmallDelay * index;
        var offset = new Vector2(Rng.Range(-DistortRange.X, DistortRange.X), Rng.Range(-DistortRange.Y, DistortRange.Y));
        Transform.MoveLocalTo((Transform.LocalPosition.XY() + offset).WithZ(0), BurstMoveSeconds)
            .Eased(Ease.OutSine).After(delay).OnStart(() => SetObjectActive(true));
        Transform.ScaleTo(BurstGrowth * Transform.LocalScale.X, DistortDuration)
            .Eased(Ease.OutCirc).After(delay).OnComplete(() => Fly(destination));
    }

    private void Fly(Transform destination)
    {
        (Vector3 from, Vector3 to) = (Transform.Position, destination.Position);
        Transform.MoveAlong([from, (from + to) / 2 + MiddlePointOffset, to], PathDuration).Eased(Ease.Linear);
        Transform.ScaleTo(EndScale, PathDuration).OnComplete(() => Land(destination));
    }

    private void Land(Transform destination)
    {
        destination.PunchFromRest(new Vector3(Punch), PunchSeconds);
        if (AudioSound.NotNulAndEmpty())
            Audio.I?.PlaySound(AudioSound);
        SceneObject.CustomDestroy();
        Bunch.CustomDestroy();
    }
}
