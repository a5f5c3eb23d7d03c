/*
 * Declares the templates for pooled battle feedback: damage numbers, experience dust and the
 * invulnerability bubble. Each property joins a pool tag to a private builder, and each builder
 * puts a PoolObject on the root. Numbers and dust set a lifetime there, whereas the bubble leaves
 * it to the effect that takes it. The world canvases are ordered so that numbers (2) lie over
 * countdowns (1), and those over the hero bars (0).
 */
namespace KT.Scenes;

/// <summary>The pooled feedback that is drawn on a canvas. Each template is named by its pool's tag.</summary>
public static class HudTemplates
{
    public static Template DamageNumber { get; } = new(PoolTags.DamageNumber, BuildDamageNumber);

    public static Template ExperienceDust { get; } = new(PoolTags.ExperienceDust, BuildExperienceDust);

    /// <summary>The effect that takes it gives it its hero and its lifetime.</summary>
    public static Template Invulnerability { get; } = new(PoolTags.Invulnerability, BuildInvulnerability);

    /// <summary>
    /// The label sits inside Origin, 44 up, so DamageVisual can tween the label's own transform
    /// while the raised starting point stays fixed. ScaleCurve dips to -0.2 before it rises to 1, a
    /// short pull back ahead of the travel.
    /// </summary>
    private static DamageVisual BuildDamageNumber() =>
        HudStyle.WorldCanvas("Number", order: 2).With(new PoolObject { Lifetime = 1.5f })
            .Holding(Element("Origin").At(0, 44).Holding(Text(size: 46).Sized(340, 90).As(out Label number)))
            .Add(new DamageVisual
            {
                Label = number,
                TweenTransform = number.Transform,
                ScaleCurve = new Curve((0, 0), (0.08f, -0.2f), (0.25f, 0.1f), (0.7f, 0.25f), (1, 1)),

                // Small while it is over the hero, and at its largest once it is clear.
                DmgScaleCurve = new Curve((0, 0.35f), (0.15f, 0.7f), (0.38f, 1.25f), (0.6f, 1), (1, 0.9f)),
                IncStartOffset = 60,
                YellowColor = Color.Hex("#FFF3A0"),
                RedColor = Color.Hex("#FF4D4D"),
                GreenColor = Color.Hex("#4FE06C"),
            });

    /// <summary>
    /// Brings no canvas of its own, unlike the other two, so a copy belongs under an existing one.
    /// The rotation is on Sparks alone: the sparkles circle while the experience icon, drawn last,
    /// stays upright above them.
    /// </summary>
    private static VFXGoldXPDust BuildExperienceDust() =>
        Element("Dust", new VFXGoldXPDust()).With(new PoolObject { Lifetime = 0.7f }, Motion("Dust")).Holding(
            Element("Mote").Holding(
                Glow(170, Theme.Gold.Top),
                Element("Sparks").With(new Rotate { RotateSpeed = new Vector3(0, 0, 520) }).Holding(
                    Icon("UI/Sparkle", 44).At(42, 10),
                    Icon("UI/Sparkle", 30).At(-30, 34),
                    Icon("UI/Sparkle", 36).At(-18, -42)),
                Icon("UI/Experience", 56)));

    /// <summary>
    /// The root is a plain node with a Follower, so the bubble and the countdown's canvas move
    /// together. TimerLabel gets the text in the badge to write the seconds into.
    /// </summary>
    private static Follower BuildInvulnerability() =>
        Node("Invulnerability", new Follower()).With(new PoolObject()).Holding(
            Looks.InvulnerabilityBubble(),
            HudStyle.WorldCanvas("Countdown", order: 1)
                .Holding(Icon("UI/LevelBadge", 64).At(112, 180).Holding(Text(size: 34).Stretch(0, 0, 0, 4).As(out Label seconds)))
                .Add(new TimerLabel { TText = seconds, PunchScale = new Vector3(0.4f) }));
}
