namespace Tunebrix.Engine;

/// <summary>A direction of layout, scrolling or dragging.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Where something stands in the room it is given; the start is the left or the top.</summary>
public enum Align
{
    Stretch,
    Start,
    Center,
    End,
}

/// <summary>The named points of a rectangle, for anchors and pivots.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Center => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);
}

/// <summary>A distance at each edge of a rectangle.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
    public Vector2 Size => new(Horizontal, Vertical);

    public SKRect Shrink(SKRect rect) =>
        SKRect.Create(rect.Left + Left, rect.Top + Top, Math.Max(0, rect.Width - Horizontal), Math.Max(0, rect.Height - Vertical));
}

/// <summary>A box in the world, between its bottom-left and top-right corners.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public float Left => Min.X;
    public float Right => Max.X;
    public float Bottom => Min.Y;
    public float Top => Max.Y;
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;
}
