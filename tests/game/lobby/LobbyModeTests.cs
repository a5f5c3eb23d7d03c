/*
 * Tests the search for a battle and the way the hero in the lobby answers to the pointer. The
 * search tests count results or read the search screen until the battle scene comes. The hero
 * tests aim at HeroOnScreen, a point above the origin seen through the main camera, and then look
 * at the hero's rotation or at which effects are active. Both Mode and HeroOnScreen are worked out
 * anew at each use, so they follow the current lobby and camera.
 */
namespace Kestrel.Tests;

public sealed class LobbyModeTests : IDisposable
{
    private readonly GameRig rig = new();

    private static LobbyGameMode Mode => LobbyGameMode.I;

    private static Vector2 HeroOnScreen => Camera.Main!.WorldToScreen(new Vector3(0, 1.5f, 0)).XY();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_second_tap_on_play_while_it_slides_away_starts_no_second_search()
    {
        rig.StartInLobby();
        int results = 0;
        Mode.MSearch.EventOnSearchResult += _ => results++;
        // The button is found once and kept, so the second tap does not depend on its still being
        // listed as live while it slides away.
        Button play = rig.LiveButtons().Single(button => button.SceneObject.Name == "Play");

        rig.Click(play);
        rig.Click(play);
        rig.WaitForScene(Configs.GetCombatSceneName());

        Assert.Equal(1, results);
    }

    [Fact]
    public void Cancel_is_ignored_once_the_search_has_succeeded()
    {
        rig.StartInLobby();
        rig.Click("Play");
        // From here until the battle scene loads, the cancel button can still be tapped although
        // the search is over.
        rig.RunUntil(() => !Mode.bMatchSearching);

        rig.Click("CancelSearch");
        rig.Run(0.8f);

        Assert.True(Mode.MSearch.SearchUI.BattlersCurrentLabel.IsActiveAndEnabled);
        Assert.Equal(Mode.MaxPlayers.ToText(), Mode.MSearch.SearchUI.BattlersCurrentLabel.Text);
        rig.WaitForScene(Configs.GetCombatSceneName());
    }

    [Fact]
    public void A_gun_model_that_fails_to_load_is_logged_and_the_lobby_is_uncovered_all_the_same()
    {
        string address = CombatAddresses.GunVisual("Gloves");
        rig.Tolerate(address);

        // The model has to be gone before the lobby starts to load it, hence the removal in
        // prepare.
        rig.StartInLobby(prepare: game => game.Runtime.Catalogue.Remove(address));

        rig.TakeError(address);
        Assert.Null(Mode.GunGO);
        Assert.False(rig.IsCovered);
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, false)]
    [InlineData(2560, 1080, true)]
    public void A_drag_across_the_hero_turns_it_about_half_round(int width, int height, bool inWardrobe)
    {
        rig.WindowSize = new Int2(width, height);
        rig.StartInLobby();
        if (inWardrobe)
            rig.Click("Wardrobe");
        rig.Run(1);
        Vector3 before = Facing();
        var across = new Vector2(230, 0);

        rig.Drag(HeroOnScreen - across, HeroOnScreen + across, steps: 60);

        // The angle comes from a dot product, so it cannot exceed 180 degrees: a turn of 200 would
        // read as 160. That is why the range ends at 180.
        float turned = MathF.Acos(Vector3.Dot(before, Facing())) * Maths.ToDegrees;
        Assert.InRange(turned, 155, 180);
        static Vector3 Facing() => Vector3.Transform(Vector3.UnitZ, Mode.HeroVisual.Transform.Rotation);
    }

    /// <summary>
    /// With short pauses the fourth or fifth swipe brings the stars. With 2.2 seconds between them
    /// the swipes do not add up, and eight are not enough.
    /// </summary>
    [Theory]
    [InlineData(8, 0.2f, 4)]
    [InlineData(9, 0.4f, 5)]
    [InlineData(8, 2.2f, null)]
    public void Four_or_five_quick_swipes_make_the_hero_dizzy_and_none_is_a_tap(int stepsToSwipe, float pause, int? dizzyAfter)
    {
        rig.StartInLobby();
        rig.Run(2);
        var across = new Vector2(220, 0);

        int? swipes = null;
        for (int swipe = 1; swipe <= 8 && swipes is null; swipe++)
        {
            rig.Drag(HeroOnScreen - across, HeroOnScreen + across, stepsToSwipe);
            // A swipe begins and ends with a press and a release just as a tap does, but it must
            // not count as a hit.
            Assert.False(Mode.HitVFX.ActiveSelf);
            swipes = Mode.DizzyStarsGO.ActiveSelf ? swipe : null;
            rig.Run(pause);
        }

        Assert.Equal(dizzyAfter, swipes);
        rig.Run(Mode.DizzyTime);
        Assert.False(Mode.DizzyStarsGO.ActiveSelf);
    }

    [Fact]
    public void Every_double_tap_on_the_hero_shows_a_hit()
    {
        rig.StartInLobby();
        // The second round shows that the effect can come again. It also needs the three seconds
        // at the end to have switched the first hit off.
        for (int round = 0; round < 2; round++)
        {
            rig.Click(HeroOnScreen);
            Assert.False(Mode.HitVFX.ActiveSelf);
            rig.Click(HeroOnScreen);
            Assert.True(Mode.HitVFX.ActiveSelf);
            rig.Run(3);
        }
    }
}
