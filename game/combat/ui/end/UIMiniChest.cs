namespace KT;

/// <summary>A chest on the performance bar. The one that was won glows and flies to the reward slot.</summary>
public sealed class UIMiniChest : Component
{
    private const float GlowScale = 1.2f;
    private const float SlotScale = 2.217f;
    private const float FlightSeconds = 0.5f;

    private Transform? FullSlotsParent;

    public required Image BoxImage { get; init; }

    /// <summary>The mark that it leaves on the bar.</summary>
    public required Image TraceImage { get; init; }

    public required SceneObject Glow { get; init; }

    /// <summary>The ease of its growth in flight.</summary>
    public required Curve ScaleCurve { get; init; }

    /// <summary>The bend of its flight.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>Its fall when no slot is free; disabled at rest.</summary>
    public required Animator FallingDownAnimator { get; init; }

    public void InitWith(Item reward)
    {
        BoxImage.ShowBox(reward.UID);
        TraceImage.ShowBox(reward.UID);
    }

    /// <param name="fullSlotsParent">Where it falls when no slot is free; otherwise null.</param>
    public void SetGlow(Image chestDest, SceneObject vfxChest, Transform? fullSlotsParent)
    {
        Glow.SetActive(true);
        FullSlotsParent = fullSlotsParent;
        BoxImage.Transform.ScaleTo(GlowScale, 1).Eased(Ease.OutSine).OnComplete(() => Fly(chestDest, vfxChest));
    }

    private void Fly(Image chestDest, SceneObject vfxChest)
    {
        Glow.SetActive(false);
        BoxImage.Transform.ArcTo(chestDest.Transform.Position, Offset, FlightSeconds);
        BoxImage.Transform.ScaleTo(SlotScale, FlightSeconds).Eased(ScaleCurve).OnComplete(() => Land(chestDest, vfxChest));
    }

    private void Land(Image chestDest, SceneObject vfxChest)
    {
        BoxImage.Transform.SetParent(FullSlotsParent ?? chestDest.Transform, keepWorldPlacement: true);
        if (FullSlotsParent is not null)
        {
            FallingDownAnimator.Enabled = true;
            return;
        }

        chestDest.Enabled = false;
        BoxImage.Transform.PunchScale(new Vector3(0.2f), 0.3f, vibrato: 1);
        vfxChest.SetActive(true);
    }
}
