namespace KT.Scenes;

/// <summary>
/// The top right corner, which stays in view over the wardrobe, the shop and the road: the currencies and the settings.
/// </summary>
public static class CountersView
{
    public const float Width = 668;
    public const float Height = 96;

    /// <param name="coin">Where soft currency lands.</param>
    /// <param name="gem">Where hard currency lands.</param>
    public static UILobbyRess Build(out Image coin, out Image gem) =>
        Row(
            Theme.Gap,
            Counter(Constants.Inv.Soft, 290, out coin, out Label soft),
            Counter(Constants.Inv.Hard, 250, out gem, out Label hard),
            IconButton("Settings", Theme.Blue, "UI/Settings", 96).OnClick(() => LobbyGameMode.Screen?.OnSettingsClick()))
            .Named("Counters").Sized(Width, Height).With(new CornerControls())
            .Add(new UILobbyRess { SoftAmountLabel = soft, HardAmountLabel = hard });

    private static Button Counter(string resource, float width, out Image icon, out Label amount) =>
        TouchArea("Counter").Sized(width, 96).Pressable($"Counter_{resource}")
            .OnClick(() => LobbyGameMode.Screen?.OnUpperRessClick())
            .Holding(
                Slab(Theme.Well, Theme.PillShape with { Radius = 24 }).Stretch(36, 13, 8, 13),
                Text("0", 40).Stretch(88, 16, 70, 16).As(out amount),
                CurrencyIcon(resource, 88).Docked(Anchor.Left).As(out icon),
                Slab(Theme.Green, Theme.ButtonShape with { Radius = 20, Lip = 8, Rim = 3 }).Sized(66, 70).Docked(Anchor.Right)
                    .Holding(Icon("UI/Plus", 38).At(0, 4)));
}
