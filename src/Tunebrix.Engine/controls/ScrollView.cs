namespace Tunebrix.Engine;

/// <summary>A window onto content that is longer than it along one axis. The content is at least as long as the window.</summary>
public partial class ScrollView : Node
{
    const float IndicatorWidth = 3;
    const float IndicatorInset = 3;
    const float ShortestIndicator = 32;
    const float IndicatorSeconds = 0.9f;
    const float IndicatorFadeSeconds = 0.3f;
    const float IndicatorOpacity = 0.5f;

    Tween? travel;
    float travelStart;
    float shifted;
    float indicatorTimeLeft;

    public ScrollView(Node content, Axis axis = Axis.Vertical)
    {
        (Content, Axis, Clips, ShowsIndicator) = (Add(content), axis, true, axis == Axis.Vertical);
        Layout = new ContentLayout(content, axis);
    }

    /// <summary>Raised whenever the content moves, whatever moves it.</summary>
    public event Action? Scrolled;

    public Node Content { get; }

    public Axis Axis { get; }

    public bool ShowsIndicator { get; set; }

    /// <summary>How far the content has moved from its start; beyond 0 and <see cref="MaxOffset"/> while an end is stretched.</summary>
    public float Offset
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Content.AnchoredPosition = Axis == Axis.Vertical ? new Vector2(0, value) : new Vector2(-value, 0);
            Scrolled?.Invoke();
        }
    }

    /// <summary>The offset less every <see cref="Shift"/>: it changes only when the player sees the content move.</summary>
    public float Travelled => Offset - shifted;

    /// <summary>The speed of a fling in units a second, positive towards the end.</summary>
    public float Velocity { get; set; }

    public float ViewportLength => Math.Max(0, Size[(int)Axis] - Padding.Size[(int)Axis]);

    public float MaxOffset => Math.Max(0, Content.Size[(int)Axis] - ViewportLength);

    /// <summary>0 at the start and 1 at the end; content that fits is at its start.</summary>
    public float Progress => MaxOffset > 0 ? Math.Clamp(Offset / MaxOffset, 0, 1) : 0;

    public bool IsAtStart => Offset < 1;

    public bool IsAtEnd => Offset > MaxOffset - 1;

    /// <summary>Whether the player is moving the content, or it is still gliding from that.</summary>
    public bool IsMoving => IsDragging || Velocity != 0 || owedToWheel != 0;

    protected bool IsTravelling => travel is { IsRunning: true };

    public void StopMovement() => (Velocity, owedToWheel, travel) = (0, 0, null);

    public void JumpTo(float offset)
    {
        StopMovement();
        Offset = offset <= 0 ? 0 : Math.Min(offset, MaxOffset);
    }

    /// <summary>
    /// Takes the content to an offset. A drag, the wheel or a later call takes it over, but the tween still ends on time.
    /// </summary>
    public Tween ScrollTo(float offset, float seconds)
    {
        var distance = offset - Offset;
        return ScrollTo(() => offset <= 0 ? 0 : travelStart + distance, seconds);
    }

    /// <summary>The same for a destination that may move on the way.</summary>
    public Tween ScrollTo(Func<float> destination, float seconds)
    {
        StopMovement();
        travelStart = Offset;
        Tween? own = null;
        return travel = own = this.Animate(seconds, t =>
        {
            if (travel == own)
                Offset = float.Lerp(travelStart, Math.Clamp(destination(), 0, MaxOffset), t);
        });
    }

    /// <summary>Moves with content that has grown or shrunk before the viewport, so that the player sees nothing move.</summary>
    public void Shift(float distance)
    {
        travelStart += distance;
        shifted += distance;
        Offset += distance;
    }

    /// <summary>The offset that puts the start of a node of the content at the start of the viewport.</summary>
    public float OffsetOf(Node node)
    {
        var offset = 0f;
        for (var at = node; at != Content && at.Parent is { } parent; at = parent)
            offset += Axis == Axis.Vertical ? at.Slot.Top : at.Slot.Left;
        return offset;
    }

    protected override void PaintOver(Painter painter, SKRect bounds)
    {
        var (window, range) = (ViewportLength, MaxOffset);
        if (indicatorTimeLeft <= 0 || range < 1)
            return;
        var track = (Axis == Axis.Vertical ? bounds.Height : bounds.Width) - 2 * IndicatorInset;
        var length = Math.Max(ShortestIndicator, track * window / (window + range + 4 * Math.Abs(Overshoot)));
        var start = IndicatorInset + (track - length) * Progress;
        var bar = Axis == Axis.Vertical
            ? SKRect.Create(bounds.Right - IndicatorInset - IndicatorWidth, start, IndicatorWidth, length)
            : SKRect.Create(start, bounds.Bottom - IndicatorInset - IndicatorWidth, length, IndicatorWidth);
        var color = Stage.Skin.Muted.WithAlpha(IndicatorOpacity * Ease.Progress(0, IndicatorFadeSeconds, indicatorTimeLeft));
        painter.Canvas.DrawRoundRect(painter.Shape(bar, Corners.Round), painter.Fill(color));
    }

    void FadeIndicator()
    {
        if (ShowsIndicator && IsMoving)
        {
            // A drag at the end of the content moves nothing, and the indicator that it brings up must ask for its frame.
            if (indicatorTimeLeft < IndicatorFadeSeconds)
                Invalidate();
            indicatorTimeLeft = IndicatorSeconds;
        }
        else if (indicatorTimeLeft > 0 && (indicatorTimeLeft -= DeltaTime) < IndicatorFadeSeconds)
            Invalidate();
    }

    /// <summary>Gives the content all the length it asks for. The view asks for as much, up to a screen.</summary>
    sealed class ContentLayout(Node content, Axis axis) : LayoutGroup
    {
        public override Vector2 Measure(float availableWidth) =>
            Vector2.Min(Wanted(availableWidth), Stage.Size with { X = Math.Min(availableWidth, Stage.Size.X) });

        public override void Arrange(SKRect area)
        {
            var size = new Vector2(area.Width, area.Height);
            size[(int)axis] = Math.Max(size[(int)axis], Wanted(area.Width)[(int)axis]);
            content.Place(area.Left, area.Top, size.X, size.Y);
        }

        Vector2 Wanted(float width) => content.Measure(axis == Axis.Vertical ? width : float.PositiveInfinity);
    }
}
