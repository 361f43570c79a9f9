namespace Tunebrix.Game;

/// <summary>Tells a swipe from a slow drag, for whatever moves a page at a time.</summary>
static class Swipe
{
    public const string ReleasedMessage = "Snap Scroll Release Drag";

    /// <summary>In units a second.</summary>
    const float SwipeThreshold = 100;

    /// <summary>The sign of a distance dragged since <paramref name="startTime"/> when it was fast enough, else 0.</summary>
    public static int Direction(float distance, double startTime)
    {
        var seconds = Math.Max(Stage.Current.Time - startTime, Stage.Current.DeltaTime);
        return Math.Abs(distance) >= SwipeThreshold * seconds ? Math.Sign(distance) : 0;
    }
}
