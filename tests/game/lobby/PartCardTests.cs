/*
 * Checks what the card of a part tells about it, for a part that is owned and for one that is not.
 * The owned head goes into the inventory before the lobby starts; Open then brings up one of three
 * screens and returns the component under which the card is searched for. The same expectations
 * apply on each screen, so the cards have to agree wherever they appear.
 */
namespace Kestrel.Tests;

public sealed class PartCardTests : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A part comes out of a box at level 0, and its card tells as much as it will at any later level.</summary>
    [Theory]
    [InlineData("Wardrobe", 0, 1, "0", "1/2", "+0%")]
    [InlineData("Reveal", 0, 1, "0", "1/2", "+0%")]
    [InlineData("Road", 0, 1, "0", "1/2", "+0%")]
    [InlineData("Reveal", 2, 4, "2", "4/7", "+6%")]
    public void An_owned_part_shows_its_level_pieces_and_bonus_from_level_0(
        string screen, int level, int pieces, string levelText, string piecesText, string bonusText)
    {
        // The road gives head 2 at 100 points, and a card of it stands there from the start.
        var head = new Item("Head", "2", pieces, level);
        rig.StartInLobby(prepare: _ => rig.User.Inv.Add(head, bInstant: true));
        Component root = Open(screen, head);

        // Cards that are switched off are passed over, and exactly one active card of this head
        // may remain.
        UIInventoryItemView card = root.SceneObject.FindAllInChildren<UIInventoryItemView>()
            .Single(view => view.IsActiveAndEnabled && view.HeroPartData?.UID == "2");
        Assert.True(card.Owned);
        Assert.All([card.LevelLabel, card.AmountLabel, card.BonusLabel], label => Assert.True(label.IsActiveAndEnabled));
        Assert.False(card.PriceView.IsActiveAndEnabled);
        // The pieces are shown as held against needed, such as 1/2 at level 0 and 4/7 at level 2.
        Assert.Equal((levelText, piecesText, bonusText), (card.LevelLabel.Text, card.AmountLabel.Text, card.BonusLabel.Text));
        Assert.True(card.DMGImage.IsActive && !card.HPImage.IsActive);
        // Even at level 0 an owned part must not be announced as new.
        Assert.DoesNotContain(
            card.SceneObject.FindAllInChildren<Label>(),
            label => label.IsActiveAndEnabled && label.Text == Locale.GetText("SID_NEW_PART"));
    }

    [Fact]
    public void A_part_not_owned_shows_its_price_and_neither_level_nor_bonus()
    {
        // Visit starts the lobby as well, with an inventory that lacks head 1.
        rig.Visit("Wardrobe");

        UIInventoryItemView card = LobbyGameMode.Screen!.WardrobePanel.SceneObject.FindAllInChildren<UIInventoryItemView>()
            .Single(view => view.SceneObject.Name == "Head1");
        Assert.False(card.Owned);
        Assert.Equal((true, "150"), (card.PriceView.ResAmount.IsActiveAndEnabled, card.PriceView.ResAmount.Text));
        // Level and bonus each sit in a group of their own, and both groups have to be off.
        Assert.False(card.LevelProgressGO.IsActive || card.StatsGO.IsActive);
    }

    private Component Open(string screen, Item head)
    {
        UILobby lobby = LobbyGameMode.Screen!;
        switch (screen)
        {
            case "Wardrobe":
                rig.Click("Wardrobe");
                rig.Run(1);
                return lobby.WardrobePanel;
            case "Road":
                rig.Click("Road");
                rig.Run(1);
                return lobby.RatingRoadmap!;
            // Covers the reveal. The box is in no slot and the head is its only reward.
            default:
                lobby.ShowOpenedBoxReward(new FLootBox(Configs.GetBox("RareBox")), [head]);
                // The panel exists before its cards do, so the wait is for the one card and not
                // just for the panel.
                rig.RunUntil(() => rig.Scene.Find<OpenedBoxPanel>() is { Parent.ChildCount: 1 });
                return rig.Scene.Find<OpenedBoxPanel>()!;
        }
    }
}
