namespace KT;

/// <summary>How the lobby's full screens come and go: they fade, and take no presses meanwhile.</summary>
public static class ScreenFade
{
    private const float Seconds = 0.3f;

    /// <param name="onComplete">Has to make the screen interactable again.</param>
    public static void FadeScreenTo(this CanvasGroup screen, float alpha, Action onComplete)
    {
        screen.Interactable = false;
        screen.KillTweens();
        screen.FadeTo(alpha, Seconds).OnComplete(onComplete);
    }
}
