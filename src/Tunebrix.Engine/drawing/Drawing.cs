namespace Tunebrix.Engine;

/// <summary>Art drawn by code. It is painted once for the size at which it is shown, and again after <see cref="Repaint"/>.</summary>
public class Drawing(Action<SKCanvas, SKRect> paint) : Node
{
    readonly ScaledCopy copy = new(paint);

    public void Repaint()
    {
        copy.Drop();
        Invalidate();
    }

    protected override void Paint(Painter painter, SKRect bounds) => copy.Draw(painter, bounds);

    protected override void OnDestroy() => copy.Drop();
}
