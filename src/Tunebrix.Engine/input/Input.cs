/*
 * Keeps the state of one pointer press and turns it into a click, a hold or a drag, while hover
 * and the wheel are served only when no press is under way. Press finds the node under the pointer
 * and remembers who may be clicked and who was told of the press. Drag and OfferHold can then
 * claim the press, which takes the click away, and Release settles whatever is left. BeginFrame
 * checks for a hold, and EndFrame renews the hover and drops focus that is no longer valid.
 * Handlers are called inside stage.Guard.
 */
namespace Tunebrix.Engine;

/// <summary>Turns what the window reports into events for the scene's handlers. Positions are world positions.</summary>
public sealed partial class Input
{
    public const float HoldSeconds = 0.5f;
    const float DragThreshold = 8;
    const float DoubleClickSeconds = 0.4f;

    /// <summary>A pointer that has not moved for this long is at rest, and flings nothing.</summary>
    const float RestSeconds = 0.08f;

    readonly Stage stage;
    readonly Action hover;
    readonly List<IPressHandler> pressed = [];
    /// <summary>
    /// Recent positions, oldest first, from which Track works out the velocity.
    /// </summary>
    readonly Queue<(long Time, Vector2 Position)> trail = new();
    Node? pressedNode;
    IClickHandler? clicked;
    IDragHandler? dragged;
    IHoverHandler? hovered;
    Cursor cursor;
    long pressTime;
    bool holdOffered;

    /// <summary>
    /// Hover is stored as one delegate, so EndFrame need not create a new one whenever it checks
    /// the hover.
    /// </summary>
    internal Input(Stage stage) => (this.stage, hover) = (stage, Hover);

    public PointerEvent Pointer { get; } = new();

    public bool IsPointerDown { get; private set; }

    public void MovePointer(Vector2 position)
    {
        (Pointer.Delta, Pointer.Position) = (position - Pointer.Position, position);
        stage.Guard(IsPointerDown ? Drag : Hover);
    }

    /// <summary>The pointer has left the window.</summary>
    public void LeavePointer()
    {
        // A drag goes on outside the window, so leaving counts only when nothing is pressed.
        if (!IsPointerDown)
            MovePointer(new Vector2(-1, -1));
    }

    public void Press() => stage.Guard(() =>
    {
        if (IsPointerDown)
            return;
        // Measured from press to press, and read before pressTime is replaced below. A second
        // press 0.3 s after the first and less than 8 units away makes Clicks 2; otherwise
        // counting restarts at 1.
        var again = SecondsSince(pressTime) < DoubleClickSeconds && Pointer.Travel.Length() < DragThreshold;
        (Pointer.Clicks, Pointer.PressPosition, Pointer.Delta) = (again ? Pointer.Clicks + 1 : 1, Pointer.Position, default);
        (IsPointerDown, holdOffered, pressTime) = (true, false, stage.Clock.GetTimestamp());
        // Movement from before the press must not count towards the velocity of a drag.
        trail.Clear();
        Track();

        pressedNode = HitTest();
        // Only the nearest click handler is considered. If it does not accept, the click is not
        // passed to one further up.
        clicked = Nearest<IClickHandler>(pressedNode) is { } handler && Accepts(handler) ? handler : null;
        FocusByPointer(pressedNode?.Ancestor<Control>());
        pressed.AddRange(Handlers<IPressHandler>(pressedNode).Where(Accepts));
        pressed.ForEach(listener => listener.OnPointerDown(Pointer));
    });

    public void Release() => stage.Guard(() =>
    {
        if (!IsPointerDown)
            return;
        // Drops old samples first, so a pointer that rested before release ends with a velocity of
        // zero.
        Track();
        // The press is cleared before handlers run, so they already see IsPointerDown as false.
        var (click, drag) = (clicked, dragged);
        (IsPointerDown, clicked, dragged, pressedNode) = (false, null, null, null);
        EndPress(except: null);
        // A drag ends even if its handler has stopped running, unless it was destroyed. A click
        // needs the same handler to be nearest under the pointer at release as at the press.
        if (drag is Behaviour { IsDestroyed: false })
            drag.OnEndDrag(Pointer);
        else if (click is not null && Accepts(click) && Nearest<IClickHandler>(HitTest()) == click)
            click.OnClick(Pointer);
        Hover();
    });

