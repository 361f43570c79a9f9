using SDL;
using static SDL.SDL3;

namespace Tunebrix.Desktop;

/// <summary>Draws through Skia's OpenGL backend, straight into the window's frame buffer.</summary>
sealed unsafe class GlRenderer : IRenderer
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;
    const int BytesPerPixel = 4;

    /// <summary>How many windowfuls of pictures, glyphs and layers Skia keeps; left alone, it hoards 256 MB.</summary>
    const long CachedWindows = 16;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRGlInterface functions;
    readonly GRContext gpu;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    GlRenderer(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.functions = functions;
        this.gpu = gpu;
    }

    /// <summary>Asks for the frame buffer that Skia needs; it counts only for windows made afterwards.</summary>
    public static void Prepare()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static GlRenderer? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
            return null;

        // Under X11 every name resolves, also those of EGL, and Skia would crash calling them.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } gpu)
        {
            functions?.Dispose();
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlRenderer(window, context, functions, gpu);
    }

    public SKCanvas? Begin(SKSizeI pixels)
    {
        if (target?.Size != pixels)
        {
            DropSurface();
            target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            gpu.SetResourceCacheLimit(CachedWindows * pixels.Width * pixels.Height * BytesPerPixel);
        }

        return surface?.Canvas;
    }

    public void Present()
    {
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        DropSurface();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }

    void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
