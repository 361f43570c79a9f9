using SDL;
using static SDL.SDL3;

namespace Tunebrix.Desktop;

/// <summary>The game's window: it runs a stage's frames, shows them, and hands the stage the mouse and the keyboard.</summary>
public sealed unsafe partial class GameWindow : IHost, IDisposable
{
    public const string Title = "Tunebrix";

    /// <summary>How much of the display's height the window may take at first; the rest is left for its frame.</summary>
    const float ShareOfDisplay = 0.92f;

    /// <summary>A window that was left smaller than this would be hard to find again, and opens as at the first start.</summary>
    const float SmallestScale = 0.4f;

    const SDL_WindowFlags Traits =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    static readonly string[] WaylandVariables = ["WAYLAND_DISPLAY", "WAYLAND_SOCKET", "XDG_RUNTIME_DIR"];

    readonly SDL_Window* window;
    readonly IRenderer renderer;
    readonly Dictionary<Cursor, nint> cursors = [];

    GameWindow(SDL_Window* window, IRenderer renderer)
    {
        this.window = window;
        this.renderer = renderer;
        AppIcon.Give(window);
        SDL_ShowWindow(window);
        Log.Info($"Drawing with {(renderer is GlRenderer ? "OpenGL" : "the raster renderer")} on {SDL_GetCurrentVideoDriver()}.");
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>How many of the window's own coordinates a canvas unit takes.</summary>
    public float Scale => Viewport.Scale / Viewport.Density;

    Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Viewport(new SKSizeI(width, height), SDL_GetWindowPixelDensity(window) is > 0 and var density ? density : 1);
        }
    }

    /// <summary>Opens at <paramref name="scale"/>, or else the display's own, as far as the display has room.</summary>
    public static GameWindow Open(Renderer wanted, float? scale = null)
    {
        SDL_SetAppMetadata(Title, new GameConfig().Version, "tunebrix");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        ChooseVideoDriver();

        // Without a display SDL settles for a driver that shows nothing.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException("There is no display to open a window on.");

        if (wanted != Renderer.Raster && OpenWithGl(scale) is { } accelerated)
            return accelerated;
        if (wanted == Renderer.Gl)
            throw new StartupException($"OpenGL cannot be used ({SDL_GetError()}); try --renderer raster.");

        RasterRenderer.Prepare();
        var window = Create(Traits, scale);
        return window == null
            ? throw new StartupException($"The window cannot be opened: {SDL_GetError()}")
            : new GameWindow(window, new RasterRenderer(window));
    }

    /// <summary>Outside a Wayland session the search for one prints errors on the terminal.</summary>
    internal static void ChooseVideoDriver()
    {
        if (OperatingSystem.IsLinux() && WaylandVariables.All(name => Environment.GetEnvironmentVariable(name) is null))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    }

    public void SetCursor(Cursor cursor)
    {
        if (!cursors.TryGetValue(cursor, out var handle))
        {
            cursors[cursor] = handle = (nint)SDL_CreateSystemCursor(cursor switch
            {
                Cursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                Cursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }
        SDL_SetCursor((SDL_Cursor*)handle);
    }

    public void SetTextInput(Rect? caret)
    {
        if (caret is not { } rect)
        {
            composing = false;
            SDL_StopTextInput(window);
            return;
        }

        var from = Viewport.ToWindow(new Vector2(rect.Left, rect.Top));
        var size = Viewport.ToWindow(new Vector2(rect.Right, rect.Bottom)) - from;
        var area = new SDL_Rect { x = (int)from.X, y = (int)from.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window, &area, 0);
        if (!SDL_TextInputActive(window))
            SDL_StartTextInput(window);
    }

    public void Dispose()
    {
        renderer.Dispose();
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    static GameWindow? OpenWithGl(float? scale)
    {
        GlRenderer.Prepare();
        var window = Create(Traits | SDL_WindowFlags.SDL_WINDOW_OPENGL, scale);
        if (window != null && GlRenderer.TryCreate(window) is { } renderer)
            return new GameWindow(window, renderer);

        Log.Info($"OpenGL is not available: {SDL_GetError()}");
        if (window != null)
            SDL_DestroyWindow(window);
        return null;
    }

    static SDL_Window* Create(SDL_WindowFlags traits, float? wantedScale)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = wantedScale >= SmallestScale ? wantedScale.Value : Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            scale = Math.Min(scale, usable.h * ShareOfDisplay / Stage.Size.Y);

        var size = Vector2.Round(Stage.Size * scale);
        return SDL_CreateWindow(Title, (int)size.X, (int)size.Y, traits);
    }
}
