namespace Tunebrix.Engine;

/// <summary>The part of a picture that a crop keeps. However it is moved, zoomed or turned, it stays inside the picture.</summary>
sealed class CropRegion(Vector2 pictureSize, float aspect)
{
    public const float MaxZoom = 5;

    const int LongestSide = 1024;

    int quarterTurns;

    // From the middle of the turned picture to the middle of the region, in the picture's pixels with y down.
    Vector2 offset;

    public float Zoom
    {
        get;
        set
        {
            field = Math.Clamp(value, 1, MaxZoom);
            KeepInside();
        }
    } = 1;

    /// <summary>The size of the result in pixels.</summary>
    public SKSizeI ResultSize
    {
        get
        {
            var size = Size * Math.Min(1, LongestSide / Math.Max(Size.X, Size.Y));
            return new SKSizeI(Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
        }
    }

    Vector2 Turned => quarterTurns % 2 == 0 ? pictureSize : new Vector2(pictureSize.Y, pictureSize.X);

    Vector2 Size => new Vector2(aspect, 1) * Math.Min(Turned.X / aspect, Turned.Y) / Zoom;

    /// <summary>Drags the picture under the region by a distance measured in widths of the region.</summary>
    public void Drag(Vector2 distance)
    {
        offset -= distance * Size.X;
        KeepInside();
    }

    public void TurnClockwise()
    {
        quarterTurns = (quarterTurns + 1) % 4;
        offset = new Vector2(-offset.Y, offset.X);
        KeepInside();
    }

    /// <summary>Draws the whole picture so that the region fills <paramref name="frame"/>.</summary>
    public void Draw(SKCanvas canvas, SKImage picture, SKRect frame)
    {
        canvas.Save();
        canvas.Translate(frame.MidX, frame.MidY);
        canvas.Scale(frame.Width / Size.X, frame.Height / Size.Y);
        canvas.Translate(-offset.X, -offset.Y);
        canvas.RotateDegrees(90 * quarterTurns);
        canvas.DrawImage(picture, -pictureSize.X / 2, -pictureSize.Y / 2, Texture.Resampling);
        canvas.Restore();
    }

    /// <summary>Cuts the region out. What lies outside an oval is left transparent.</summary>
    public Texture Cut(SKImage picture, CropOptions shape) => Texture.Render(ResultSize.Width, ResultSize.Height, canvas =>
    {
        var frame = SKRect.Create(ResultSize);
        using var outline = shape.Outline(frame);
        canvas.ClipRoundRect(outline, antialias: true);
        Draw(canvas, picture, frame);
    });

    void KeepInside()
    {
        var slack = Vector2.Max(Vector2.Zero, (Turned - Size) / 2);
        offset = Vector2.Clamp(offset, -slack, slack);
    }
}
