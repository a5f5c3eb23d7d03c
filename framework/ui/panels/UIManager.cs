namespace HXPlugin;

/// <summary>The stack of the panels that were opened through it, and the way to the scene's main canvas.</summary>
public sealed class UIManager : AManager<UIManager>
{
    public const string MainCanvasTag = "MainCanvas";
    public const string PopupsContainerTag = "PopupsContainer";

    private readonly List<IPanel> panels = [];
    private Canvas? MCanvas;

    public event Action<IPanel>? PanelStartCloseEvent;

    public event Action<IPanel>? PanelFinishCloseEvent;

    public event Action<IPanel>? PanelStartShowEvent;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<IPanel> Panels => panels;

    /// <summary>The parent meant for pop-ups, found after each scene load.</summary>
    public Transform? PopupsContainer { get; private set; }

    public Canvas? MainCanvas => MCanvas.Exists() ? MCanvas : MCanvas = Scene.Active.FindTagged(MainCanvasTag)?.Find<Canvas>();

    protected override bool DontDOnLoad => true;

    public void ShowPanel(IPanel panel)
    {
        panels.Add(panel);
        panel.InitCloseCallbacksInUIManager(OnPanelCloseStart, OnPanelCloseFinish);
        panel.Show();
        PanelStartShowEvent?.Invoke(panel);
    }

    /// <param name="isByBackButton">Every panel closes the same way, whoever asks.</param>
    public void CloseTopPanel(bool isByBackButton) => panels.LastOrDefault()?.Close();

    protected override void OnCreate()
    {
        base.OnCreate();
        Runtime.Current.Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Runtime.Current.Scenes.Loaded -= OnSceneLoaded;

    private void OnPanelCloseStart(IPanel panel) => PanelStartCloseEvent?.Invoke(panel);

    private void OnPanelCloseFinish(IPanel panel, bool delete)
    {
        panels.Remove(panel);
        if (delete)
            panel.GetPanelObject().Destroy();
        PanelFinishCloseEvent?.Invoke(panel);
    }

    private void OnSceneLoaded(Scene scene)
    {
        CloseAll();
        panels.Clear();
        if (!PopupsContainer.Exists())
        {
            PopupsContainer = scene.FindTagged(PopupsContainerTag)?.Transform
                ?? MainCanvas?.Transform
                ?? scene.Find<SafeAreaFitter>()?.Transform;
        }
    }

    private void CloseAll()
    {
        // A panel that closes at once leaves the list while it is walked.
        foreach (IPanel panel in panels.ToArray())
            panel.Close();
    }
}
