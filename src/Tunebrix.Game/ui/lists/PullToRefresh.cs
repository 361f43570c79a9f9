namespace Tunebrix.Game;

/// <summary>Attached to a scroll view: a long pull down at its top refreshes, once a drag. A ring shows how much is still to go.</summary>
public sealed class PullToRefresh(Action refresh) : Component
{
    public const float PullDistance = 200;
    const float RingSize = 22;

    readonly Meter ring = new Meter(Theme.Accent, Theme.Line) { Ring = 3 }.Size(RingSize).Pin(Anchor.Top).Faded(0);
    bool fired;

    ScrollView View => (ScrollView)Node;

    protected override void Awake()
    {
        View.AlwaysDrags = true;
        View.Add(ring);
        View.Dragged += Pull;
        View.DragEnded += () => (fired, ring.Alpha) = (false, 0);
    }

    void Pull(PointerEvent pointer)
    {
        if (fired)
            return;
        var (pulled, gap) = (-pointer.Travel.Y, Math.Max(0, -View.Offset));
        fired = pulled >= PullDistance && View.IsAtStart;
        (ring.Amount, ring.Y) = (pulled / PullDistance, (RingSize - gap) / 2);
        ring.Alpha = fired ? 0 : Ease.Progress(RingSize, 2 * RingSize, gap);
        if (fired)
            refresh();
    }
}
