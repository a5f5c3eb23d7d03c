/*
 * Plays through the battle's screens with simulated clicks, drags and adverts on a GameRig, and
 * compares what the labels show with the state of the match and the profile. Most tests begin with
 * StartQuietBattle, which keeps bots and zone from interfering but leaves the pickups on the
 * ground. Time is advanced explicitly between inputs, because cards, cooldowns and offers run on
 * the rig's clock. Where the profile matters, the rig is restarted before reading, so that what
 * was saved is what gets checked.
 */
using static Kestrel.Playtest.Staging;
using static KT.Constants;

namespace Kestrel.Tests;

/// <summary>The battle's screens as a player meets them: every answer is a pointer or a key.</summary>
public sealed class BattleJourneyTests : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Two_levels_at_once_bring_two_offers_and_a_second_click_on_a_card_picks_nothing()
    {
        StartQuietBattle();
        GainLevels(2);
        List<string> picked = [];
        for (int offer = 0; offer < 2; offer++)
        {
            // Wisdom would bring a third level.
            UISkillButton card = rig.WaitForCards().First(card => card.MyData!.UID != "WISDOM");
            picked.Add(card.MyData!.UID);
            Assert.Equal(Locale.GetText("SID_SKILL_" + card.MyData.UID), card.SkillTitle.Text);
            Assert.Equal("SkillIcons/" + card.MyData.Sprite, card.SkillIcon.Sprite!.Name);
            // The strip has to come to rest with the icon of the skill on offer in its middle, not
            // merely near it.
            Assert.Equal(0, Vector3.Distance(card.UIRoulette.Transform.Position, card.SkillIcon.Transform.Position), 0.01f);
            rig.Click(card);
            // The second click comes with no step in between. If it counted, the skill table
            // compared below would hold one pick too many.
            rig.Click(card);
        }

        rig.Run(2);
        // The same skill may be picked in both offers, so picks are counted: twice the same gives
        // one entry with the value 2.
        Assert.Equal(picked.CountBy(skill => skill).ToDictionary(), Match.Player!.SkillsTable);
        Assert.Equal("Level  3", rig.Scene.Find<UILvlProgress>()!.LevelLabel.Text);
        Assert.False(rig.Scene.Find<UISkillSelect>()!.bIsInProgress);
    }

    [Fact]
    public void A_card_can_be_picked_as_soon_as_it_has_risen_while_the_strips_still_spin()
    {
        StartQuietBattle();
        UISkillSelect offer = rig.Scene.Find<UISkillSelect>()!;
        offer.Show([.. Configs.I.AllSkills.Skills.Where(skill => skill.UnlockLevel == 0 && !skill.bActive).Take(3)]);
        List<UISkillButton> cards = offer.SkillButtons;

        // The last card rises at 0.6 s and takes 0.3 s; the first strip settles no sooner than 1.3 s.
        rig.Run(0.95f);
        // At 0.95 seconds the last card has been up since 0.9 and no strip has settled, so titles
        // are still empty. The pick must come from the card's data and not from what it displays.
        Assert.All(cards, card => Assert.Equal("", card.SkillTitle.Text));
        rig.Click(cards[2]);

        Assert.Equal([cards[2].MyData!.UID], Match.Player!.SkillsTable.Keys);
    }

    [Fact]
    public void Every_active_skill_gets_a_button_that_uses_it_and_then_cools_down()
    {
        StartQuietBattle();
        UISkillSelect offer = rig.Scene.Find<UISkillSelect>()!;
        List<FSkill> skills = [.. Configs.I.AllSkills.Skills.Where(skill => skill.bActive)];
        offer.Show([]);
        // Skills are offered one at a time so that each sits on the first card. The buttons must
        // then appear in the order of picking.
        foreach (FSkill skill in skills)
        {
            offer.Show([skill]);
            rig.Click("SkillCard0");
            rig.Run(1.5f);
        }

        Assert.Equal(skills, offer.ActiveSkills.Buttons.Select(slot => slot.SkillData));
        Assert.All(offer.ActiveSkills.Buttons, slot => Assert.Contains(slot.Btn, rig.LiveButtons()));

        UIActiveSkillButton shield = offer.ActiveSkills.Buttons.Single(slot => slot.SkillData!.UID == SkillUIDs.Invulnerability);
        rig.Click(shield.Btn);
        // No step has run since the click, so the shield must be in force at once; an armour
        // factor of 0 lets no damage through.
        Assert.Equal(0, Hero.Health.ArmorMF);
        rig.Run(1.5f);
        Assert.Equal("2", rig.Scene.FindAll<TimerLabel>().Single(timer => timer.IsActiveAndEnabled).TText.Text);

        // 1.5 seconds have already passed since the click, so this brings the total to half the
        // cooldown, where the button is half filled and still locked.
        rig.Run(shield.SkillData!.Cooldown / 2 - 1.5f);
        Assert.Equal(0.5f, shield.BG.FillAmount, 0.01f);
        Assert.False(shield.Btn.Interactable);
        // The extra 0.1 seconds carries the clock past the end of the cooldown, so that the next
        // click is accepted.
        rig.Run(shield.SkillData.Cooldown / 2 + 0.1f);
        rig.Click(shield.Btn);
        Assert.Equal(0, Hero.Health.ArmorMF);
    }

    [Fact]
    public void The_first_gun_is_taken_by_walking_over_it_and_the_second_with_the_button()
    {
        StartQuietBattle();
        WeaponPickup first = NearestGun();
        WalkUntil(first, () => Hero.HasGun);
        int held = Hero.Gun.GunData!.ID;
        rig.Step();
        // With nothing underfoot there is nothing to switch to, so the button must not be offered.
        Assert.DoesNotContain(rig.LiveButtons(), button => button.SceneObject.Name == "SwitchWeapon");

        // The pattern asks for exactly one weapon in range, which makes it certain which gun the
        // button will take. It must also differ from the one held, or the swap could not be seen.
        WalkUntil(NearestGun(), () => Match.Player!.WeaponsInRange is [var gun] && gun.GunIndex != held);
        int underfoot = Match.Player!.WeaponsInRange[0].GunIndex;
        // Walking over a gun with a weapon in hand changes nothing until the button is clicked.
        Assert.Equal(held, Hero.Gun.GunData.ID);
        rig.Click("SwitchWeapon");

        Assert.Equal(underfoot, Hero.Gun.GunData.ID);
        Assert.Equal(2, rig.User.GetStat(UserStatsUIDs.GunsCollected));
    }

    [Fact]
    public void The_left_half_steers_and_the_right_half_fires_save_where_a_button_is()
    {
        StartQuietBattle();
        UIFireButton fire = rig.Scene.Find<UIFireButton>()!;
        UIAutoFireToggle auto = rig.Scene.Find<UIAutoFireToggle>()!;
        Assert.False(auto.bEnable);
        rig.Click("AutoFire");
        // Switching automatic fire on must not itself set off a shot, although the button is
        // pressed with the same pointer that fires elsewhere.
        Assert.Equal((true, auto.EnableColor, true), (auto.bEnable, auto.ButtonImage.Color, Hero.Gun.CanFire));
        rig.Click("AutoFire");

        // This finger keeps its own ID and stays down, so steering has to survive the click on the
        // right half. Moving from 600 to 570 points down, which is the negative Y direction.
        rig.Input.PointerDown(new Vector2(600, 600), id: 1);
        rig.Input.PointerMove(new Vector2(600, 570), id: 1);
        rig.Click(new Vector2(1100, 700));
        Assert.Equal(-Vector2.UnitY, Hero.MoveComp.CurrentMoveDir);
        Assert.False(Hero.Gun.CanFire || fire.AimImage.ActiveSelf);
        Assert.InRange(fire.BGImage.FillAmount, 0, 0.2f);

        // Waits out the cooldown of the shot just fired, after which the aim mark returns and the
        // ring is full.
        rig.Run(Hero.Gun.CurrentFireCooldown + 0.1f);
        Assert.Equal((true, 1), (fire.AimImage.ActiveSelf, fire.BGImage.FillAmount));
    }

    [Fact]
    public void A_revive_is_paid_then_paid_double_then_watched_and_the_fourth_offer_runs_out()
    {
        StartQuietBattle();
        int price = Configs.GetReviveCost()!.Amount;
        // Tops the currency up to three prices and one more. The first revive costs one price and
        // the second two, so exactly 1 is left, too little for a third payment.
        rig.Give(Inv.Hard, 3 * price + 1 - rig.Holding(Inv.Hard));

        foreach (int cost in new[] { price, 2 * price })
        {
            Assert.Equal(cost.ToText(), rig.FallAndWaitForOffer().HardCostView.ResAmount.Text);
            // The rest of the battle display is hidden while the offer is up and returns with the
            // revive.
            Assert.Equal(0, Hud.OverlayGroup.Alpha);
            rig.Click("RevivePay");
            Assert.Equal((true, 1), (Hero.Live, Hud.OverlayGroup.Alpha));
        }

        RevivePanel panel = rig.FallAndWaitForOffer();
        Assert.Equal((false, Color.Red), (panel.PayHardButton.Interactable, panel.HardCostView.ResAmount.Color));
        rig.Click("ReviveAdvert");
        // The advert is left open for longer than the offer lasts, so the countdown must not run
        // out behind it.
        rig.Run(panel.ReviveSeconds + 1);
        rig.WatchAdvert();
        rig.RunUntil(() => Hero.Live, withinSeconds: 1);

        rig.FallAndWaitForOffer();
        // The price is four times the first after two payments: the revive by advert did not
        // double it again. The advert can be used once, so its button is gone.
        Assert.Equal(((4 * price).ToText(), false), (panel.HardCostView.ResAmount.Text, panel.AdsButton.IsActiveAndEnabled));
        Assert.Single(panel.Placement.Children);
        rig.Run(7);
        // Shortly before the end the label reads 1 and the match still runs; it is lost only when
        // the countdown is over.
        Assert.Equal(("1", true), (panel.TimerLabel.Text, Match.bRunning));
        rig.WaitForEndScreen();

        rig.Restart();
        Assert.Equal((1, 0), (rig.Holding(Inv.Hard), rig.User.GetStat(UserStatsUIDs.TotalWins)));
    }

    [Fact]
    public void A_whole_battle_leaves_in_the_profile_what_its_end_screen_showed_and_Home_leads_to_the_lobby()
    {
        rig.StartInBattle();
        var player = new ScriptedPlayer(rig);
        Assert.True(player.PlayUntil(() => player.IsOver));
        UICombatEnd end = Hud.UICombatEnd;
        // The clock is noted as the match ends and compared 15 seconds later, so it must have
        // stopped. The same wait lets the end screen finish counting up before its figures are
        // read.
        string timer = Hud.TimerText.Text;
        rig.Run(15);
        (string kills, string rating, bool first) = (end.KillsText.Text, end.RatingValue.Text, end.PlaceStat.Text == "#1");
        Assert.Equal((timer, kills), (Hud.TimerText.Text, Hud.KillsStatLabel.Text));

        rig.Click("Home");
        rig.WatchAdvert();
        rig.WaitForScene(KT.Constants.Scenes.LOBBY);
        // The restart comes before the comparison, so the kills, rating and win must have reached
        // the saved profile.
        rig.Restart();

        Assert.Equal((kills, rating), (rig.User.GetStat(UserStatsUIDs.TotalKills).ToText(), rig.Holding(Inv.Rating).ToText()));
        Assert.Equal(first ? 1 : 0, rig.User.GetStat(UserStatsUIDs.TotalWins));
    }

    private void StartQuietBattle()
    {
        rig.StartInBattle();
        HaltBots();
        CombatGameMode.I.Env.SArea.Enabled = false;
    }

    /// <summary>
    /// Leaves out guns with the ID of the one in hand, so that walking to the result always allows
    /// a visible swap. At least one other active gun must be in the scene.
    /// </summary>
    private WeaponPickup NearestGun() => rig.Scene.FindAll<WeaponPickup>()
        .Where(gun => gun.IsActiveAndEnabled && gun.GunIndex != Hero.Gun.GunData!.ID)
        .MinBy(gun => Vector3.Distance(gun.Transform.Position, Hero.Transform.Position))!;

    /// <summary>Follows a path to a pickup with the joystick.</summary>
    private void WalkUntil(PickupItem goal, Func<bool> arrived)
    {
        Vector2 stick = Canvas.ScreenCentre(rig.Scene.Find<Joystick>()!.Base);
        List<Vector2> path = [];
        rig.Input.PointerDown(stick);
        rig.RunUntil(() =>
        {
            Vector2 place = Hero.Transform.Position.XY();
            // The path is searched again from the hero's present place at every check, so drift or
            // a slide along a wall corrects itself.
            Navigation.FindPath(place, goal.Transform.Position.XY(), path);
            // Corners within 0.3 count as reached; steering at them would make the direction flip
            // about as the hero passes.
            Vector2 next = path.FirstOrDefault(corner => Vector2.Distance(corner, place) > 0.3f);
            // Normalising keeps the pointer 80 away from the stick's centre, however near the next
            // corner is.
            rig.Input.PointerMove(stick + 80 * (next - place).Normalised());
            return arrived();
        });
        // Letting go ends the steering, so the hero does not walk on past the goal.
        rig.Input.PointerUp(stick);
    }
}
