namespace KT.Scenes;

/// <summary>The player's corner of the lobby: the level on its shield, the name to be edited, and the rating bar.</summary>
public static class UserPanelView
{
    /// <param name="claimDot">Tells of a reward that waits on the road.</param>
    /// <param name="ratingStar">Where rating points land.</param>
    public static UIUserPanel Build(SceneObject claimDot, out Image ratingStar)
    {
        RectTransform root = Element("UserPanel").Sized(580, 164).Holding(
            Slab(Theme.DarkPanel, Theme.CardShape).Stretch(70, 4, 0, 4).Holding(
                NameField().Sized(400, 60).Docked(Anchor.TopRight, 18, 16).As(out TextField name),
                Bar(Theme.Gold, 372, 46).Docked(Anchor.BottomRight, 18, 25).As(out Slider bar).Holding(
                    Text(size: Theme.SmallText).Stretch(40, 0, 16, 0).As(out Label rating),
                    CurrencyIcon(Constants.Inv.Rating, 62).At(Anchor.Left, 0, 2).As(out ratingStar))),
            Icon("UI/LevelBadge", 164).At(Anchor.Left, 72).Holding(
                Text(size: 68).Sized(92, 90).At(0, 8).As(out Label level)));

        UIUserPanel panel = root.Add(new UIUserPanel
        {
            Notification = claimDot,
            RatingLabel = rating,
            UserLevelText = level,
            SliderBar = bar,
            NameField = name,
        });
        name.EditEnded += _ => panel.OnEndEditName();
        return panel;
    }

    private static TextField NameField() =>
        Slab(Theme.Well, Theme.WellShape with { Radius = 18 }).Named("NameField").Solid()
            .Holding(
                // The selection lies under the text, on an element of the text's own size.
                Element("Selection").Stretch(18, 0, 62, 0).Holding(
                    Slab(Theme.Blue.Bottom, Theme.Rectangle).Sized(0, 44).At(Anchor.Left).Inactive().As(out Image selection)),
                Text(size: 36, align: TextAlign.Left).Stretch(18, 0, 62, 0).As(out Label text).Holding(
                    Slab(Theme.Gold.Top, Theme.Rectangle).Named("Caret").Sized(4, 42).At(Anchor.Left)
                        .Inactive().As(out Image caret)),
                Icon("UI/Pencil", 44).Docked(Anchor.Right, 10))
            .Add(new TextField
            {
                Label = text,
                Caret = caret.RectTransform,
                Highlight = selection.RectTransform,
                MaxLength = UIUserPanel.LongestName,
            });
}
