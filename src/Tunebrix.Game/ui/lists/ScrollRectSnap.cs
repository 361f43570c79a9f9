namespace Tunebrix.Game;

/// <summary>
/// A scroll view that never glides: it tells its screen of swipes, wheel notches and slow releases, and the screen moves the content.
/// </summary>
public sealed class ScrollRectSnap : ScrollView
{
    Action? SwipeForward;
    Action? SwipeBack;
    Action? ReleaseDrag;
    Action? DragUpdate;
    double startDragTime;

    public ScrollRectSnap(Node content, Axis axis = Axis.Vertical) : base(content, axis)
    {
        AlwaysDrags = true;
        Dragged += _ => DragUpdate?.Invoke();
        AddComponent(new Notches(this));
    }

    /// <summary>Forward is towards the end of the content.</summary>
    public void SetCallbacks(Action? sf, Action? sb, Action? rd, Action? du) =>
        (SwipeForward, SwipeBack, ReleaseDrag, DragUpdate) = (sf, sb, rd, du);

    public override bool OnBeginDrag(PointerEvent pointer)
    {
        startDragTime = Stage.Time;
        return base.OnBeginDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        base.OnEndDrag(pointer);
        Velocity = 0;
        Report(Swipe.Direction(TowardsEnd(pointer.Travel), startDragTime));
    }

    public override bool OnWheel(Vector2 notches) => false;

    void Report(int direction)
    {
        var (message, callback) = direction switch
        {
            > 0 => ("Snap Scroll Swipe Forward", SwipeForward),
            < 0 => ("Snap Scroll Swipe Back", SwipeBack),
            _ => (Swipe.ReleasedMessage, ReleaseDrag),
        };
        Log.Info(message);
        callback?.Invoke();
    }

    /// <summary>Counts the wheel's notches, also while the view is switched off for a move, and turns each into one swipe.</summary>
    sealed class Notches(ScrollRectSnap view) : Component, IWheelHandler
    {
        /// <summary>A touchpad's run-out must not carry the list far.</summary>
        const float MostWaiting = 2;
        const float ForgottenAfterSeconds = 1;

        /// <summary>A notch cuts the move of the one before short, but not so soon that a card flies by unseen.</summary>
        const float ShortestMoveSeconds = 0.2f;

        float waiting;
        double lastReport;
        double lastTurn;

        public bool OnWheel(Vector2 notches)
        {
            var turned = view.Axis == Axis.Horizontal && notches.X != 0 ? notches.X : -notches.Y;
            var kept = turned * waiting < 0 ? 0 : waiting;
            (waiting, lastTurn) = (Math.Clamp(kept + turned, -MostWaiting, MostWaiting), Stage.Time);
            return true;
        }

        protected override void Update()
        {
            if (Stage.Time - lastTurn > ForgottenAfterSeconds)
                waiting = 0;
            var ready = view.Enabled || (view.IsTravelling && Stage.Time - lastReport >= ShortestMoveSeconds);
            if (Math.Abs(waiting) < 1 || !ready)
                return;
            var direction = Math.Sign(waiting);
            (waiting, lastReport) = (waiting - direction, Stage.Time);
            view.Report(direction);
        }
    }
}
