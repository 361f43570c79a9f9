namespace Tunebrix.Engine;

/// <summary>Shows a texture that someone else owns, cut to the box's shape. The box's own fill shows while there is none.</summary>
public class Picture : Box
{
    static readonly SKSamplingOptions QuickResampling = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    readonly ScaledCopy copy;
    SKColorFilter? tintFilter;
    Corners copiedCorners;

    public Picture() => copy = new ScaledCopy(PaintTexture);

    public virtual Texture? Texture
    {
        get;
        set
        {
            if (field != value)
                copy.Drop();
            SetVisual(ref field, value);
        }
    }

    /// <summary>Whether the whole texture is fitted inside; otherwise it covers the box and what is over is cut off.</summary>
    public bool Contain
    {
        get;
        set
        {
            copy.Drop();
            SetVisual(ref field, value);
        }
    }

    /// <summary>The opacity of the texture over the box's fill.</summary>
    public float TextureAlpha { get; set => SetVisual(ref field, value); } = 1;

    /// <summary>Multiplies the texture's colours.</summary>
    public Color Tint
    {
        get;
        set
        {
            tintFilter?.Dispose();
            tintFilter = value == Color.White ? null : SKColorFilter.CreateBlendMode(value, SKBlendMode.Modulate);
            SetVisual(ref field, value);
        }
    } = Color.White;

    protected override bool CatchesPointer => Solid || As<IPointerHandler>() is not null;

    protected override void Paint(Painter painter, SKRect bounds)
    {
        var shown = Texture is { IsDisposed: false } && TextureAlpha > 0;
        if (!shown || TextureAlpha < 1 || Contain || Shadow != default)
            base.Paint(painter, bounds);
        if (!shown)
            return;

        if (copiedCorners != Corners)
            copy.Drop();
        copiedCorners = Corners;
        var alpha = painter.Alpha;
        painter.Alpha *= TextureAlpha;
        copy.Draw(painter, bounds, tintFilter);
        painter.Alpha = alpha;
    }

    protected override void OnDestroy() => copy.Drop();

    void PaintTexture(SKCanvas canvas, SKRect bounds)
    {
        if (Texture is null)
            return;
        var (across, down) = (bounds.Width / Texture.Width, bounds.Height / Texture.Height);
        var scale = Contain ? Math.Min(across, down) : Math.Max(across, down);
        var (width, height) = (Texture.Width * scale, Texture.Height * scale);
        var image = Texture.ImageFor(width * canvas.TotalMatrix.ScaleX);

        // Cutting the picture to a soft clip as it is drawn costs less than clearing the corners afterwards, in a second pass.
        canvas.ClipRoundRect(Stage.Painter.Shape(bounds, Corners), antialias: true);
        canvas.DrawImage(image, SKRect.Create(bounds.MidX - width / 2, bounds.MidY - height / 2, width, height), QuickResampling);
    }
}
