namespace Tunebrix.Game;

/// <summary>
/// Folds its node away while the active list scrolls towards its end, and back as soon as the list turns.
/// It moves and resizes the node, unless the node has an animator: then it only sets that one's "Scroll".
/// </summary>
public sealed class CollapseHeader : Component
{
    public const string ScrollParameter = "Scroll";

    public ScrollView? targetScroll;

    /// <summary>The node's anchored y when hidden and when shown.</summary>
    public float hidePosition, showPosition;

    /// <summary>The node's height when hidden and when shown; without them the layout decides.</summary>
    public float? hideSize, showSize;

    /// <summary>The distance that the list scrolls while the header goes from shown to hidden.</summary>
    public float transitionDelta = 120;

    public bool animationOnly;
    public bool invertPosition;
    public Action? onScroll;

    float? prevScrollRectPos;
    float hidePositionLimit;

    /// <summary>0 is hidden and 1 shown.</summary>
    public float NormalizedPosition
    {
        get;
        set
        {
            field = value;
            Apply(invertPosition ? 1 - value : value);
        }
    } = 1;

    public void Scroll()
    {
        if (!Enabled || targetScroll is not { } list)
            return;
        var y = list.Travelled;
        var known = prevScrollRectPos;
        prevScrollRectPos = y;
        if (known is not { } previous)
            return;

        if (NormalizedPosition <= 0 && !list.IsAtEnd && y < previous)
            hidePositionLimit = previous;
        else if (NormalizedPosition >= 1)
            hidePositionLimit = previous + transitionDelta;

        // A list that would fit into the room gained would spring back to its start and unfold the header again.
        var stays = list.IsAtStart || (NormalizedPosition >= 1 && list.MaxOffset < 2 * transitionDelta);
        NormalizedPosition = stays ? 1 : Ease.Progress(0, transitionDelta, hidePositionLimit - y);
        onScroll?.Invoke();
    }

    public void ShowImmediate()
    {
        if (Enabled)
            (prevScrollRectPos, NormalizedPosition) = (null, 1);
    }

    public void HideImmediate()
    {
        if (Enabled)
            (prevScrollRectPos, hidePositionLimit, NormalizedPosition) = (targetScroll?.Travelled, targetScroll?.Travelled ?? 0, 0);
    }

    protected override void Start() => NormalizedPosition = 1;

    void Apply(float shown)
    {
        if (Node.As<Animator>() is { } anim)
        {
            anim.SetFloat(ScrollParameter, shown);
            return;
        }
        if (animationOnly)
            return;
        Node.Y = float.Lerp(hidePosition, showPosition, shown);
        if (showSize is { } height)
            Node.Height = float.Lerp(hideSize ?? 0, height, shown);
    }
}
