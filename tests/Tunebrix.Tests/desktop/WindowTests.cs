/*
 * Checks how a window's points map to the canvas and back, and that drawing survives windows of
 * extreme shape. The second test draws one game at several sizes into a shared bitmap and compares
 * the last frame with that of a game that was never shrunk.
 */
using SkiaSharp;
using Tunebrix.Desktop;

namespace Tunebrix.Tests;

public sealed class WindowTests
{
    [Theory]
    [InlineData(375, 812, 1, 0, 0)]
    [InlineData(1750, 1624, 2, 250, 0)]
    [InlineData(375, 1012, 1, 0, 100)]
    public void ThePointerFindsTheCanvasInAWindowOfAnyShape(int width, int height, float density, float left, float top)
    {
        var viewport = new Viewport(new SKSizeI(width, height), density);

        // The canvas counts upwards from the bottom: 812 - 20 = 792. At density 2, 1750 pixels are
        // 875 points, which leaves (875 - 375) / 2 = 250 on each side.
        Assert.Equal(new Vector2(10, 792), viewport.ToCanvas(new Vector2(left + 10, top + 20)));
        Assert.Equal(new Vector2(left + 10, top + 20), viewport.ToWindow(new Vector2(10, 792)));
    }

    [Fact]
    public void AWindowShrunkToAPixelOrAStripStillDrawsAndComesBackSharp()
    {
        using var game = new Driver().StartSignedIn();
        SKSizeI[] sizes = [new(1, 1), new(1, 900), new(2000, 1), new((int)Stage.Size.X, (int)Stage.Size.Y)];
        using var frame = new SKBitmap();

        foreach (var size in sizes)
        {
            var viewport = new Viewport(size, 1);
            Assert.True(float.IsFinite(viewport.ToCanvas(new Vector2(size.Width, size.Height)).Length()));
            game.Wait(0.1f);
            Draw(viewport);
            Assert.Equal(255, frame.GetPixel(size.Width / 2, size.Height / 2).Alpha);
        }

        using var untouched = new Driver().StartSignedIn();
        // Both games must have run equally long, or animation would make the frames differ.
        untouched.Wait(0.1f * sizes.Length);
        using var fresh = untouched.Render();
        Assert.Equal(fresh.Pixels, frame.Pixels);

        void Draw(Viewport viewport)
        {
            frame.TryAllocPixels(new SKImageInfo(viewport.Pixels.Width, viewport.Pixels.Height));
            using var canvas = new SKCanvas(frame);
            viewport.Draw(game.Stage, canvas);
            viewport.Draw(game.Stage, canvas);
        }
    }
}
