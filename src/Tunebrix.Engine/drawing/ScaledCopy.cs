namespace Tunebrix.Engine;

/// <summary>Art painted once at the size in pixels at which it is shown, so that moving it costs one copy.</summary>
sealed class ScaledCopy(Action<SKCanvas, SKRect> paint)
{
    const int LongestSide = 4096;

    Texture? texture;
    SKSizeI lastWanted;

    public void Draw(Painter painter, SKRect bounds, SKColorFilter? filter = null)
    {
        var wanted = new SKSizeI(Pixels(bounds.Width), Pixels(bounds.Height));
        if (wanted.Width == 0 || wanted.Height == 0)
            return;

        // While the size changes from frame to frame the old copy is stretched; the frame after it settles paints a new one.
        var outdated = texture is not null && (texture.Width, texture.Height) != (wanted.Width, wanted.Height);
        if (outdated && wanted != lastWanted && SameShape(wanted))
            painter.AskAnotherFrame();
        else if (outdated)
            Drop();
        lastWanted = wanted;

        texture ??= Render(wanted, bounds);
        painter.DrawImage(texture.Image, SKRect.Create(painter.Snap(bounds.Width), painter.Snap(bounds.Height)), filter);

        int Pixels(float units) => Math.Min((int)MathF.Round(units * painter.PixelScale), LongestSide);
    }

    public void Drop()
    {
        texture?.Dispose();
        texture = null;
    }

    bool SameShape(SKSizeI wanted) =>
        texture is not null && Math.Abs(wanted.Width - texture.Width) < texture.Width / 4
        && Math.Abs(wanted.Width / (float)wanted.Height - texture.Width / (float)texture.Height) < 0.05f;

    Texture Render(SKSizeI size, SKRect bounds) => Texture.Render(size.Width, size.Height, canvas =>
    {
        canvas.Scale(size.Width / bounds.Width, size.Height / bounds.Height);
        paint(canvas, bounds);
    });
}
