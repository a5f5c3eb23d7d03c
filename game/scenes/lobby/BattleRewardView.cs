/*
 * Builds an inactive layer over the whole screen that takes presses and carries the
 * CombatRewardAnimation. One canvas group spans everything and a second only the dimmed ground
 * with its rays and ribbon, so the ground can fade while the box, which lies outside it, stays
 * visible.
 */
namespace KT.Scenes;

/// <summary>The box won in the last battle, shown large before it flies into its slot.</summary>
public static class BattleRewardView
{
    /// <summary>
    /// The flier is scaled by this over BoxSize, so at scale 1 its picture measures exactly
    /// BoxSize.
    /// </summary>
    private const float ShownSize = 480;

    public static CombatRewardAnimation Build() =>
        TouchArea("BattleReward").Stretch().Inactive().Add(new CanvasGroup()).As(out CanvasGroup whole)
            .Holding(
                Slab(Theme.Ink.WithAlpha(0.88f), Theme.Rectangle).Stretch()
                    .Add(new CanvasGroup()).As(out CanvasGroup overlay).Holding(
                    Rays(1400, Theme.Blue.Top.WithAlpha(0.7f)),
                    Glow(1200, Theme.Blue.Top),
                    Ribbon(Localised("SID_NEW_BOX", Theme.TitleText), 640).At(0, 370)),
                Element("Flier").Scaled(ShownSize / SlotBarView.BoxSize).As(out RectTransform flier).Holding(
                    Icon(null, SlotBarView.BoxSize).With(Motion("Hover"), Sounding("Whoosh")).Inactive().As(out Image box)))
            .Add(new CombatRewardAnimation
            {
                MainImage = box,
                TToMove = flier,
                LootboxPart = box.SceneObject,
                CGroup = whole,
                Overlay = overlay,
            });
}
