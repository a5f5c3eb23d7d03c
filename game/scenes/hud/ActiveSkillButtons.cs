/*
 * Makes one button for each angle in the table and gathers them under a UIActiveSkills that fills
 * its parent. Each button carries its own UIActiveSkillButton, which receives its clicks.
 */
namespace KT.Scenes;

/// <summary>The buttons of the active skills, in an arc about the fire button.</summary>
internal static class ActiveSkillButtons
{
    /// <summary>
    /// The index is the slot's number. Slot 0 sits at 168, slots 1 and 2 at 34 degrees to either
    /// side, and slot 3 another 34 past slot 1.
    /// </summary>
    private static readonly float[] Angles = [168, 134, 202, 100];

    public static UIActiveSkills Build() =>
        Element("ActiveSkills", new UIActiveSkills()).Stretch()
            .Holding(Angles.Select((angle, index) => Slot(index).InOrbit(angle)));

    private static UIActiveSkillButton Slot(int index)
    {
        Button button = Slab(Theme.DarkPanel, Theme.PillShape).Sized(124).With(new KeepClear())
            .Pressable($"ActiveSkill{index}").Holding(
                Slab(Theme.Advert, HudStyle.Face).Radial().Stretch(5).As(out Image face),
                Icon(null, 88).At(0, 4).As(out Image icon));
        button.GreysOut = false;

        UIActiveSkillButton slot = button.Add(new UIActiveSkillButton
        {
            Btn = button,
            SkillIcon = icon,
            ActiveIconColor = Color.White,
            InactiveIconColor = Theme.Steel.Bottom,
            BG = face,
        });
        button.OnClick(slot.OnClick);
        return slot;
    }
}
