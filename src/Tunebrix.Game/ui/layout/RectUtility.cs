namespace Tunebrix.Game;

/// <summary>Geometry on the rectangles of nodes.</summary>
public static class RectUtility
{
    /// <summary>A world position, every one within the node as likely as another.</summary>
    public static Vector2 GetRandomPointInRect(Node rect)
    {
        var (area, random) = (rect.WorldRect, Stage.Current.Random);
        return area.Min + area.Size * new Vector2(random.NextSingle(), random.NextSingle());
    }
}
