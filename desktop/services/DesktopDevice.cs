/*
 * Passes requests on to SDL, the process environment and the shared line files. Construction opens
 * a haptic device and reads the language once, so neither changes afterwards. Vibrate plays on
 * that device until Dispose closes it; where none could be opened, it does nothing.
 */
using SDL;
using static SDL.SDL3;

namespace Kestrel.Desktop;

/// <summary>The desktop machine, as SDL and the environment describe it.</summary>
internal sealed unsafe class DesktopDevice(LineFiles files) : IDevice, IDisposable
{
    private readonly SDL_Haptic* rumbler = OpenRumbler();

    public string Language { get; } = PreferredLanguage();

    public string AppIdentifier => GameWindow.AppIdentifier;

    public string AppVersion => typeof(DesktopDevice).Assembly.GetName().Version!.ToString(3);

    public string DataFolder => files.Folder;

    /// <summary>
    /// A variable set to nothing counts as unset, so callers get null, never an empty string.
    /// </summary>
    public string? GetSetting(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;

    public void AppendLine(string fileName, string line) => files.TryAppend(fileName, line);

    public void OpenUrl(string url)
    {
        // The system's opener would just as readily run a file.
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.IsFile || !SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Unable to open {url}");
    }

    public void Vibrate(HapticStrength strength)
    {
        (float force, uint milliseconds) = strength switch
        {
            HapticStrength.Light => (0.3f, 20u),
            HapticStrength.Medium => (0.6f, 40u),
            _ => (1f, 80u),
        };
        if (rumbler is not null)
            SDL_PlayHapticRumble(rumbler, force, milliseconds);
    }

    public void KeepAwake() => SDL_DisableScreenSaver();

    public void Dispose()
    {
        // The device is closed first, while the subsystem it belongs to still runs.
        if (rumbler is not null)
            SDL_CloseHaptic(rumbler);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_HAPTIC);
    }

    private static string PreferredLanguage()
    {
        int count;
        SDL_Locale** locales = SDL_GetPreferredLocales(&count);
        string? language = locales is not null && count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        // SDL leaves the list to the caller to free, which must wait until the language is copied
        // into a managed string.
        SDL_free((nint)locales);
        // Only two-letter codes pass: "DE" gives "de", while "fil" or no locale gives "en".
        return language is { Length: 2 } ? language.ToLowerInvariant() : "en";
    }

    private static SDL_Haptic* OpenRumbler()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_HAPTIC))
            return null;

        using SDLArray<SDL_HapticID>? devices = SDL_GetHaptics();
        SDL_Haptic* first = devices is { Count: > 0 } ? SDL_OpenHaptic(devices[0]) : null;
        // A null goes back as it is; a device that opened but cannot play simple rumbles is closed
        // below.
        if (first is null || SDL_InitHapticRumble(first))
            return first;
        SDL_CloseHaptic(first);
        return null;
    }
}