    /// <summary>In notches: positive y is away from the player, positive x to the right.</summary>
    public void Wheel(Vector2 notches) => stage.Guard(() =>
    {
        if (!IsPointerDown)
            _ = Handlers<IWheelHandler>(HitTest()).Any(handler => Accepts(handler) && handler.OnWheel(notches));
    });

    internal void BeginFrame()
    {
        // A hold is offered once per press, and only while a click is still possible.
        if (IsPointerDown && !holdOffered && clicked is not null && SecondsSince(pressTime) >= HoldSeconds)
            stage.Guard(OfferHold);
    }

    internal void EndFrame()
    {
        unhandledKeys.Clear();
        if (Focused is { } control && !Accepts(control))
            stage.Guard(() => Focus(null));
        // What lies under a resting pointer changes only when the picture does.
        if (stage.NeedsDraw && !IsPointerDown)
            stage.Guard(hover);
    }

    static Node NodeOf(object handler) => handler as Node ?? ((Component)handler).Node;

    static bool Accepts(object handler) => handler is Behaviour { IsRunning: true } && NodeOf(handler).InteractableInScene;

    static T? Nearest<T>(Node? node) where T : class => node?.Ancestor<T>();

    /// <summary>
    /// Goes from the node up through its parents, so inner handlers come first. It is lazy: callers
    /// that stop at the first taker never ask the outer ones.
    /// </summary>
    static IEnumerable<T> Handlers<T>(Node? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var handler in node.All<T>())
                yield return handler;
        }
    }

    /// <summary>
    /// A negative x is how LeavePointer says that the pointer is over nothing.
    /// </summary>
    Node? HitTest() => Pointer.Position.X < 0 ? null : stage.Scene.Top.HitTest(Pointer.Position);

    float SecondsSince(long time) => (float)stage.Clock.GetElapsedTime(time).TotalSeconds;

    void Track()
    {
        while (trail.TryPeek(out var oldest) && SecondsSince(oldest.Time) > RestSeconds)
            trail.Dequeue();
        trail.Enqueue((stage.Clock.GetTimestamp(), Pointer.Position));
        var (since, from) = trail.Peek();
        // Moving 12 units in 0.06 s gives 200 units per second. The floor of 1/120 s avoids
        // dividing by almost nothing when the samples are very close in time.
        Pointer.Velocity = (Pointer.Position - from) / Math.Max(SecondsSince(since), 1 / 120f);
    }

    void Drag()
    {
        Track();
        if (dragged is null && Pointer.Travel.Length() >= DragThreshold)
        {
            // Moving this far rules out a hold even if nobody takes the drag; the click stays
            // possible, and the next move asks again.
            holdOffered = true;
            dragged = Handlers<IDragHandler>(pressedNode).FirstOrDefault(handler => Accepts(handler) && handler.OnBeginDrag(Pointer));
            if (dragged is not null)
            {
                // Once a drag is taken, the click is lost and the other press listeners are
                // released. The dragging handler, if it listens for presses too, hears OnPointerUp
                // at the end.
                clicked = null;
                EndPress(except: dragged);
                SetHover(null);
            }
        }
        if (dragged is Behaviour { IsRunning: true })
            dragged.OnDrag(Pointer);
    }

    void OfferHold()
    {
        holdOffered = true;
        // Once a handler takes the hold, clearing pressedNode leaves Drag with no handlers to ask,
        // so neither a click nor a drag can follow.
        if (!Handlers<IClickHandler>(pressedNode).Any(handler => Accepts(handler) && handler.OnHold(Pointer)))
            return;
        (clicked, pressedNode) = (null, null);
        EndPress(except: null);
    }

    void EndPress(object? except)
    {
        // Listeners leave the list before they are called, so none hears of the same release
        // twice.
        var ending = pressed.FindAll(listener => listener != except);
        pressed.RemoveAll(ending.Contains);
        foreach (var listener in ending.Where(listener => listener is Behaviour { IsDestroyed: false }))
            listener.OnPointerUp(Pointer);
    }

    void Hover() => SetHover(Nearest<IHoverHandler>(HitTest()) is { } handler && Accepts(handler) ? handler : null);

    void SetHover(IHoverHandler? handler)
    {
        if (handler != hovered)
        {
            hovered?.OnHover(false);
            hovered = handler;
            hovered?.OnHover(true);
        }
        var wanted = hovered?.Cursor ?? Cursor.Arrow;
        if (wanted != cursor)
            stage.Host.SetCursor(cursor = wanted);
    }
}
