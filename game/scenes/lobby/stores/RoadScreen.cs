namespace KT.Scenes;

/// <summary>The rating road: a line of rewards that scrolls sideways, with the player's rating pinned beneath its bar.</summary>
public static class RoadScreen
{
    // The road opens scrolled in proportion to the level; these widths keep the marker in view at every level.
    private const float FirstSignWidth = 440;
    private const float LastSignWidth = 560;

    /// <summary>Fills its parent and starts inactive. Its elements come from <see cref="RoadElementTemplate"/>.</summary>
    public static UIRatingRoadmap Build()
    {
        CanvasGroup root = StoreFrame.FullScreen(
            "Road",
            "SID_ROAD_TITLE",
            out Button close,
            Glow(1500, Theme.Blue.Top.WithAlpha(0.3f)),
            Scroller(
                "Way",
                horizontal: true,
                gap: 0,
                Vector2.Zero,
                Sign("UI/Trophy", "SID_ROAD_HINT", FirstSignWidth),
                Element("Levels", new LineLayout { HugsChildren = true }).As(out LineLayout levels),
                Sign("UI/Road", "SID_ROAD_END", LastSignWidth)).Stretch().As(out ScrollView way),
            Marker(out Label rating).As(out RectTransform marker));

        UIRatingRoadmap road = root.Add(new UIRatingRoadmap
        {
            CGroup = root,
            ScrollRect = way,
            ElementRef = RoadElementTemplate.Address,
            ElementsParent = levels.Transform,
            Pointer = marker,
            CurrentRating = rating,
        });
        close.OnClick(road.OnCloseClick);
        return road;
    }

    private static RectTransform Sign(string icon, string sid, float width) => Element("Sign").Sized(width, 0).Holding(
        Rays(420, Theme.Gold.Top.WithAlpha(0.4f)).At(0, 230),
        Icon(icon, 240).At(0, 230),
        Localised(sid, 38).Wrapping().Sized(width - 80, 200).At(0, -10));

    /// <summary>It is moved into the fill of the current level's bar, where its anchor keeps it under the fill's end.</summary>
    private static RectTransform Marker(out Label rating) => Element("Marker").At(Anchor.Right).Holding(
        Icon("UI/Pointer", 64).At(0, 56),
        Slab(Theme.Blue, Theme.CardShape).Sized(264, 132).At(0, -34).Holding(
            Localised("SID_YOUR_RATING", Theme.SmallText).AlongTop(38, 10, 16),
            Row(8, CurrencyIcon(Constants.Inv.Rating, 58), Text(size: 52).Hugging(170).As(out rating))
                .AlongBottom(66, 18)));
}
