namespace KT.Scenes;

/// <summary>
/// The parts that every pop-up has: a dimming backdrop, and a panel with a title ribbon and a close button.
/// Contents go into <see cref="Body"/>, the <see cref="PopupPanel"/> onto <see cref="Root"/>, which starts inactive.
/// </summary>
public sealed class PopupFrame
{
    /// <summary>How much of the body's top the ribbon covers, with a gap beneath it.</summary>
    public const float TitleRoom = 96;

    /// <summary>A pop-up no taller leaves room above its close button, in the lowest window, for the corner's buttons.</summary>
    private const float LowEnough = 760;

    public PopupFrame(string name, Label title, float width, float height, Tone? ribbon = null)
    {
        Background = Slab(Theme.Ink, Theme.Rectangle).Named("Dimmer").Stretch().Solid();
        CloseButton = Kit.CloseButton("Close" + name).At(Anchor.TopRight, -20, -20);
        Body = Slab(Theme.Panel, Theme.PanelShape).Named("Body").Sized(width, height).At(0, -20)
            .Holding(Ribbon(title, MathF.Min(width - 300, 720), ribbon).At(Anchor.Top, 0, -4), CloseButton)
            .RectTransform;
        Group = Body.Add(new CanvasGroup());
        Root = Element(name).Stretch().Inactive().Holding(
            Background, Body, NoticeCorner(height));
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
    /// The window's top right corner, clear of every pop-up's ribbon and close button. Above a pop-up that leaves the room,
    /// the notice there is as high as the corner's buttons, the lobby's counters or the battle's menu, and hides them whole
    /// while the backdrop puts them out of play.
    /// </summary>
    private static NoticeSlot NoticeCorner(float height) =>
        UnsavedProgressTemplate.Slot(Anchor.TopRight, -Theme.Margin, -Theme.Margin)
            .Sized(0, height <= LowEnough ? IconButtonSize : UnsavedProgressTemplate.Height);
}
