namespace KT.Scenes;

/// <summary>
/// The parts that every pop-up has: a dimming backdrop, and a panel with a title ribbon and a close button.
/// Contents go into <see cref="Body"/>, the <see cref="PopupPanel"/> onto <see cref="Root"/>, which starts inactive.
/// </summary>
public sealed class PopupFrame
{
    /// <summary>How much of the body's top the ribbon covers, with a gap beneath it.</summary>
    public const float TitleRoom = 96;

    private const float RibbonHeight = 112;

    /// <summary>How far the ribbon's middle lies below the body's top.</summary>
    private const float RibbonDrop = 4;

    /// <summary>How far below its middle the body stands, where it leaves room above it for the corner's controls.</summary>
    private const float Drop = 20;

    /// <summary>
    /// How far from the top of the window the corner's controls reach, the lobby's counters or the battle's menu, with room
    /// beneath them for the notice's edge.
    /// </summary>
    private const float CornerDepth = Theme.Margin + IconButtonSize + 8;

    public PopupFrame(string name, Label title, float width, float height, Tone? ribbon = null)
    {
        Background = Slab(Theme.Ink, Theme.Rectangle).Named("Dimmer").Stretch().Solid();
        CloseButton = Kit.CloseButton("Close" + name).At(Anchor.TopRight, -20, -20);
        Body = Slab(Theme.Panel, Theme.PanelShape).Named("Body").Sized(width, height).At(0, -Lowered(height))
            .Holding(Ribbon(title, MathF.Min(width - 300, 720), ribbon, RibbonHeight).At(Anchor.Top, 0, -RibbonDrop), CloseButton)
            .RectTransform;
        Group = Body.Add(new CanvasGroup());
        Root = Element(name).Stretch().Inactive().Holding(
            Background,
            Body,
            UnsavedProgressTemplate.Slot(Anchor.TopRight, -Theme.Margin, -Theme.Margin).As(out NoticeSlot slot)
                .With(new NoticeOverCorner { Slot = slot }));
    }

    public RectTransform Root { get; }

    public Image Background { get; }

    public RectTransform Body { get; }

    public CanvasGroup Group { get; }

    public Button CloseButton { get; }

    /// <summary>Puts a pop-up on the frame that is kept, not destroyed, when it closes.</summary>
    /// <param name="closeButtonCloses">False for a pop-up that binds the close button to a step of its own.</param>
    public T Carry<T>(T popup, bool closeButtonCloses = true) where T : PopupPanel
    {
        popup.Background = Background;
        popup.ScalableRect = Body;
        popup.InnerCGroup = Group;
        popup.CloseButton = closeButtonCloses ? CloseButton : null;
        popup.DeleteOnClose = false;
        return Root.Add(popup);
    }

    /// <summary>
    /// How far below the window's middle the body stands: a little, or, for a tall pop-up, as far as its ribbon must to stay
    /// clear of the corner's controls in the lowest window, so that the notice there can hide them whole.
    /// </summary>
    private static float Lowered(float height) =>
        MathF.Max(Drop, CornerDepth + RibbonHeight / 2 - RibbonDrop + height / 2 - Screen.Reference.Y / 2);
}
