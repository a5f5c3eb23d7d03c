using static SDL.SDL3;

namespace Kestrel.Desktop;

/// <summary>
/// Shows the player a sentence that would otherwise reach only standard error, which nobody reads who started the game from
/// the desktop. It waits until the player has read it, so a script sets <see cref="Suppressing"/> to anything but empty.
/// </summary>
internal static class ErrorBox
{
    public const string Suppressing = "KESTREL_NO_MESSAGE_BOX";

    public static bool IsSuppressed => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Suppressing));

    /// <summary>Where no box can be shown, say without a display, the sentence stays where else it was written.</summary>
    public static unsafe void Show(string sentence)
    {
        if (!IsSuppressed)
            SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, sentence, null);
    }
}
