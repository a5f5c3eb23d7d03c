/*
 * Holds the builders for the small things that UICombatEnd copies onto the end screen. Each
 * template pairs a name with a function that makes the object, and EndScreen.Build passes the
 * templates on. Pictures are left null here, so whoever makes a copy has to set them through the
 * UIMiniBadge or UIMiniChest on it. Radiance is shared: the chest uses it here, and EndScreen puts
 * a larger one behind its box slot.
 */
namespace KT.Scenes;

/// <summary>What the end screen makes copies of: stars, badges and the chests along its bar.</summary>
internal static class EndScreenTemplates
{
    private const float ChestSize = 100;
    /// <summary>
    /// How far a chest's centre lies above the bar's middle: at a size of 100 it spans 42 to 142,
    /// clear of the notch, which ends at 23.
    /// </summary>
    private const float ChestHeight = 92;

    public static Template Star { get; } = new("Star", () => CurrencyIcon(Constants.Inv.Rating, 44).With(Sounding("Coin")));

    public static Template<UIMiniBadge> Badge { get; } = new("Badge", () =>
        Element("Badge").Holding(Icon(null, 160).As(out Image picture))
            .Add(new UIMiniBadge { MainImage = picture, Delay = 0.6f }));

    public static Template<UIMiniChest> Chest { get; } = new("Chest", BuildChest);

    /// <summary>The golden light behind a chest that was won; it starts inactive.</summary>
    public static Component Radiance(float size) =>
        Element("Radiance").Inactive().Holding(
            Rays(size, Theme.Gold.Top.WithAlpha(0.8f)),
            Glow(size * 0.9f, Theme.Gold.Top.WithAlpha(0.8f)));

    /// <summary>
    /// Glow, trace and box share one centre and are stacked in that order, so the faint trace shows
    /// only where the box does not cover it. The glow starts inactive and the fall animation
    /// disabled, both left for UIMiniChest to switch on. Offset is in world units: 200 × 0.03 = 6.
    /// </summary>
    private static UIMiniChest BuildChest() =>
        Element("Chest")
            .Holding(
                Slab(Theme.Ink, Theme.Rectangle).Named("Notch").Sized(5, 46),
                Radiance(260).At(0, ChestHeight).As(out Component glow),
                Icon(null, ChestSize).Tinted(Theme.Bright.WithAlpha(0.45f)).At(0, ChestHeight).As(out Image trace),
                Icon(null, ChestSize).Named("Box").At(0, ChestHeight).As(out Image box))
            .Add(new UIMiniChest
            {
                BoxImage = box,
                TraceImage = trace,
                Glow = glow.SceneObject,
                ScaleCurve = new Curve((0, 0), (0.6f, 1.2f), (1, 1)),
                Offset = new Vector3(0, 200 * EndScreen.UnitScale, 0),
                FallingDownAnimator = box.Add(Motion("ChestFall", enabled: false)),
            });
}
