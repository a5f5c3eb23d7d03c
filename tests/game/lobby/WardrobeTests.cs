/*
 * Tests the wardrobe: trying on, buying, wearing and upgrading parts, and the notices and hero
 * that stand around it. A click on a card selects a part, and the action bar then shows one thing
 * that depends on ownership, pieces and purse; the tests read it by name through Action.
 * SelectOwnedHead prepares an owned head with exact pieces and coins for the upgrade tests.
 */
namespace Kestrel.Tests;

public sealed class WardrobeTests : IDisposable
{
    private readonly GameRig rig = new();

    private WardrobePanel Wardrobe => LobbyGameMode.Screen!.WardrobePanel;

    /// <summary>The name of the one thing that the action bar shows.</summary>
    private string Action => Wardrobe.Buttons.Transform.Children.Single(child => child.SceneObject.ActiveSelf).SceneObject.Name;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_part_is_only_tried_on_until_it_is_bought()
    {
        rig.Visit("Wardrobe");

        rig.Click("Head1");
        // The hero wears the mesh for the preview, while the saved HeadIndex must stay 0. The
        // price of 150 exceeds the 100 coins at the start, so the purchase is refused and closing
        // brings the old head back.
        Assert.Same(Configs.I.BodyHeads.Heads[1], LobbyGameMode.I.HeroVisual.HeadRenderer.Mesh);
        Assert.Equal("150", Wardrobe.BuyPriceView.ResAmount.Text);

        rig.Click("BuyPart");
        Assert.True(rig.Says("SID_NO_RES"));
        Assert.False(rig.User.Inv.HasHead("1"));

        rig.Click("CloseWardrobe");
        rig.Run(1);
        Assert.Same(Configs.I.BodyHeads.Heads[0], LobbyGameMode.I.HeroVisual.HeadRenderer.Mesh);
        Assert.Equal(0, rig.User.HeadIndex);
    }

