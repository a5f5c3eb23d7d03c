/*
 * Builds the scenarios for the wardrobe, the shop and the rating road. Visit starts a lobby
 * stocked by Furnish and hands its buttons to Press, which lets the game run after each click so
 * that one panel is up before the next button is sought. Scenarios that need another state either
 * change it after Visit, or call StartInLobby themselves when the change must come before the
 * first button.
 */
using static KT.Constants;

namespace Kestrel.Playtest;

/// <summary>The wardrobe, the shop and the rating road, as a player sees them some way into the game.</summary>
internal static class StoreScenarios
{
    public static Scenario[] All =>
    [
        new("wardrobe-heads", rig => Visit(rig, "Wardrobe", "Head0")),
        new("wardrobe-bodies", rig => Visit(rig, "Wardrobe", "BodiesTab", "Body1")),
        new("wardrobe-advert", rig => Visit(rig, "Wardrobe", "BodiesTab", "Body9")),
        new("wardrobe-buy", rig =>
        {
            // The money comes on top of what Furnish gave: 115 and then 600 hard. The scenario
            // wardrobe-broke takes the same way to Head19 without the 600, so the two should
            // change together.
            Visit(rig, "Wardrobe");
            rig.Give(Inv.Hard, 600);
            // Scrolls the list of heads to its end before Head19 is pressed.
            rig.Scene.Find<WardrobePanel>()!.HeadsWardrobe.SceneObject.Get<ScrollView>().Progress = 1;
            Press(rig, "Head19");
        }),
        new("wardrobe-after-spin", rig =>
        {
            // Visit would open the wardrobe at once, but the hero has to be turned in the lobby
            // first.
            rig.StartInLobby(battlesFought: 12, Furnish);
            Vector2 hero = Canvas.ScreenCentre(rig.Scene.FindAll<DragRotateTag>().Single().RectTransform);
            // Drags from the hero's centre to the left by a quarter of the window: 320 pixels in
            // six steps when it is 1280 wide.
            rig.Drag(hero, hero - new Vector2(Screen.Width / 4, 0), steps: 6);
            rig.Run(0.3f);
            Press(rig, "Wardrobe", "Head4");
        }),
        new("wardrobe-broke", rig =>
        {
            Visit(rig, "Wardrobe");
            rig.Scene.Find<WardrobePanel>()!.HeadsWardrobe.SceneObject.Get<ScrollView>().Progress = 1;
            Press(rig, "Head19");
            rig.Click("BuyPart");
            rig.Run(0.5f);
        }),
        new("shop", rig => Visit(rig, "Shop")),
        new("shop-no-advert", rig =>
        {
            Visit(rig, "Shop");
            // The adverts are emptied once the shop is open and before the offer is clicked, so
            // the click meets the shortage.
            rig.EmptyAdverts();
            rig.Click("Offer_HARD_1");
            rig.Run(0.5f);
        }),
        new("shop-broke", rig =>
        {
            Visit(rig, "Shop");
            rig.Click("Offer_SOFT_4");
            rig.Run(0.5f);
        }),
        new("rating-road", rig =>
        {
            rig.StartInLobby(battlesFought: 12, _ =>
            {
                // Furnish has to run first: it adds head 2, which the next lines look up and then
                // overwrite with 1 and 0.
                Furnish(rig);
                // The road's next head came out of a box before the road could give it, and is yet to be upgraded.
                Item head = rig.User.Inv.GetUserItem(Inv.Head, "2")!;
                (head.Amount, head.MaxAmount) = (1, 0);
            });
            Press(rig, "Road");
        }),
        new("rating-road-end", rig =>
        {
            Visit(rig, "Road");
            rig.Scene.Find<UIRatingRoadmap>()!.ScrollRect.Progress = 1;
            rig.Run(0.5f);
        }),
    ];

    private static void Visit(GameRig rig, params string[] buttons)
    {
        rig.StartInLobby(battlesFought: 12, Furnish);
        Press(rig, buttons);
    }

    /// <summary>
    /// Each button gets its own 1.5 seconds, so Wardrobe, BodiesTab and Body1 take 4.5 in all.
    /// </summary>
    private static void Press(GameRig rig, params string[] buttons)
    {
        foreach (string button in buttons)
        {
            rig.Click(button);
            rig.Run(1.5f);
        }
    }

    private static void Furnish(GameRig rig)
    {
        Item[] parts =
        [
            new(Inv.Head, "0", 4, 1), new(Inv.Head, "2", 6, 3), new(Inv.Head, "4", 6, 1), new(Inv.Head, "9", 1, 0),
            new(Inv.Body, "1", 5, 2), new(Inv.Body, "6", 1, 1), new(Inv.Body, "9", 3, 0), new(Inv.Body, "13", 1, 1),
        ];
        rig.User.Inv.Add([.. parts], bInstant: true);
        // Furnish gives no soft money, so this is paid out of what the new game starts with.
        rig.User.Inv.PayItem(new Item(Inv.ResType, Inv.Soft, 35, 0), out _);
        rig.Give(Inv.Hard, 115);
        rig.Give(Inv.Rating, 86);
        rig.User.RatingProgress.ClaimReward(4);
    }
}
