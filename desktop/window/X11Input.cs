using System.Globalization;
using static SDL.SDL3;

namespace Kestrel.Desktop;

/// <summary>
/// Through X11's input extension a very short click arrives twice under a window manager that intercepts clicks and passes
/// them on, and would buy twice or undo a switch. Only a touch screen needs the extension, so without one it is left off.
/// </summary>
internal static class X11Input
{
    private const string Devices = "/sys/class/input";

    /// <summary>The kernel's INPUT_PROP_DIRECT: the device's surface is the screen.</summary>
    private const ulong OnScreen = 1 << 1;

    /// <summary>SDL settles this once, at its first start of video, so it cannot itself be asked for the devices.</summary>
    public static void Choose()
    {
        if (OperatingSystem.IsLinux() && !HasTouchScreen())
            SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
    }

    private static bool HasTouchScreen()
    {
        try
        {
            return Directory.EnumerateDirectories(Devices, "input*")
                .Select(device => File.ReadAllText(Path.Combine(device, "properties")))
                .Any(hex => ulong.TryParse(hex, NumberStyles.HexNumber, null, out ulong properties)
                    && (properties & OnScreen) != 0);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return false;
        }
    }
}
