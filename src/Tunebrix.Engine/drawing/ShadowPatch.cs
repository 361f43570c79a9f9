namespace Tunebrix.Engine;

/// <summary>
/// The shadow of a rounded rectangle, blurred once and stretched through its middle to any size. Skia would blur it anew at each
/// scale that a card passes through, and shade all that the card hides.
/// </summary>
sealed class ShadowPatch : IDisposable
{
    const int Cells = 9;

    static readonly SKColor[] NoColors = new SKColor[Cells];

    static readonly SKLatticeRectType[] AllButTheMiddle =
        [.. Enumerable.Range(0, Cells).Select(cell => cell == Cells / 2 ? SKLatticeRectType.Transparent : SKLatticeRectType.Default)];

    readonly Texture texture;
    readonly int spread;
    readonly SKLattice whole;
    readonly SKLattice hollow;

    public ShadowPatch(Painter painter, Color color, float blur, Corners corners)
    {
        spread = Spread(blur);
        var side = ShortestSide(blur, corners);
        texture = Texture.Render(side + 2 * spread, side + 2 * spread, canvas =>
        {
            var soft = painter.Blur(color, blur / 2);
            soft.Color = color;
            canvas.DrawRoundRect(painter.Shape(SKRect.Create(spread, spread, side, side), corners), soft);
        });
        int[] middle = [texture.Width / 2, texture.Width / 2 + 1];
        whole = new SKLattice { XDivs = middle, YDivs = middle };
        hollow = whole with { RectTypes = AllButTheMiddle, Colors = NoColors };
    }

    /// <summary>In a smaller rectangle the corners would shade each other.</summary>
    public static int ShortestSide(float blur, Corners corners) =>
        2 * (Spread(blur) + (int)MathF.Ceiling(Math.Max(corners.Top, corners.Bottom))) + 1;

    public void Draw(SKCanvas canvas, SKRect rect, bool middleIsHidden, SKPaint paint) =>
        canvas.DrawImageLattice(
            texture.Image, middleIsHidden ? hollow : whole, SKRect.Inflate(rect, spread, spread), SKFilterMode.Linear, paint);

    public void Dispose() => texture.Dispose();

    /// <summary>How far the blur reaches to either side of the edge: three standard deviations.</summary>
    static int Spread(float blur) => (int)MathF.Ceiling(blur * 1.5f);
}
