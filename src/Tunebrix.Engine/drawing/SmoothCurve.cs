namespace Tunebrix.Engine;

/// <summary>Joins points from left to right with a curve that never overshoots them, so that a chart shows no invented peaks.</summary>
static class SmoothCurve
{
    public static void AddTo(SKPathBuilder path, IReadOnlyList<SKPoint> points)
    {
        path.MoveTo(points[0]);
        for (var i = 1; i < points.Count; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            var reach = (to.X - from.X) / 3;
            var (leaving, arriving) = (Tangent(points, i - 1), Tangent(points, i));
            path.CubicTo(from + new SKPoint(reach, reach * leaving), to - new SKPoint(reach, reach * arriving), to);
        }
    }

    // The harmonic mean of the slopes on both sides, and level at a turning point.
    static float Tangent(IReadOnlyList<SKPoint> points, int index)
    {
        var before = Slope(points, Math.Max(index - 1, 0));
        var after = Slope(points, Math.Min(index, points.Count - 2));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    static float Slope(IReadOnlyList<SKPoint> points, int segment)
    {
        var step = points[segment + 1] - points[segment];
        return step.X > 0 ? step.Y / step.X : 0;
    }
}
