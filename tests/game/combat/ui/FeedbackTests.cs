/*
 * Plays out hits, deaths, streaks and revivals in a running battle and reads back what the HUD
 * made of them. The constructor starts the battle and halts the bots before a test acts. A test
 * then works on heroes or on the HUD directly, runs the rig for a measured time and compares
 * labels, positions, sounds or match records. Those times matter, since feed lines, the banner and
 * the dust go away on their own.
 */
using static Kestrel.Playtest.Staging;

namespace Kestrel.Tests;

/// <summary>The feed, the streak banner, the bars, the numbers and the dust, in the real battle scene.</summary>
public sealed class FeedbackTests : IDisposable
{
    private readonly GameRig rig = new();

    public FeedbackTests()
    {
        rig.StartInBattle();
        HaltBots();
    }

    /// <summary>
    /// The query runs anew at each read and follows the order of the objects under the feed, so a
    /// test sees a reused line in the place it holds now.
    /// </summary>
    private static IEnumerable<string> Feed =>
        from line in Hud.UICombatEvents.SceneObject.FindOnChildren<UICombatEventEntry>()
        where line.IsActiveAndEnabled
        select $"{line.KillerLabel.Text} {(line.By.ActiveSelf ? "by" : "x")} {line.DeadLabel.Text}";

    public void Dispose() => rig.Dispose();

    /// <summary>Puts a hero where its bar's foot meets a point on the screen.</summary>
    private static void PutBarAt(CombatPawn hero, Vector2 screenPoint)
    {
        Camera camera = Camera.Main!;
        // Points at depths 1 and 2 under the same pixel give the ray's direction per unit of
        // depth.
        Vector3 near = camera.ScreenToWorld(screenPoint, 1);
        Vector3 ray = camera.ScreenToWorld(screenPoint, 2) - near;
        float height = -hero.HeroUI.Transform.LocalPosition.Z;
        // Follows the ray to the plane where the bar hangs, at Z = -height. With near.Z = -10,
        // ray.Z = 2 and height = 4 the factor is (-4 + 10) / 2 = 3, and the point lands on Z = -4.
        // The hero then stands at the same X and Y with Z = 0. The ray must not run parallel to
        // that plane.
        Vector3 bar = near + ray * ((-height - near.Z) / ray.Z);
        hero.Controller!.SetPawnPos(bar with { Z = 0 });
    }

    [Fact]
    public void A_ninth_line_takes_the_place_of_the_first_and_outlasts_the_rest()
    {
        FCombatPlayer bot = LiveBots[0].FCPlayer;
        for (int line = 1; line <= 9; line++, rig.Run(0.2f))
        {
            bot.HeroName = line.ToText();
            Hud.UICombatEvents.AddEventEntry(bot, killer: null);
        }

        Assert.Equal("92345678".Select(name => $"Bad Luck x {name}"), Feed);
        rig.Run(2.7f);
        Assert.Equal(["Bad Luck x 9"], Feed);
        rig.Run(0.2f);
        Assert.Empty(Feed);
    }

    [Fact]
    public void The_players_bar_is_drawn_over_all_else_in_the_arena_even_a_bot_that_enters_later()
    {
        Defeat(LiveBots[0], by: LiveBots[1]);
        // Leaves time for another bot to enter, whose bar is newer than the player's.
        rig.Run(5);
        Hero.Health.DeltaHP(-1, CombatID.Nobody);

        Assert.Same(Hero.HeroUI.SceneObject, Canvas.All.Last(canvas => canvas.InWorld).SceneObject);
    }

