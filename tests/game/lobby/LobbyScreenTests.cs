/*
 * Starts a lobby for each test, moves the clock, and compares what the screen shows with the
 * texts, the stored name and the inventory behind it. The test of the notices depends on exact run
 * times, because it tells a renewed notice from an expired one by its age. The test of the
 * counters watches in every step of a wait, so that it sees the values in between and not just the
 * last.
 */
namespace Kestrel.Tests;

/// <summary>The notices, the name field and the currency counters of the lobby screen.</summary>
public sealed class LobbyScreenTests : IDisposable
{
    private readonly GameRig rig = new();

    private static UILobby Lobby => LobbyGameMode.Screen!;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_fourth_notice_takes_over_the_oldest_and_shows_on_top_for_its_full_time()
    {
        rig.StartInLobby();
        foreach (InfoPanelType type in (InfoPanelType[])[InfoPanelType.COMING_SOON, InfoPanelType.NO_ADS, InfoPanelType.NO_RES])
        {
            Lobby.ShowInfoPanel(type);
            rig.Run(0.3f);
        }

        List<InfoPanel> notices = rig.Scene.FindAll<InfoPanel>();
        Assert.Equal(3, notices.Count);
        (InfoPanel oldest, InfoPanel middle, InfoPanel newest) = (notices[0], notices[1], notices[2]);
        Assert.Equal(Locale.GetText("SID_COMING_SOON"), oldest.Description.Text);

        Lobby.ShowInfoPanel(InfoPanelType.NO_RES);
        rig.Run(0.3f);
        // The same three objects as before: the fourth notice made no new one.
        Assert.True(rig.Scene.FindAll<InfoPanel>().ToHashSet().SetEquals(notices));
        // A later sibling is drawn over the earlier ones.
        Assert.True(oldest.Transform.SiblingIndex > newest.Transform.SiblingIndex);
        Assert.Equal(Locale.GetText("SID_NO_RES"), oldest.Description.Text);
        // The newest notice is of the same type, so the reused one must have taken on its colours
        // as well as its text.
        Assert.Equal(
            (newest.Grad.Start, newest.Grad.End, newest.SymbolImage.Color),
            (oldest.Grad.Start, oldest.Grad.End, oldest.SymbolImage.Color));

        // The notice shown after the oldest has gone before the renewed one begins to leave.
        rig.Run(1.2f - 0.3f - 0.05f);
        // The renewed notice is now 1.15 seconds old and the middle one 1.75. Had the oldest kept
        // its first start, it would be at 2.05 seconds and gone too.
        Assert.Equal((true, false), (oldest.SceneObject.IsActive, middle.SceneObject.IsActive));
        rig.Run(0.5f);
        Assert.False(oldest.SceneObject.IsActive);
    }

    /// <summary>
    /// These lie at the limits: four letters are too few, five are enough, and the last name has
    /// fifteen with its space.
    /// </summary>
    [Theory]
    [InlineData("Hawk", false)]
    [InlineData("Hawks", true)]
    [InlineData("Peregrine Falco", true)]
    public void A_name_of_five_to_fifteen_letters_is_taken_and_a_shorter_one_set_back(string typed, bool taken)
    {
        rig.StartInLobby();
        string before = KTGameInstance.GetUserName();
        TextField field = Lobby.UIUserPanel.NameField;

        rig.TypeOver(field, typed);

        string kept = taken ? typed : before;
        Assert.Equal((kept, kept), (field.Text, KTGameInstance.GetUserName()));
    }

    [Theory]
    [InlineData("SOFT", 5, 5)]
    [InlineData("SOFT", 25, 12)]
    [InlineData("HARD", 500, 12)]
    public void Each_star_raises_its_counter_by_its_share_and_the_last_brings_it_to_what_is_held(
        string currency, int amount, int stars)
    {
        rig.StartInLobby();
        rig.Run(1);
        Label counter = currency == "HARD" ? Lobby.UILobbyRess.HardAmountLabel : Lobby.UILobbyRess.SoftAmountLabel;
        int before = counter.Text.ToInt();
        var gain = new Item("Resource", currency, amount, 0);

        // With bInstant false the counter stays where it is until the stars land, so the first
        // value noted below is still the old one.
        rig.User.Inv.Add(gain, bInstant: false);
        Lobby.SetResVFXForItem(Lobby.Transform.Position, gain);
        var shown = new List<int> { counter.Text.ToInt() };
        rig.RunUntil(() =>
        {
            // A value is noted only when it differs from the last, so the list holds one entry for
            // each change.
            if (counter.Text.ToInt() != shown[^1])
                shown.Add(counter.Text.ToInt());
            return rig.Scene.Find<ResVFX>() is null;
        });

        // The share is rounded down and the last star makes up the rest. For 25 coins and 12 stars
        // each share is 2, so the counter climbs to 22 above the start and then jumps to 25.
        int share = amount / stars;
        Assert.Equal(
            [.. Enumerable.Range(0, stars).Select(landed => before + landed * share), before + amount],
            shown);
        Assert.Equal(rig.Holding(currency), shown[^1]);
    }
}
