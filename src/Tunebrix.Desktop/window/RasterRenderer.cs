using SDL;
using static SDL.SDL3;

namespace Tunebrix.Desktop;

/// <summary>Draws on the processor and copies each frame to the window: slower than OpenGL, but it works everywhere.</summary>
sealed unsafe class RasterRenderer(SDL_Window* window) : IRenderer
{
    SKBitmap frame = new();
    SKCanvas? canvas;

    /// <summary>Keeps SDL from loading OpenGL for the copy, where it can do without.</summary>
    public static void Prepare()
    {
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public SKCanvas? Begin(SKSizeI pixels)
    {
        if (frame.Info.Size != pixels)
        {
            Dispose();
            frame = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            canvas = new SKCanvas(frame);
        }

        return canvas;
    }

    public void Present()
    {
        var screen = SDL_GetWindowSurface(window);
        if (screen == null)
            return;

        // In the middle of a resize the two sizes differ for a frame.
        SDL_ConvertPixels(
            Math.Min(frame.Width, screen->w), Math.Min(frame.Height, screen->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, frame.GetPixels(), frame.RowBytes,
            screen->format, screen->pixels, screen->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        canvas?.Dispose();
        frame.Dispose();
    }
}
