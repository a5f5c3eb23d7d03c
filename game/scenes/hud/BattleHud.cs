/*
 * Assembles the battle's whole interface as one tree and hands back the few parts that the scene
 * needs. Build catches widgets in out variables while the tree is put together, passes them to a
 * CombatUI, and links the menu button last, because its handler belongs to that CombatUI. The root
 * is returned without a parent.
 */
namespace KT.Scenes;

/// <summary>Every canvas of a battle, under one root, and the parts of them that the scene wires to the match.</summary>
public sealed record BattleHud(Transform Root, CombatUI CombatUI, UILoaderBetween Overlay, SceneObject DangerZoneAlert)
{
    public static BattleHud Build()
    {
        // Built ahead of the tree because it is used twice: as a child of InCombat and as the
        // argument of SkillOffer.Build. Both must get the same instance.
        UIActiveSkills activeSkills = ActiveSkillButtons.Build();
        Transform root = Node("Hud").Holding(
            ScreenCanvas("Battle").Tagged(UIManager.MainCanvasTag).As(out Canvas screen).Holding(
                Element("InCombat", new CanvasGroup()).Stretch().As(out CanvasGroup play).Holding(
                    ZoneWarning.Build().As(out Component zoneWarning),
                    MoveStick.Build(),
                    FireControls.FireButton(),
                    FireControls.AutoFire(),
                    FireControls.SwitchWeapon(),
                    activeSkills,
                    StatusBar.Counters(out Label timer, out Label kills, out Label heroesLeft),
                    StatusBar.Level(),
                    KillFeed.Build().As(out UICombatEvents feed),
                    KillFeed.Banner().As(out KillStreak banner),
                    SkillOffer.Build(activeSkills),
                    IconButton("Menu", Theme.Blue, "UI/Menu").Docked(Anchor.TopRight, Theme.Margin, Theme.Margin)
                        .With(new KeepClear(), new CornerControls()).As(out Button menu))),
            EndScreen.Build().As(out UICombatEnd end),
            ScreenCanvas("Popups", CanvasOrder.Popups).Holding(
                SettingsPopup.Build().As(out SettingsPanel settings),
                RevivePopup.Build().As(out RevivePanel revive)),
            OverlayTemplate.Build(covering: true).As(out UILoaderBetween overlay));

        // It sits on the canvas, not on the InCombat element that it receives as InCombatUI, so
        // switching that element off leaves this component active. The end screen and the pop-ups
        // are outside InCombat for the same effect.
        CombatUI ui = screen.Add(new CombatUI
        {
            OverlayGroup = play,
            SettingsPanel = settings,
            RevivePanel = revive,
            UICombatEnd = end,
            UICombatEvents = feed,
            InCombatUI = play.SceneObject,
            TimerText = timer,
            KillStreak = banner,
            KillsStatLabel = kills,
            LeftStatLabel = heroesLeft,
        });
        menu.OnClick(ui.OnMenuClick);
        return new BattleHud(root, ui, overlay, zoneWarning.SceneObject);
    }
}
