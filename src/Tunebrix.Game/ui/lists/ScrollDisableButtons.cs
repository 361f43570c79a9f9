namespace Tunebrix.Game;

/// <summary>Switches the content of its scroll view off during a fling, so that the press which stops it opens nothing.</summary>
public sealed class ScrollDisableButtons : Component
{
    /// <summary>In units a second.</summary>
    public const float SCROLL_TAP_THRESHOLD = 250;

    bool isScrolling;

    protected override void Update()
    {
        if (Node is not ScrollView targetScroll)
            return;
        var scrolling = Math.Abs(targetScroll.Velocity) > SCROLL_TAP_THRESHOLD || (isScrolling && Stage.Input.IsPointerDown);
        if (scrolling != isScrolling)
            (isScrolling, targetScroll.Content.Interactable) = (scrolling, !scrolling);
    }
}