    [Fact]
    public void A_hero_spun_to_its_back_turns_to_face_the_camera_as_the_wardrobe_opens()
    {
        rig.StartInLobby();
        Transform turntable = LobbyGameMode.I.DragRotation.HeroVisual.Transform;
        Quaternion facing = turntable.LocalRotation;
        // Gives the angle between two rotations in degrees. Abs is needed because a quaternion and
        // its negative are the same rotation, and Min keeps a rounding error above 1 from making
        // Acos return NaN. A dot product of 0.7071 gives 90.
        float TurnedBy() => 2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(turntable.LocalRotation, facing)))) * Maths.ToDegrees;

        Vector2 hero = Canvas.ScreenCentre(rig.Scene.FindAll<DragRotateTag>().Single().RectTransform);
        rig.Drag(hero, hero - new Vector2(Screen.Width / 4, 0), steps: 6);
        Assert.InRange(TurnedBy(), 90, 180);

        rig.Click("Wardrobe");
        rig.Run(0.6f);
        Assert.InRange(TurnedBy(), 0, 0.5f);
        // A second reading a second later shows that the hero stays turned to the camera rather
        // than swinging past it.
        rig.Run(1);
        Assert.InRange(TurnedBy(), 0, 0.5f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_refusal_stands_whole_over_the_wardrobe_and_over_the_middle_once_it_is_closed(int width, int height)
    {
        rig.WindowSize = new Int2(width, height);
        rig.Visit("Wardrobe");
        // Takes the left and right ends of an element to screen pixels, so that elements with
        // different parents can be compared.
        static (float Left, float Right) Across(RectTransform element) =>
            (Vector2.Transform(element.Min, Canvas.ElementToScreen(element.Transform)).X,
                Vector2.Transform(element.Max, Canvas.ElementToScreen(element.Transform)).X);

        rig.Click("Head1");
        rig.Click("BuyPart");
        rig.Run(0.6f);
        RectTransform notice = rig.Scene.Find<InfoPanel>()!.RectTransform;
        Assert.InRange(Across(notice).Left, Across(Wardrobe.RT).Left, Across(Wardrobe.RT).Right);
        Assert.InRange(Across(notice).Right, Across(Wardrobe.RT).Left, Across(Wardrobe.RT).Right);

        rig.Click("CloseWardrobe");
        rig.Run(2);
        LobbyGameMode.Screen!.ShowComingSoon();
        rig.Run(0.6f);
        // The last panel found is taken as the new notice, in case an earlier one is still in the
        // scene. Its centre may be off the middle by at most 1 % of the window's width.
        RectTransform later = rig.Scene.FindAll<InfoPanel>()[^1].RectTransform;
        Assert.Equal(0, Canvas.ScreenCentre(later).X / Screen.Width - 0.5f, 0.01f);
    }

    [Fact]
    public void A_bought_part_is_worn_and_joins_the_collection()
    {
        rig.Visit("Wardrobe", _ => rig.Give("SOFT", 900));
        rig.Click("BodiesTab");
        Assert.False(rig.Says("SID_ALL_COLLECTED"));

        // The bodies are bought out of order so that the collection can be seen to follow the
        // order of purchase instead of the index. Together they cost 600 of the 1000 coins.
        foreach (int body in (int[])[3, 1, 2])
        {
            rig.Click($"Body{body}");
            rig.Click("BuyPart");
            Assert.Equal((0, body), (rig.User.HeadIndex, rig.User.BodyIndex));
            Assert.Equal("Pieces", Action);
        }

        Assert.Equal((400, 30), rig.Counters());
        Assert.Equal(
            ["Body0", "Body3", "Body1", "Body2"],
            Wardrobe.BodiesWardrobe.YourParts.Children.Select(card => card.SceneObject.Name));
        Assert.True(rig.Says("SID_ALL_COLLECTED"));

        // A part that is already owned is worn on a mere click.
        rig.Click("Body0");
        Assert.Equal(0, rig.User.BodyIndex);
    }

    [Fact]
    public void A_selected_part_that_comes_out_of_a_box_is_no_longer_for_sale()
    {
        rig.Visit("Wardrobe");
        rig.Click("Head1");

        // The counters lead to the shop and its boxes while the wardrobe stays open beneath.
        rig.User.Inv.Add(new Item("Head", "1", 1, 1), bInstant: false);

        // No frame is run after the item is added, so the bar must redraw as part of the change to
        // the inventory.
        Assert.Equal("Pieces", Action);
    }

    [Theory]
    [InlineData("1", 2, 5, 100, "Pieces")]
    [InlineData("1", 2, 7, 70, "UpgradePart")]
    [InlineData("1", 2, 7, 69, "UpgradeForAdvert")]
    [InlineData("1", 3, 11, 0, "UpgradePart")] // 110 coins are too many for an advertisement to pay.
    [InlineData("12", 3, 5, 0, "UpgradePart")] // And it never pays gems.
    public void The_bar_offers_what_the_pieces_and_the_purse_allow(string head, int level, int pieces, int coins, string action)
    {
        SelectOwnedHead(head, level, pieces, coins);

        Assert.Equal(action, Action);
    }

    [Theory]
    [InlineData("UpgradePart", 100, 30)]
    [InlineData("UpgradeForAdvert", 50, 50)]
    public void An_upgrade_spends_pieces_and_redraws_the_card_and_the_bar(string button, int coins, int coinsLeft)
    {
        UIInventoryItemView card = SelectOwnedHead("1", level: 2, pieces: 9, coins);
        Assert.True(card.CanUpgradeImage.ActiveSelf);
        // Before the upgrade the card shows the present bonus and the bar shows the one that the
        // next level brings. Afterwards the card has caught up at +9%.
        Assert.Equal(("+6%", "+9%"), (card.BonusLabel.Text, Wardrobe.BonusLabel.Text));
        Assert.Equal(button, Wardrobe.StatsT.Parent!.SceneObject.Name);

        rig.Click(button);
        if (button == "UpgradeForAdvert")
            rig.WatchAdvert();
        rig.Run(1);

        Assert.Equal((coinsLeft, 30), rig.Counters());
        // 9 pieces less the 7 spent leave 2, and level 3 asks for 11, so no further upgrade is on
        // offer. The advert leaves the 50 coins untouched.
        Assert.Equal(("3", "2/11", "+9%"), (card.LevelLabel.Text, card.AmountLabel.Text, card.BonusLabel.Text));
        Assert.False(card.CanUpgradeImage.ActiveSelf);
        Assert.Equal(("Pieces", "3", "2/11"), (Action, Wardrobe.LevelLabel.Text, Wardrobe.AmountLabel.Text));
    }

    private UIInventoryItemView SelectOwnedHead(string head, int level, int pieces, int coins)
    {
        rig.Visit("Wardrobe", _ =>
        {
            rig.User.Inv.Add(new Item("Head", head, pieces, level), bInstant: true);
            // The amount is set rather than given, because the 100 coins of the start would
            // otherwise be added to it.
            rig.User.Inv.GetUserItem("Resource", "SOFT")!.Amount = coins;
        });
        rig.Click("Head" + head);
        return Wardrobe.HeadsWardrobe.GetSelectedView()!;
    }
}
