namespace KT.Scenes;

/// <summary>The gun's controls in the bottom right corner.</summary>
internal static class FireControls
{
    private const float Orbit = 236;

    private static readonly Vector2 Centre = new(-196, 196);

    /// <summary>Behind the fire button's face. Near to it in colour, or a fast gun would make the button strobe.</summary>
    private static readonly Tone Unlit = new("#FF8A3D", "#F0522B");

    /// <summary>Puts a small button on the circle about the fire button, at an angle counted from the right.</summary>
    public static T InOrbit<T>(this T button, float degrees) where T : Component
    {
        Vector2 place = Centre + Vector2.UnitX.Rotate(degrees) * Orbit;
        return button.At(Anchor.BottomRight, place.X, place.Y);
    }

    /// <summary>A mouse is one pointer, so all of the right half fires that no other control covers.</summary>
    public static UIFireButton FireButton() =>
        TouchArea("Fire").Between(Anchor.Bottom, Anchor.TopRight)
            .Holding(
                Slab(Theme.Ink.WithAlpha(0.35f), Theme.PlainPillShape).Sized(276)
                    .At(Anchor.BottomRight, Centre.X, Centre.Y).With(new KeepClear()).Holding(
                    Slab(Unlit, Theme.PillShape with { Outline = 7 }).Named("Button").Sized(240).As(out Image button).Holding(
                        Slab(Theme.Gold, HudStyle.Face with { Lip = 16, Rim = 6 }).Radial().Stretch(7).As(out Image face),
                        Icon("UI/Crosshair", 156).At(0, 6).As(out Image aim),
                        Slab(Color.White, Theme.RingShape(9)).Radial().Stretch(-15).Inactive().As(out Image reloading).Holding(
                            Icon("UI/Reload", 136).At(0, 6)))))
            .With(new ButtonAnimation { transformToScale = button.Transform, pressScalePerc = 0.9f, pressDurationSec = 0.08f })
            .Add(new UIFireButton { BGImage = face, AimImage = aim.SceneObject, ReloadingImage = reloading });

    public static UIAutoFireToggle AutoFire() =>
        Slab(Color.White, Theme.RoundButtonShape).Sized(116).InOrbit(66).With(new KeepClear()).As(out Image face)
            .Pressable("AutoFire")
            .Holding(
                Icon("UI/AutoFire", 72).At(0, 8),
                Localised("SID_AUTO_FIRE", Theme.SmallText).Sized(130, 36).At(Anchor.Bottom, 0, 4))
            .Add(new UIAutoFireToggle { ButtonImage = face, EnableColor = Theme.On, DisableColor = Theme.Steel.Bottom });

    public static UISwitchWeaponButton SwitchWeapon() =>
        PushButton(
            "SwitchWeapon",
            Theme.Green,
            330,
            116,
            Icon("UI/SwitchWeapon", 80),
            Localised("SID_SWITCH_WEAPON", 40).Hugging(190))
            .Docked(Anchor.BottomRight, Theme.Margin, 520).Inactive()
            .With(Motion("Hop"), new KeepClear())
            .Add(new UISwitchWeaponButton());
}
