namespace HXPlugin;

/// <summary>A screen that opens and closes, as the <see cref="UIManager"/> sees it.</summary>
public interface IPanel
{
    bool IsCanCloseByBack { get; }

    void Show();

    void Close();

    SceneObject GetPanelObject();

    /// <summary>Whether the show animation is running; not whether the panel is shown.</summary>
    bool IsShowing();

    bool IsClosing();

    /// <param name="closeFinishCallback">Also told whether the panel is to be deleted.</param>
    void InitCloseCallbacksInUIManager(Action<IPanel>? closeStartCallback, Action<IPanel, bool>? closeFinishCallback);
}
