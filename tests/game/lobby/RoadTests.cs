/*
 * Tests the rating road: where its marker stands, which levels can be claimed, and what a claim
 * pays and records. Each test gives a rating while the lobby is being prepared, opens the road
 * through Visit, and claims by clicking a level's button. The properties look the screen up on
 * each use, so they still hold after a second Visit has started the lobby again.
 */
namespace Kestrel.Tests;

public sealed class RoadTests : IDisposable
{
    private readonly GameRig rig = new();

    private UIRatingRoadmap Road => LobbyGameMode.Screen!.RatingRoadmap!;

    private SceneObject Dot => LobbyGameMode.Screen!.UIUserPanel.Notification;

    private List<UIRoadmapElement> Levels =>
        [.. Road.ElementsParent.Children.Select(level => level.SceneObject.Get<UIRoadmapElement>())];

    /// <summary>
    /// A level counts as claimable when its claim button is active, and the numbers are positions
    /// in Levels.
    /// </summary>
    private int[] Claimable => [.. Levels.Index().Where(level => level.Item.ClaimButton.ActiveSelf).Select(level => level.Index)];

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 3, 0.25f)]
    [InlineData(45, 4, 0)]
    [InlineData(6945, 38, 0.9f)]
    public void The_road_opens_with_its_marker_in_view_under_the_end_of_the_bar(int rating, int level, float share)
    {
        rig.Visit("Road", _ => rig.Give("RATING", rating));

        // Rating 30 makes levels 1 to 3 claimable and fills a quarter of level 3's bar, so the
        // marker belongs a quarter of the way from post 3 to post 4. Rating 0 expects no claimable
        // level.
        Assert.Equal(Enumerable.Range(1, level), Claimable);
        Assert.Equal(share, Levels[level].Slider.Value, 3);
        Assert.True(Road.CurrentRating.IsActiveAndEnabled);

        float PostX(int index) => Canvas.ScreenCentre(Levels[index].RectTransform).X;
        float markerX = Canvas.ScreenCentre(Road.Pointer).X;
        Assert.Equal(float.Lerp(PostX(level), PostX(level + 1), share), markerX, 0.1f);
        Assert.InRange(markerX, 130, Screen.Size.X - 130);
    }

    [Fact]
    public void A_claim_also_pays_the_lower_levels_once_and_is_kept()
    {
        rig.Visit("Road", _ => rig.Give("RATING", 70));

        Claim(4);
        rig.Run(3);
        // The purse starts at 100 and 30, so the one click on level 4 has brought 100 soft and 15
        // hard, along with the pieces and the body.
        Assert.Equal((200, 45), rig.Counters());
        Assert.Equal(5, rig.User.Inv.GetUserItem("Head", "0")!.Amount);
        Assert.True(rig.User.Inv.HasBody("1"));
        Assert.Equal([5], Claimable);

        rig.Visit("Road");
        Assert.Equal((200, 45), rig.Purse());
        Assert.Equal([5], Claimable);
        Assert.True(Dot.ActiveSelf);

        Claim(5);
        rig.Click("Collect");
        Assert.Empty(Claimable);
        Assert.False(Dot.ActiveSelf);
    }

    [Fact]
    public void The_boxes_of_one_claim_are_revealed_one_after_the_other()
    {
        rig.Visit("Road", _ => rig.Give("RATING", 175));

        Claim(8);
        foreach (string box in (string[])["CommonBox", "UncommonBox"])
        {
            rig.Run(10);
            // Single also proves that the second box waits until the first is collected.
            Assert.Equal("LootBox/" + box, Assert.Single(rig.Scene.FindAll<OpenedBoxPanel>()).BoxImage.Sprite!.Name);
            rig.Click("Collect");
        }

        rig.Run(3);
        Assert.Empty(rig.Scene.FindAll<OpenedBoxPanel>());
        Assert.Equal(rig.Purse(), rig.Counters());
    }

    [Fact]
    public void A_box_that_does_not_exist_is_not_recorded_as_claimed()
    {
        rig.Tolerate("Unable to find loot box by UID: LostBox");
        rig.Visit("Road", _ => rig.Give("RATING", 100));
        rig.User.RatingProgress.GetReward(5)!.UID = "LostBox";

        Claim(6);

        // Level 5 fails, so the claim of level 6 stops there: levels 1 to 4 are recorded, and both
        // 5 and 6 can still be claimed.
        Assert.Equal(4, rig.User.RatingProgress.ClaimedReward);
        Assert.Equal([5, 6], Claimable);
    }

    private void Claim(int level) => rig.Click(Levels[level].ClaimButton.FindInChildren<Button>()!);
}
