/*
 * Lays out the lobby's main buttons and ties each to its action. Entries stacks five buttons made
 * by Entry and hands back the road's claim dot, which starts inactive, for the caller to show. The
 * lobby screen is looked up at the click, not at build time, so the buttons can be built first,
 * and a click while Screen is null does nothing. Only stats.Show is bound at once, so that pop-up
 * must exist beforehand.
 */
namespace KT.Scenes;

/// <summary>The lobby's main buttons: those down the left, and the gold one that starts a battle.</summary>
public static class MenuView
{
    private const float EntryWidth = 340;
    /// <summary>
    /// Entries sizes its column as 5 * 108 + 4 * Theme.Gap, so adding or removing an entry means
    /// changing both counts there.
    /// </summary>
    private const float EntryHeight = 108;

    /// <param name="claimDot">Sits on the road's button.</param>
    public static LineLayout Entries(PopupPanel stats, out Image claimDot) =>
        Column(
            Theme.Gap,
            Entry("Wardrobe", "SID_MENU_WARDROBE", Theme.Blue).OnClick(() => LobbyGameMode.Screen?.OpenHeroInventory()),
            Entry("Shop", "SID_MENU_SHOP", Theme.Blue).OnClick(() => LobbyGameMode.Screen?.OnUpperRessClick()),
            Entry("Road", "SID_MENU_ROAD", Theme.Blue).OnClick(() => LobbyGameMode.Screen?.ShowRoadmap()).Holding(
                Icon("UI/Alert", 58).Named("ClaimDot").At(Anchor.TopRight, -10, -12).With(Motion("Nudge"))
                    .Inactive().As(out claimDot)),
            Entry("Stats", "SID_MENU_STATS", Theme.Blue).OnClick(stats.Show),
            Entry("Clans", "SID_MENU_CLANS", Theme.Steel, "UI/Lock").OnClick(() => LobbyGameMode.Screen?.ShowComingSoon()))
            .Named("Menu").Sized(EntryWidth, 5 * EntryHeight + 4 * Theme.Gap);

    public static Button Play()
    {
        Button play = Slab(Theme.Gold, Theme.ButtonShape with { Radius = 40, Outline = 6, Lip = 16, Rim = 6 }).Sized(372, 184)
            .Pressable("Play").With(new Shadow()).OnClick(() => LobbyGameMode.I.SearchMatch())
            .Holding(
                Row(10, Icon("UI/Swords", 88), Localised("SID_PLAY", 70).Hugging(204)).Stretch(0, 0, 0, 16),
                Icon("UI/Sparkle", 54).At(Anchor.TopRight, -34, -26).With(Motion("Twinkle")));
        play.Beckoning(startsOn: true);
        return play;
    }

    /// <summary>
    /// Without an icon, the picture's path comes from the name: "Shop" loads "UI/Shop". Renaming an
    /// entry therefore needs a picture to match, or an explicit icon such as the "UI/Lock" of
    /// Clans.
    /// </summary>
    private static Button Entry(string name, string sid, Tone tone, string? icon = null) =>
        Slab(tone, Theme.ButtonShape).Sized(EntryWidth, EntryHeight).Pressable(name).With(new Shadow()).Holding(
            Icon(icon ?? $"UI/{name}", 82).At(Anchor.Left, 60, 5),
            Localised(sid, 36, TextAlign.Left).Stretch(112, 8, 18, 18));
}
