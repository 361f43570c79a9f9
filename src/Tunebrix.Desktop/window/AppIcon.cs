/*
 * Paints the window's icon into a bitmap in memory with Skia, then lends those pixels to SDL as a
 * surface.
 */
using SDL;
using static SDL.SDL3;

namespace Tunebrix.Desktop;

/// <summary>The window's icon: the logo on a tile of ink.</summary>
static unsafe class AppIcon
{
    const int Side = 128;
    const float Radius = 28;
    const float Margin = 18;

    public static void Give(SDL_Window* window)
    {
        using var icon = new SKBitmap(Side, Side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(icon);
        using var tile = new SKPaint { Color = Theme.Ink, IsAntialias = true };
        canvas.Clear();
        canvas.DrawRoundRect(SKRect.Create(Side, Side), Radius, Radius, tile);
        BrickLogo.Draw(canvas, SKRect.Inflate(SKRect.Create(Side, Side), -Margin, -Margin).AspectFit(new SKSize(1, BrickLogo.Shape)));

        // The surface points into the bitmap without copying, so the bitmap must outlive it.
        // ARGB8888 names a packed number, whose bytes on a little-endian machine lie in Skia's
        // Bgra8888 order.
        var surface = SDL_CreateSurfaceFrom(Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
