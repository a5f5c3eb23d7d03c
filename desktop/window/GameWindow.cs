using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Kestrel.Desktop;

/// <summary>A native window with an OpenGL 3.3 context, which is current on the thread that opened it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Kestrel Holdfast";
    public const string AppIdentifier = "com.kestrel.holdfast";

    public static readonly Int2 DefaultSize = new(1280, 720);
    public static readonly Int2 MinimumSize = new(480, 270);

    /// <summary>Width over height: the screens are laid out for this shape and any wider one, and no narrower.</summary>
    public const float NarrowestAspect = 4f / 3;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    private GameWindow(Int2 size, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);

        // The world is drawn into a picture of its own, so the window needs no depth.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        window = SDL_CreateWindow(Title, size.X, size.Y, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
        {
            var failure = new StartException($"The graphics driver does not offer OpenGL 3.3 ({SDL_GetError()}).");
            Dispose();
            throw failure;
        }

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>The size of the picture.</summary>
    public Int2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Int2(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>The size in the units that the mouse is reported in; a dense screen has several pixels to each.</summary>
    public Vector2 PointSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public bool IsOutOfSight =>
        (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    /// <summary>The window system and the graphics driver, for the log.</summary>
    public string Driver => $"{SDL_GetCurrentVideoDriver()}, {Gl.GetStringS(StringName.Renderer)}";

    /// <summary>Whether typing is reported as text, which may also bring up an on-screen keyboard.</summary>
    public bool TakesText
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _ = value ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    /// <summary>The player's window. Without a size it takes the default one, grown by the desktop's scaling.</summary>
    public static GameWindow Open(Int2? size)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_APP_ID, AppIdentifier);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        X11Input.Choose();
        StartVideo();

        // With no display SDL falls back on a driver that shows nothing, and the game would run unseen.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)))
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new StartException("There is no display to open a window on.");
        }

        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        float scale = MathF.Max(SDL_GetDisplayContentScale(display), 1);
        var opened = new GameWindow(
            FitToScreen(display, size ?? new Int2((int)(DefaultSize.X * scale), (int)(DefaultSize.Y * scale))),
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_SetWindowMinimumSize(opened.window, MinimumSize.X, MinimumSize.Y);
        SDL_SetWindowAspectRatio(opened.window, NarrowestAspect, 0);
        SDL_GL_SetSwapInterval(1);
        return opened;
    }

    /// <summary>A window that nobody sees, for taking pictures. On Linux it needs no display.</summary>
    public static GameWindow OpenHidden(Int2 size)
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        StartVideo();
        return new GameWindow(size, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    /// <summary>
    /// Where the desktop has let the window be made narrower than <see cref="NarrowestAspect"/>, makes it as tall as its
    /// width allows. A window that the desktop holds at its size, such as a maximised one, stays as it is.
    /// </summary>
    public void KeepWideEnough()
    {
        Vector2 size = PointSize;
        if (size.X / size.Y < NarrowestAspect * 0.995f)
            SDL_SetWindowSize(window, (int)size.X, Math.Max((int)(size.X / NarrowestAspect), MinimumSize.Y));
    }

    /// <summary>Needed only while several windows are open.</summary>
    public void MakeCurrent() => SDL_GL_MakeCurrent(window, context);

    public void Present() => SDL_GL_SwapWindow(window);

    /// <summary>Asks for attention in the desktop's way, until the player comes back.</summary>
    public void Flash() => SDL_FlashWindow(window, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);

    /// <summary>Takes rows of red, green, blue and straight alpha bytes, from the top.</summary>
    public void SetIcon(ReadOnlySpan<byte> pixels, Int2 size)
    {
        fixed (byte* first = pixels)
        {
            SDL_Surface* icon = SDL_CreateSurfaceFrom(size.X, size.Y, SDL_PIXELFORMAT_RGBA32, (nint)first, size.X * 4);
            SDL_SetWindowIcon(window, icon);
            SDL_DestroySurface(icon);
        }
    }

    public void Dispose()
    {
        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (window is not null)
            SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>A window larger than the room on the screen shrinks to fit it, in the same proportions.</summary>
    private static Int2 FitToScreen(SDL_DisplayID display, Int2 size)
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room) || room.w <= 0 || room.h <= 0 || (size.X <= room.w && size.Y <= room.h))
            return size;

        float shrink = MathF.Min((float)room.w / size.X, (float)room.h / size.Y);
        return new Int2(
            Math.Max((int)(size.X * shrink), MinimumSize.X),
            Math.Max((int)(size.Y * shrink), MinimumSize.Y));
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartException($"There is no display to open a window on ({SDL_GetError()}).");
    }
}
