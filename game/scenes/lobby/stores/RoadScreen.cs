namespace KT.Scenes;

/// <summary>The rating road: a line of rewards that scrolls sideways, with the player's rating pinned beneath its bar.</summary>
public static class RoadScreen
{
    /// <summary>Enough room at both ends for the current level to be in view wherever the road opens.</summary>
    private const float EndRoom = 260;

    /// <summary>Fills its parent and starts inactive. Its elements come from <see cref="RoadElementTemplate"/>.</summary>
    public static UIRatingRoadmap Build()
    {
        CanvasGroup root = StoreFrame.FullScreen(
            "Road",
            "SID_ROAD_TITLE",
            Theme.Blue,
            out Button close,
            Icon("UI/Glow", 1500).Tinted(Theme.Blue.Top.WithAlpha(0.3f)),
            Scroller("Levels", horizontal: true, gap: 0, new Vector2(EndRoom, 0)).Stretch().As(out ScrollView levels),
            Marker(out Label rating).As(out RectTransform marker));

        UIRatingRoadmap road = root.Add(new UIRatingRoadmap
        {
            CGroup = root,
            ScrollRect = levels,
            ElementRef = RoadElementTemplate.Address,
            ElementsParent = levels.Content,
            Pointer = marker,
            CurrentRating = rating,
        });
        close.OnClick(road.OnCloseClick);
        return road;
    }

    /// <summary>It is moved into the fill of the current level's bar, where its anchor keeps it under the fill's end.</summary>
    private static RectTransform Marker(out Label rating) => Element("Marker").At(Anchor.Right).Holding(
        Icon("UI/Pointer", 64).At(0, 56),
        Slab(Theme.Gold, Theme.ButtonShape).Sized(264, 132).At(0, -34).Holding(
            Localised("SID_YOUR_RATING", Theme.SmallText).AlongTop(38, 10, 16),
            Row(8, ResourceViews.CurrencyIcon(Constants.Inv.Rating, 58), Text(size: 52).Hugging(170).As(out rating))
                .AlongBottom(66, 18)));
}