    [Fact]
    public void A_bar_under_the_fire_button_fades_and_two_bars_on_one_spot_stand_one_above_the_other()
    {
        List<CombatPawn> bots = LiveBots;
        var fireButton = (RectTransform)rig.Scene.Find<UIFireButton>()!.SceneObject.FindInChildren<KeepClear>()!.Transform;
        var spot = new Vector2(Screen.Width * 0.62f, Screen.Height / 2);
        PutBarAt(bots[0], Canvas.ScreenCentre(fireButton));
        PutBarAt(bots[1], spot);
        PutBarAt(bots[2], spot);
        rig.Run(1);

        WorldLabel[] bars = [.. bots.Take(3).Select(bot => bot.HeroUI.GivesWay)];
        Assert.Equal([bars[0].FadedAlpha, 1, 1], bars.Select(bar => bar.Group.Alpha));
        Assert.True(
            MathF.Abs(Canvas.ScreenCentre(bars[1].Plate).Y - Canvas.ScreenCentre(bars[2].Plate).Y) >= bars[1].Plate.Size.Y);
    }

    [Fact]
    public void Every_nickname_fits_the_feed()
    {
        FCombatPlayer bot = LiveBots[0].FCPlayer;
        foreach (string name in RandomNames.Names(rig.Host.Content))
        {
            bot.HeroName = name;
            // The bot is both killer and victim, so that the name fills both ends of the line at
            // once.
            Hud.UICombatEvents.AddEventEntry(bot, bot);
            // Rebuilt by hand, because no step runs between adding the line and measuring it.
            LayoutGroup.Rebuild(Hud.UICombatEvents.ParentPos);
            Assert.Empty(Proofreader.FindFlaws(rig));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Any_streak_reaches_the_feed_and_only_the_players_gets_the_banner_which_goes_again(bool byPlayer)
    {
        List<CombatPawn> bots = LiveBots;
        CombatPawn killer = byPlayer ? Hero : bots[2];
        Label banner = Hud.KillStreak!.ExclamationText;
        Defeat(bots[0], killer);
        Defeat(bots[1], killer);
        rig.Run(0.5f);

        Assert.Equal($"Double Kill! by {killer.FCPlayer.HeroName}", Feed.Last());
        Assert.Equal(byPlayer ? ("Double Kill!", "2") : ("", "0"), (banner.Text, Hud.KillsStatLabel.Text));
        Assert.Equal(byPlayer, rig.Sound.Played.ContainsKey("S_VoiceDoublekill"));
        Assert.Equal(1, banner.Color.A);
        rig.Run(2);
        Assert.True(banner.Text == "" || banner.Color.A == 0);
    }

    /// <summary>The zone and one's own blast hurt in the name of the hero who suffers them.</summary>
    [Theory]
    [InlineData(true, "zone")]
    [InlineData(false, "zone")]
    [InlineData(true, "blast")]
    [InlineData(false, "blast")]
    public void A_death_by_ones_own_hand_is_told_in_the_feed_but_credits_no_kill(bool user, string cause)
    {
        List<CombatPawn> bots = LiveBots;
        CombatPawn hero = user ? Hero : bots[0];
        // Gives the hero one genuine kill, so that a wrongly credited second one would show as two
        // kills, a longer streak or the double-kill voice.
        Defeat(bots[1], by: hero);
        // The first kill has half a second to settle before the experience is read, so that the
        // gain measured later comes from the hero's own death alone.
        rig.Run(0.5f);
        (int experience, string name) = (hero.Levels.CurrentAmount, hero.FCPlayer.HeroName);
        hero.Controller!.SetObjectActive(true);

        if (cause == "zone")
        {
            // Down to a sliver by nobody's hand, so that the zone's next bite is the last and no rival gets there first.
            hero.Health.DeltaHP(1 - hero.Health.HP, -1);
            hero.Controller.ApplyEffect(CombatGameMode.I.Env.SArea.EffectUID);
        }
        else
        {
            // Past any armour that the kill's level may have brought.
            var blast = TheObjectPool.Get("RocketBlast", hero.Transform.Position, Quaternion.Identity)!.Get<Damage>();
            (blast.Amount, blast.InstigatorID) = (-10 * hero.Health.MaxHP, hero.FCPlayer.UID);
        }

        rig.RunUntil(() => !hero.Live, withinSeconds: 60);
        int gained = hero.Levels.CurrentAmount - experience;
        rig.Run(0.5f);

        CombatPlayerStatistics record = Match.CStatistics.Data[hero.FCPlayer.UID];
        Assert.Equal(
            (1, 1, "FirstBlood"),
            (record.Kills, Match.GetPlayerKillStreak(hero.FCPlayer.UID), string.Join(' ', record.Achievements!)));
        Assert.Equal($"{name} x {name}", Feed.Last());
        Assert.DoesNotContain(Feed, line => line.Contains(" by "));
        Assert.Equal((user ? "1" : "0", ""), (Hud.KillsStatLabel.Text, Hud.KillStreak!.ExclamationText.Text));
        Assert.Equal(
            (user ? 1f : 0f, 0),
            (KTGameInstance.GetStat(KT.Constants.UserStatsUIDs.TotalKills), gained));
        Assert.Equal(1, rig.Sound.Played.GetValueOrDefault("S_VoiceFirstBlood"));
        Assert.DoesNotContain("S_VoiceDoublekill", rig.Sound.Played.Keys);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hero_who_stands_up_again_counts_among_those_left(bool user)
    {
        string before = Hud.LeftStatLabel.Text;
        if (user)
        {
            rig.Give(KT.Constants.Inv.Hard, Configs.GetReviveCost()!.Amount);
            rig.FallAndWaitForOffer();
            rig.Click("RevivePay");
        }
        else
        {
            CombatPawn bot = LiveBots[0];
            bot.Revives = 1;
            Defeat(bot, by: Hero);
            rig.RunUntil(() => bot.Live);
        }

        Assert.Equal((before, before), (Match.RemainedPlayersCount().ToText(), Hud.LeftStatLabel.Text));
    }

    [Fact]
    public void Hurts_fly_out_clockwise_a_heal_sinks_and_the_bar_follows()
    {
        int full = Hero.Health.MaxHP;
        // No time passes between the three, so their numbers are in flight together. The amounts
        // must differ, because the text of each number is its key in the dictionary below.
        foreach (int delta in new[] { -12, -30, 5 })
            Hero.Health.DeltaHP(delta, LiveBots[0].FCPlayer.UID);
        rig.Run(1);

        Dictionary<string, Vector3> numbers = rig.Scene.FindAll<DamageVisual>().Where(number => number.IsActiveAndEnabled)
            .ToDictionary(number => number.Label.Text, number => Vector3.Round(number.TweenTransform.LocalPosition));
        // The second hurt flies 45 degrees clockwise from the first at the same distance of 140:
        // 140 × sin 45° is 98.99, which rounds to 99.
        Assert.Equal((new Vector3(0, 140, 0), new Vector3(99, 99, 0)), (numbers["-12"], numbers["-30"]));
        Assert.InRange(numbers["+5"].Y, -200, -100);
        Assert.Equal(((full - 37).ToText(), Hero.HeroUI.HPColors[2]), (Hero.HeroUI.HPLabel.Text, Hero.HeroUI.Fill.Color));
    }

    [Fact]
    public void Dust_flies_from_the_hero_to_the_level_bar_and_back_to_its_pool()
    {
        Match.Player!.AddXP(1, Hero.Transform.Position);
        VFXGoldXPDust dust = Hud.SceneObject.FindInChildren<VFXGoldXPDust>()!;
        // Looks up the dust's position at each call, so that one helper measures both the start
        // and the arrival.
        float DistanceTo(Vector2 point) => Vector2.Distance(point, Canvas.ScreenCentre(dust.RectTransform));

        Assert.Equal(0, DistanceTo(Camera.Main!.WorldToScreen(Hero.Transform.Position).XY()), 1f);
        rig.Run(0.55f);
        Assert.Equal(0, DistanceTo(Canvas.ScreenCentre(rig.Scene.Find<UILvlProgress>()!.RectTransform)), 1f);
        rig.Run(0.3f);
        Assert.Null(Hud.SceneObject.FindInChildren<VFXGoldXPDust>());
    }
}
