/*
 * Builds the row of loot-box slots and the UILootBoxes that manages it. Slot makes each one with
 * its empty and its occupied look layered on the same button, and gives all the parts to a
 * UILootBox, which has to choose what is visible. Build passes the slots on with the box pop-up
 * and the reward animation.
 */
namespace KT.Scenes;

/// <summary>The row of loot-box slots along the bottom of the lobby.</summary>
public static class SlotBarView
{
    /// <summary>The side of a box's picture in its slot.</summary>
    public const float BoxSize = 148;

    private const float SlotWidth = 198;
    private const float SlotHeight = 236;

    public static UILootBoxes Build(int slotCount, LootboxPanel popup, CombatRewardAnimation flight)
    {
        List<UILootBox> slots = [.. Enumerable.Range(0, slotCount).Select(Slot)];
        // The width counts a gap for each slot and takes one off: four slots make 4 * 198 + 3 *
        // Theme.Gap. At least one slot is expected, as 0 would give a negative width. The same
        // list fills the row and UIBoxes, so an index means the same slot in both.
        return Row(Theme.Gap, slots).Named("SlotBar").Sized(slotCount * (SlotWidth + Theme.Gap) - Theme.Gap, SlotHeight)
            .Add(new UILootBoxes { UIBoxes = slots, LootboxPanel = popup, CRAnim = flight });
    }

    /// <summary>
    /// Several parts share a place and are all built active: the opening and ready labels along the
    /// top, the tap hint and the timer along the bottom. Whichever state the slot is in, the
    /// UILootBox must hide the others.
    /// </summary>
    private static UILootBox Slot(int index)
    {
        Button button = TouchArea("Slot").Sized(SlotWidth, SlotHeight).Pressable($"Slot{index}").Holding(
            Slab(Theme.Deep.WithAlpha(0.86f), Theme.PillShape with { Radius = 28 }).Named("Empty")
                .Stretch().As(out Image empty).Holding(
                Icon("UI/EmptySlot", 132).At(0, 22),
                Localised("SID_SLOT_EMPTY", Theme.SmallText).Tinted(Theme.Pale).AlongBottom(44, 22, 14)),
            Slab(Theme.Panel, Theme.CardShape).Stretch().With(new Shadow()).As(out Image back),
            Element("Occupied").Stretch().As(out RectTransform occupied).Holding(
                Glow(220, Color.White.WithAlpha(0.55f)).At(0, 4),

                // The supply box never leaves the first slot; the others' pictures are loaded.
                Icon(index == 0 ? "LootBox/SUPPLY_1" : null, BoxSize).At(0, 8).As(out Image box)
                    .Add(Motion("Rattle", enabled: false)).As(out Animator rattle),
                Text(size: 30).AlongTop(40, 9, 14).As(out Label opening),
                Localised("SID_SLOT_READY", 32).Tinted(Theme.Gold.Top).AlongTop(40, 9, 14).As(out Label ready),
                Footer("UI/Tap", Localised("SID_SLOT_OPEN", Theme.SmallText)).As(out Image hint),
                Footer("UI/Clock", Text(size: Theme.SmallText).As(out Label timer)).As(out Image timerPlate)));
        button.GreysOut = false;

        // BackColors is flat, a top and a bottom for each tone: Panel at 0 and 1, Blue at 2 and 3,
        // Green at 4 and 5. Reordering the tones changes which pair an index finds.
        return button.Add(new UILootBox
        {
            GradientBack = back.SceneObject.Get<Gradient>(),
            BackColors = [.. new[] { Theme.Panel, Theme.Blue, Theme.Green }.SelectMany(tone => new[] { tone.Top, tone.Bottom })],
            EmptyBack = empty.SceneObject,
            ActiveChestPart = occupied.SceneObject,
            OpeningText = opening,
            OpenText = ready,
            TapToOpen = hint.SceneObject,
            TimerText = timer,
            TimerContainer = timerPlate.SceneObject,
            BoxImage = box,
            MainButton = button,
            NeedClick = button.Beckoning(),
            BoxImageAnimator = rattle,
        });
    }

    /// <summary>
    /// The row just fills the plate: an icon of 34, a gap of 4 and text of 144 make 182, which is
    /// SlotWidth less 8 on either side. Change these together.
    /// </summary>
    private static Image Footer(string icon, Label text) =>
        Slab(Theme.Ink.WithAlpha(0.6f), Theme.WellShape with { Radius = 16 }).Named("Footer").AlongBottom(42, 19, 8).Holding(
            Row(4, Icon(icon, 34), text.Hugging(144)).Stretch());
}
