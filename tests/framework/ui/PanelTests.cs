/*
 * Checks popups, the panel manager, the covering overlay and the info notices on one shared
 * canvas. The helpers put each element on that canvas, popups and overlays inactive, so that
 * showing them has to switch them on. Most tests then make a request in the middle of an animation
 * and look at the state on either side of its end. Times are counted in rig steps or seconds.
 */
namespace Kestrel.Tests;

public sealed class PanelTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly Canvas canvas;

    public PanelTests() => canvas = rig.Scene.Add(Element("Canvas", new Canvas()));

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_popup_ignores_requests_while_it_animates(bool delete, bool hasParts)
    {
        PopupPanel popup = hasParts ? Popup() : Add(Element("Bare", new PopupPanel()));
        popup.DeleteOnClose = delete;
        // A popup with its parts has to animate even while game time stands still; the bare one is
        // run at normal speed.
        Clock.Scale = hasParts ? 0 : 1;

        popup.Show();
        // Opening takes 30 steps. The close after 29 is ignored, and the one after the next step
        // is accepted.
        rig.Step(29);
        popup.Close();
        Assert.True(popup.IsShowing() && !popup.IsClosing());
        rig.Step();
        popup.Close();
        // Closing takes 36 steps, so a show after 35 is still ignored and one more step ends it.
        rig.Step(35);
        popup.Show();
        Assert.True(popup.IsClosing() && !popup.IsShowing());
        rig.Step();

        // Either way the popup ends hidden; it goes on existing only if it is not set to delete
        // itself.
        Assert.Equal((false, false, !delete), (popup.IsPanelShown, popup.SceneObject.IsActive, popup.Exists()));
    }

    [Fact]
    public void A_popups_buttons_work_only_once_it_has_settled()
    {
        PopupPanel popup = Popup();
        popup.Show();
        rig.Run(0.4f);
        Assert.Empty(rig.LiveButtons());
        rig.Click("Close");
        Assert.True(popup.IsClosing());
    }

    [Fact]
    public void The_manager_closes_the_top_panel_and_forgets_all_with_the_scene()
    {
        PopupPanel below = Popup();
        CanvasGroup group = Element("Big", new CanvasGroup());
        BigPanel top = Add(group.Add(new BigPanel { CGroup = group, DeleteOnClose = true }));
        List<IPanel> finished = [];
        UIManager.I.PanelFinishCloseEvent += finished.Add;
        UIManager.I.ShowPanel(below);
        UIManager.I.ShowPanel(top);
        rig.Run(1);

        // Only the panel shown last closes. It is destroyed because of DeleteOnClose, while the
        // one below stays registered.
        UIManager.I.CloseTopPanel(isByBackButton: false);
        rig.Run(1);
        Assert.Equal([top], finished);
        Assert.Equal([below], UIManager.I.Panels);
        Assert.False(top.Exists());

        // The new scene's canvas carries the main canvas tag, by which the manager finds its new
        // popup container.
        rig.Runtime.Scenes.Register("Next", scene => scene.Add(Element("Main", new Canvas()).Tagged(UIManager.MainCanvasTag)));
        Scene.Load("Next");
        rig.Run(1);
        Assert.Empty(UIManager.I.Panels);
        Assert.Equal("Main", UIManager.I.PopupsContainer?.SceneObject.Name);
    }

    [Fact]
    public void The_overlay_covers_acts_and_uncovers()
    {
        UILoaderBetween overlay = Overlay(out Image backdrop);
        float? actedAt = null;
        overlay.ShowHideOverlay(() => actedAt = Clock.Now);
        rig.Run(0.75f);
        // The action runs at 0.5 s, when the screen is covered. At 0.75 s the backdrop is partly
        // faded, and at 1 s the overlay is off.
        Assert.Equal(0.5f, actedAt);
        Assert.InRange(backdrop.Color.A, 0.1f, 0.9f);
        rig.Run(0.25f);
        Assert.False(overlay.SceneObject.IsActive);
    }

    [Fact]
    public void A_show_during_a_hide_still_covers_the_screen_and_calls_back()
    {
        UILoaderBetween overlay = Overlay(out Image backdrop);
        List<string> calls = [];
        overlay.Hide(() => calls.Add("hidden"));
        rig.Run(0.3f);
        // The hide is under way when the show arrives. Both callbacks must still come, in this
        // order, and the end of the hide must not switch the overlay off again.
        overlay.Show(() => calls.Add("shown"));
        rig.Run(1);

        Assert.Equal(["hidden", "shown"], calls);
        Assert.Equal((true, 1), (overlay.SceneObject.IsActive, backdrop.Color.A));
    }

    [Fact]
    public void The_fourth_notice_reuses_the_oldest_and_stays_its_full_time()
    {
        // Builds a notice on demand, with a body that slides in from its hidden position.
        rig.Runtime.Catalogue.Add("notice", new Template("Notice", () =>
        {
            Element("Body", new UIShowHideElement { bMove = true, HiddenPosition = new Vector2(0, 200) }).As(out var body)
                .With(new Label().As(out var label));
            return Element("Notice", new UIPopupMessage { Description = label, SHE = body }).Holding(body);
        }));
        UIPopUps popUps = Add(Element("Notices", new UIPopUps { InfoPanelRef = "notice" }));
        IEnumerable<string> Shown() =>
            rig.Scene.FindAll<Label>().Where(label => label.SceneObject.IsActive).Select(label => label.Text);

        foreach (string text in new[] { "a", "b", "c" })
            popUps.ShowInfoPanel(text);
        rig.Run(1.3f);
        // Three notices are up, so this one takes over the one that showed "a".
        popUps.ShowInfoPanel("d");
        Assert.Equal(["b", "c", "d"], Shown());
        // By now "b" and "c" are 2.7 s old and gone, while "d" is 1.4 s old. Had it kept the timer
        // of "a", it would have vanished too. It goes by 1.6 s.
        rig.Run(1.4f);
        Assert.Equal(["d"], Shown());
        rig.Run(0.2f);
        Assert.Empty(Shown());
    }

    private T Add<T>(T element) where T : Component
    {
        canvas.Holding(element);
        return element;
    }

    private UILoaderBetween Overlay(out Image backdrop) =>
        Add(Element("Overlay", new Image()).As(out backdrop)
            .Add(new UILoaderBetween { LoaderBcgrImages = [backdrop] }).Inactive());

    /// <summary>
    /// The body serves both as the group that is faded and as the rectangle that is scaled, and it
    /// holds the close button.
    /// </summary>
    private PopupPanel Popup()
    {
        Image dim = Element("Dim", new Image()).Stretch();
        Button close = Element("Close", new Button()).With(new Image { TakesHits = true }).Sized(100);
        CanvasGroup body = Element("Body", new CanvasGroup()).Holding(close);
        var popup = new PopupPanel
        {
            Background = dim,
            InnerCGroup = body,
            ScalableRect = body.RectTransform,
            CloseButton = close,
        };
        return Add(Element("Popup", popup).Holding(dim, body).Inactive());
    }
}
