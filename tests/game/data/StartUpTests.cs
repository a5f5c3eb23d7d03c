/*
 * Follows start-up from the loading scene to the battle or the lobby, and then the opposite case,
 * where the game instance, the settings hub or advertising is missing. Most tests use GameRig,
 * which brings the whole game; the last two use the bare Rig, so the static helpers must answer
 * from their fallbacks. Where only the destination matters, an empty scene is registered under its
 * name. Changes to the loading scene have to be made after Start and before the first steps run.
 */
using KT.Scenes;

namespace Kestrel.Tests;

/// <summary>The way from the loading scene into the game, and what answers when part of the game is absent.</summary>
public sealed class StartUpTests
{
    /// <summary>
    /// The number of battles played decides both results: none leads to Polygon with the supply box
    /// ready, one leads to the lobby with the box still counting down.
    /// </summary>
    [Theory]
    [InlineData(0, "Polygon", FLootBox.EState.READY_TO_OPEN)]
    [InlineData(1, "Lobby", FLootBox.EState.OPENING)]
    public void A_new_player_goes_into_battle_with_a_box_waiting_and_any_other_to_the_lobby(
        int battles, string scene, FLootBox.EState supply)
    {
        using var rig = new GameRig();
        rig.Start();
        rig.Runtime.Scenes.Register(scene, _ => { });
        KTGameInstance.UpdateStats(KT.Constants.UserStatsUIDs.TotalBattles, battles);
        rig.Game.LBController.OpenSlot(0);

        rig.RunUntil(() => rig.Scene.Name != KT.Constants.Scenes.LOADING);

        Assert.Equal((scene, supply), (rig.Scene.Name, rig.Game.LBController.GetMyBox(0)!.State));
        Assert.True(Configs.Exist && Assets.Exist);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_of_language_reaches_the_main_canvas_of_the_lobby_and_of_the_battle(bool inBattle)
    {
        using var rig = new GameRig();
        if (inBattle)
            rig.StartInBattle();
        else
            rig.StartInLobby();
        Label label = Kit.Localised("SID_LOADING");
        // The label has to hang under the main canvas, because that is the branch whose reaction
        // to the new language is being tested.
        UIManager.I.MainCanvas!.Holding(label);
        rig.Step();
        string english = label.Text;

        rig.Game.Locale.ChangeLanguage(HXPlugin.Constants.Lang.ru);
        rig.Step(3);

        // Without this check the test would also pass if the language had never changed, since the
        // label would still match the current text.
        Assert.NotEqual(english, label.Text);
        Assert.Equal(Locale.GetText("SID_LOADING"), label.Text);
    }

    /// <summary>
    /// Without the wait the label jumps to 100% and the overlay comes at once. With it the label
    /// climbs in tens and the overlay appears after about 1.6 seconds.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "0% 100%")]
    [InlineData(true, 1.6f, "0% 10% 20% 30% 40% 50% 60% 70% 80% 90% 100%")]
    public void The_label_names_each_step_s_target_while_the_bar_glides_and_the_overlay_comes_once_advertising_is_ready(
        bool waits, float coveredAfter, string labels)
    {
        using var rig = new GameRig();
        rig.Start();
        LoadingGameMode loading = ReplaceLoading(rig, waits);
        var read = new List<string>();
        (float coveredAt, float barThen) = (-1, -1);
        while (rig.Scene.Name == KT.Constants.Scenes.LOADING)
        {
            rig.Step();
            // Only changes are noted, so frames reading 0%, 0%, 10% give "0% 10%".
            if (read is [] || read[^1] != loading.LoadingSliderText.Text)
                read.Add(loading.LoadingSliderText.Text);
            // A negative time means the overlay has not been seen yet, so only its first
            // appearance is recorded, together with the bar's position at that moment.
            if (coveredAt < 0 && loading.Loader.IsActiveAndEnabled)
                (coveredAt, barThen) = (Clock.Now, loading.LoadingSlider.Value);
        }

        Assert.Equal(labels, string.Join(' ', read));
        Assert.InRange(coveredAt, coveredAfter, coveredAfter + 0.05f);
        Assert.True(barThen < 0.99f, $"the bar is at {barThen} and goes on gliding behind the overlay");
    }

    [Fact]
    public void Loading_ends_even_if_advertising_never_gets_ready()
    {
        using var rig = new GameRig();
        rig.Start();
        rig.Runtime.Scenes.Register("Polygon", _ => { });
        // With its manager gone, advertising can't report itself ready, and only the time limit
        // can end the wait.
        Skerry.AdsManager.Current!.SceneObject.DestroyNow();

        rig.Run(LoadingGameMode.I.AdsWaitLimitSec);
        Assert.Equal("100%", LoadingGameMode.I.LoadingSliderText.Text);
        rig.RunUntil(() => rig.Scene.Name == "Polygon", withinSeconds: 3);
        Assert.False(Skerry.AdsManager.Ready);
    }

    [Fact]
    public void A_battle_scene_can_ask_its_questions_with_no_game_instance_and_no_hub()
    {
        using var rig = new Rig();
        // With no instance to hold it, the statistic is dropped without an error, and the read
        // below still gives 0.
        KTGameInstance.UpdateStats("TotalKills", 1);
        KTGameInstance.Save();

        Assert.Equal(("YOU", -1), (KTGameInstance.GetUserName(), KTGameInstance.GetUserGun()));
        Assert.Equal(0, KTGameInstance.GetStat("TotalKills"));
        Assert.Equal("Item: Body/0 [1/1]", KTGameInstance.GetUserBody().ToString());
        Assert.Equal(("Polygon", new Int2(2, 10)), (Configs.GetCombatSceneName(), Configs.ActiveMaxPlayers()));
        Assert.Equal(-1, Configs.GetGunData(3)!.ID);
        // Asking must not create an instance or a hub as a side effect.
        Assert.False(KTGameInstance.Exist || Configs.Exist);
    }

    /// <summary>
    /// Scene names are matched by case, so "polygon" finds no settings of its own and gets those of
    /// Holdfast.
    /// </summary>
    [Theory]
    [InlineData("Polygon", "Polygon")]
    [InlineData("polygon", "Holdfast")]
    public void A_hub_by_itself_chooses_its_settings_by_the_scene_and_falls_back_outside_its_lists(string scene, string settings)
    {
        using var rig = new Rig();
        rig.Runtime.Scenes.Register(scene, built => built.Add(Node("Hub", GameInstanceTemplate.LoadConfigs(rig.Host.Content))));
        rig.Runtime.Scenes.LoadNow(scene);

        Assert.Equal(settings, Configs.GetCombatSceneName());
        // An index below or above the list gives the gun with ID 0, whereas the answer without any
        // hub has ID -1.
        Assert.Equal((0, 0), (Configs.GetGunData(-1)!.ID, Configs.GetGunData(10)!.ID));
        Assert.Equal((Color.Clear, 0), (Configs.GetColorByRarity(99), Configs.GetBonusByRarity((FHeroPart.ERarity)9)));
        Assert.Equal("Gun", Configs.GetItemWithPrice((FHeroPart.EType)2, "1")!.Data!.Type);
        Assert.Null(Configs.GetAnimator((AnimatorsByTypeSO.EAnimator)10));
    }

    /// <summary>Puts a loading mode in the place of the scene's own, before the game instance asks it to load.</summary>
    private static LoadingGameMode ReplaceLoading(GameRig rig, bool waits)
    {
        LoadingGameMode original = LoadingGameMode.I;
        // Destroyed before the new mode is added, so that two are never in the scene together. The
        // slider, the label and the overlay are handed on, so the new mode drives the scene's own
        // widgets.
        original.SceneObject.DestroyNow();
        return rig.Scene.Add(Node(nameof(LoadingGameMode), new LoadingGameMode
        {
            LoadingSlider = original.LoadingSlider,
            LoadingSliderText = original.LoadingSliderText,
            Loader = original.Loader,
            bWait = waits,
        })).SceneObject.Get<LoadingGameMode>();
    }
}
