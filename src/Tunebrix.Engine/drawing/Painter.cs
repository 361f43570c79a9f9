namespace Tunebrix.Engine;

/// <summary>What a node paints with: the canvas, and one reused paint that already carries the node's alpha.</summary>
public sealed class Painter : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>The bits of a float below its exponent, all naught in a power of two.</summary>
    const int FractionBits = 0x007F_FFFF;

    readonly SKPaint paint = new();
    readonly SKRoundRect shape = new();
    readonly SKPoint[] radii = new SKPoint[4];
    readonly Dictionary<float, SKMaskFilter> blurs = [];
    readonly Dictionary<(Color Color, float Blur, Corners Corners), ShadowPatch> shadows = [];
    readonly SKShader fadeOut = Gradient.Horizontal(Color.Black, Color.Clear).ToShader(SKRect.Create(1, 1));
    SKCanvas? canvas;

    public SKCanvas Canvas => canvas ?? throw new InvalidOperationException("Nothing is being drawn.");

    /// <summary>Pixels a unit, before any node's own scale.</summary>
    public float PixelScale { get; private set; } = 1;

    /// <summary>The opacity with which the node being painted must draw.</summary>
    public float Alpha { get; internal set; } = 1;

    /// <summary>A paint that fills with a colour; good until the next one is asked for.</summary>
    public SKPaint Fill(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.WithAlpha(color.A * Alpha);
        return paint;
    }

    public SKPaint Fill(SKShader shader, float alpha = 1)
    {
        Fill(Color.White.WithAlpha(alpha)).Shader = shader;
        return paint;
    }

    /// <summary>A paint that draws round-ended lines; good until the next one is asked for.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        Fill(color).Style = SKPaintStyle.Stroke;
        (paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (width, SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }

    /// <summary>A paint that fills with a soft edge.</summary>
    public SKPaint Blur(Color color, float sigma)
    {
        if (!blurs.TryGetValue(sigma, out var blur))
            blurs[sigma] = blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        Fill(color).MaskFilter = blur;
        return paint;
    }

    /// <summary>A rounded rectangle; good until the next one is asked for. Radii too big for it make a pill.</summary>
    public SKRoundRect Shape(SKRect rect, Corners corners)
    {
        var most = Math.Min(rect.Width, rect.Height) / (corners.Top == corners.Bottom ? 2 : 1);
        radii[0] = radii[1] = new SKPoint(Math.Min(corners.Top, most), Math.Min(corners.Top, most));
        radii[2] = radii[3] = new SKPoint(Math.Min(corners.Bottom, most), Math.Min(corners.Bottom, most));
        shape.SetRectRadii(rect, radii);
        return shape;
    }

    public void DrawImage(SKImage image, SKRect target, SKColorFilter? filter = null)
    {
        Fill(Color.White).ColorFilter = filter;
        Canvas.DrawImage(image, target, Smooth, paint);
    }

    /// <summary>Rounds a distance to whole pixels, which keeps edges and small text crisp.</summary>
    public float Snap(float units) => MathF.Round(units * PixelScale) / PixelScale;

    /// <summary>Until the canvas is restored, all that is drawn fades as one picture.</summary>
    public void BeginLayer(SKRect bounds, float alpha) => Canvas.SaveLayer(bounds, Fill(Color.White.WithAlpha(alpha)));

    public void Dispose()
    {
        paint.Dispose();
        shape.Dispose();
        fadeOut.Dispose();
        foreach (var blur in blurs.Values)
            blur.Dispose();
        foreach (var patch in shadows.Values)
            patch.Dispose();
    }

    /// <summary>
    /// Whether the canvas only scales by <see cref="PixelScale"/>, a power of two, and moves by whole pixels. Then a snapped distance
    /// is a whole number of pixels in floating point too, and a move by it can be taken back exactly.
    /// </summary>
    internal bool OnWholePixels { get; set; }

    /// <summary>The opaque parts of nodes drawn in this frame, in units on the canvas, with the place of each in the drawing order.</summary>
    internal List<(SKRect Area, long Order)> Covers { get; } = [];

    /// <summary>Counts the nodes drawn, so that the later of two can be told.</summary>
    internal long Order { get; set; }

    /// <summary>
    /// Whether what is drawn is drawn where it will be seen, as it is on the stage's canvas but not in a recording that may be
    /// replayed elsewhere, and its order and what it hides are noted.
    /// </summary>
    internal bool NotesCovers { get; set; }

    /// <summary>How many layers that fade what is drawn into them are open.</summary>
    internal int Fades { get; set; }

    /// <summary>
    /// Notes the part of the node being drawn that hides all beneath it, where nothing fades, turns or scales it. Only areas that
    /// could hide a node together with all its painting may reach are noted.
    /// </summary>
    internal void AddCover(SKRect area, float leastSide)
    {
        if (area.Width < leastSide || area.Height < leastSide || Alpha < 1 || Fades > 0 || !OnWholePixels || !Canvas.IsClipRect)
            return;
        var onCanvas = Canvas.TotalMatrix.MapRect(area);
        onCanvas.Intersect(Canvas.DeviceClipBounds);
        if (!onCanvas.IsEmpty)
            Covers.Add((SKMatrix.CreateScale(1 / PixelScale, 1 / PixelScale).MapRect(onCanvas), Order));
    }

    /// <summary>How often what was drawn has asked for another frame, as a picture that is being scaled does.</summary>
    internal int FramesAsked { get; private set; }

    /// <summary>For what has drawn itself as it cannot stay: it is drawn again in the next frame.</summary>
    public void AskAnotherFrame()
    {
        FramesAsked++;
        Stage.Current.NeedsDraw = true;
    }

    /// <summary>Draws on another canvas, at the same pixels a unit, and gives the one that was drawn on.</summary>
    internal SKCanvas? Redirect(SKCanvas? target)
    {
        var before = canvas;
        canvas = target;
        return before;
    }

    internal Painter Begin(SKCanvas target)
    {
        var matrix = target.TotalMatrix;
        (canvas, PixelScale, Alpha, Fades, NotesCovers) = (target, Math.Max(matrix.ScaleX, 0.01f), 1, 0, false);
        Covers.Clear();
        OnWholePixels = matrix.ScaleX == matrix.ScaleY && IsPowerOfTwo(matrix.ScaleX) && matrix.SkewX == 0 && matrix.SkewY == 0
            && matrix.TransX == MathF.Round(matrix.TransX) && matrix.TransY == MathF.Round(matrix.TransY);
        return this;
    }

    static bool IsPowerOfTwo(float scale) => scale > 0 && (BitConverter.SingleToInt32Bits(scale) & FractionBits) == 0;

    internal void Concat(Matrix3x2 m) => Canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    internal void DrawShadow(Shadow shadow, SKRect bounds, Corners corners, bool underOpaque)
    {
        var dropped = SKRect.Create(bounds.Left, bounds.Top + shadow.Drop, bounds.Width, bounds.Height);
        if (Math.Min(bounds.Width, bounds.Height) < ShadowPatch.ShortestSide(shadow.Blur, corners))
        {
            Canvas.DrawRoundRect(Shape(dropped, corners), Blur(shadow.Color, shadow.Blur / 2));
            return;
        }

        var solid = shadow.Color.WithAlpha(1);
        if (!shadows.TryGetValue((solid, shadow.Blur, corners), out var patch))
            shadows[(solid, shadow.Blur, corners)] = patch = new ShadowPatch(this, solid, shadow.Blur, corners);
        patch.Draw(Canvas, dropped, middleIsHidden: underOpaque && Math.Abs(shadow.Drop) < shadow.Blur, Fill(shadow.Color));
    }

    internal void EraseEdges(SKRect bounds, Insets edges)
    {
        Erase(new Matrix3x2(edges.Left, 0, 0, bounds.Height, 0, 0));
        Erase(new Matrix3x2(-edges.Right, 0, 0, bounds.Height, bounds.Width, 0));
        Erase(new Matrix3x2(0, edges.Top, bounds.Width, 0, 0, 0));
        Erase(new Matrix3x2(0, -edges.Bottom, bounds.Width, 0, 0, bounds.Height));
    }

    /// <summary>Fades out the strip onto which the matrix maps the unit square.</summary>
    void Erase(Matrix3x2 strip)
    {
        if (strip.GetDeterminant() == 0)
            return;
        Canvas.Save();
        Concat(strip);
        Fill(fadeOut).BlendMode = SKBlendMode.DstOut;
        paint.IsAntialias = false;
        Canvas.DrawRect(0, 0, 1, 1, paint);
        Canvas.Restore();
    }
}
