using SDL;
using static SDL.SDL3;

namespace Kestrel.Desktop;

/// <summary>
/// Events, steps, a picture, and again. A picture is drawn only after a step, since nothing else changes it, which also
/// caps the frame rate where the driver does not wait for the screen.
/// </summary>
public sealed unsafe class GameLoop(GameWindow window, Runtime runtime, FrameRenderer renderer)
{
    private const int BackgroundTickMilliseconds = 250;

    private readonly InputTranslator input = new(window, runtime.Input);
    private readonly StepPacer pacer = new(TimeProvider.System);
    private Int2 pixelSize;

    /// <summary>A few times a second while the window is minimised and the game stands still.</summary>
    public event Action? TickedInBackground;

    /// <summary>The window was minimised (true) or has come back.</summary>
    public event Action<bool>? PausedChanged;

    /// <summary>Returns when the window is closed or the token asks for it.</summary>
    public void Run(CancellationToken quit)
    {
        FitToWindow();
        while (!quit.IsCancellationRequested && PumpEvents())
        {
            if (runtime.IsPaused != window.IsOutOfSight)
            {
                runtime.SetPaused(!runtime.IsPaused);
                PausedChanged?.Invoke(runtime.IsPaused);
            }

            if (runtime.IsPaused)
                Rest();
            else
                Advance();
        }
    }

    /// <summary>False once the window has been closed.</summary>
    private bool PumpEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                return false;
            if (next.Type == SDL_EventType.SDL_EVENT_WINDOW_RESIZED)
                window.KeepWideEnough();
            input.Translate(next);
        }

        return true;
    }

    private void Rest()
    {
        TickedInBackground?.Invoke();
        SDL_WaitEventTimeout(null, BackgroundTickMilliseconds);
        pacer.Restart();
    }

    private void Advance()
    {
        int steps = pacer.TakeDueSteps();
        if (steps == 0)
        {
            SDL_DelayNS((ulong)pacer.UntilNextStep.TotalNanoseconds);
            return;
        }

        FitToWindow();
        Scene before = runtime.Scene;
        for (int i = 0; i < steps; i++)
            runtime.Step();
        window.TakesText = runtime.Input.FocusedField is not null;
        renderer.Draw(pixelSize);
        window.Present();
        if (runtime.Scene != before)
            SettleAfterSceneChange();
    }

    /// <summary>Behind the loading overlay nobody sees a pause, and the time that loading took is not owed to the game.</summary>
    private void SettleAfterSceneChange()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        pacer.Restart();
    }

    private void FitToWindow()
    {
        if (pixelSize == window.PixelSize)
            return;
        pixelSize = window.PixelSize;
        runtime.Resize(pixelSize.X, pixelSize.Y);
    }
}
