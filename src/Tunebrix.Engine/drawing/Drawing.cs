namespace Tunebrix.Engine;

/// <summary>Art drawn by code. It is painted once for the size at which it is shown, and again after <see cref="Repaint"/>.</summary>
public class Drawing(Action<SKCanvas, SKRect> paint) : Node
{
    readonly ScaledCopy copy = new(paint);

    /// <summary>For art that changes from frame to frame or reaches beyond its rectangle: it is painted straight onto each frame.</summary>
    public bool Live { get; init; }

    public void Repaint()
    {
        copy.Drop();
        Invalidate();
    }

    protected override void Paint(Painter painter, SKRect bounds)
    {
        if (!Live)
        {
            copy.Draw(painter, bounds);
            return;
        }
        var saved = painter.Canvas.Save();
        if (painter.Alpha < 1)
            painter.BeginLayer(painter.Canvas.LocalClipBounds, 1);
        paint(painter.Canvas, bounds);
        painter.Canvas.RestoreToCount(saved);
    }

    protected override void OnDestroy() => copy.Drop();
}
