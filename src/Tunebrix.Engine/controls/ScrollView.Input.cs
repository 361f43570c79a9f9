namespace Tunebrix.Engine;

public partial class ScrollView : IPressHandler, IDragHandler, IWheelHandler
{
    const float UnitsPerNotch = 72;
    const float FastestFling = 5000;

    float owedToWheel;
    float lastMaxOffset;

    /// <summary>Raised for each movement of a drag, after the content has followed it.</summary>
    public event Action<PointerEvent>? Dragged;

    /// <summary>Raised when a drag is released or broken off.</summary>
    public event Action? DragEnded;

    public bool IsDragging { get; private set; }

    /// <summary>Whether content that fits can be pulled all the same; otherwise its drags go to whatever holds the view.</summary>
    public bool AlwaysDrags { get; set; }

    float Overshoot => Offset - Math.Clamp(Offset, 0, MaxOffset);

    /// <summary>A press catches gliding content.</summary>
    public void OnPointerDown(PointerEvent pointer) => (Velocity, owedToWheel) = (0, 0);

    public virtual bool OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = IsRunning && pointer.Direction == Axis && (AlwaysDrags || MaxOffset > 0) && !LeavesToOuterView(pointer);
        if (IsDragging)
            StopMovement();
        return IsDragging;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        var (limit, range) = (Math.Max(1, ViewportLength), MaxOffset);
        var free = Offset - Overshoot + ScrollPhysics.Pull(Overshoot, limit) + TowardsEnd(pointer.Delta);
        var within = Math.Clamp(free, 0, range);
        Offset = within + ScrollPhysics.Stretch(free - within, limit);
        Dragged?.Invoke(pointer);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        Velocity = Overshoot == 0 ? Math.Clamp(TowardsEnd(pointer.Velocity), -FastestFling, FastestFling) : 0;
        EndDrag();
    }

    public virtual bool OnWheel(Vector2 notches)
    {
        var sideways = Math.Abs(notches.X) > Math.Abs(notches.Y);
        // A mouse has only the one wheel, so a strip answers to it too, unless it has merely come by under a page that is being scrolled.
        if (sideways ? Axis == Axis.Vertical : Parent?.Ancestor<ScrollView>() is { IsMoving: true })
            return false;
        var distance = (sideways ? notches.X : -notches.Y) * UnitsPerNotch;
        if (distance > 0 ? IsAtEnd : IsAtStart)
            return false;
        var owed = Math.Sign(owedToWheel) == Math.Sign(distance) ? owedToWheel : 0;
        StopMovement();
        owedToWheel = owed + distance;
        return true;
    }

    protected override void Update()
    {
        FollowShrinkingContent();
        if (!IsDragging && !IsTravelling)
            Coast();
        FadeIndicator();
    }

    protected override void OnDisable()
    {
        (Velocity, owedToWheel, indicatorTimeLeft) = (0, 0, 0);
        Invalidate();
        if (IsDragging)
            EndDrag();
    }

    /// <summary>How far a movement of the pointer takes the view towards its end.</summary>
    protected float TowardsEnd(Vector2 movement) => Axis == Axis.Vertical ? movement.Y : -movement.X;

    /// <summary>A view that cannot go any further leaves the drag to the one around it.</summary>
    bool LeavesToOuterView(PointerEvent pointer) =>
        Parent?.Ancestor<ScrollView>()?.Axis == Axis && (TowardsEnd(pointer.Travel) > 0 ? IsAtEnd : IsAtStart);

    void EndDrag()
    {
        IsDragging = false;
        DragEnded?.Invoke();
    }

    void FollowShrinkingContent()
    {
        var range = MaxOffset;
        if (range < lastMaxOffset && Offset > range)
            Offset = Math.Max(range, Offset - (lastMaxOffset - range));
        lastMaxOffset = range;
    }

    void Coast()
    {
        if (owedToWheel != 0)
        {
            var step = ScrollPhysics.WheelStep(owedToWheel, DeltaTime);
            var (wanted, reached) = (Offset + step, Math.Clamp(Offset + step, 0, MaxOffset));
            owedToWheel = wanted == reached ? owedToWheel - step : 0;
            Offset = reached;
        }
        else if (Overshoot is not 0 and var overshoot)
        {
            (var left, Velocity) = ScrollPhysics.SpringBack(overshoot, Velocity, DeltaTime);
            Offset = Math.Clamp(Offset, 0, MaxOffset) + left;
        }
        else if (Velocity != 0)
        {
            (var distance, Velocity) = ScrollPhysics.Glide(Velocity, DeltaTime);
            Offset += distance;
        }
    }
}
