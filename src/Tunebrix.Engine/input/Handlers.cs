namespace Tunebrix.Engine;

/// <summary>The pointer as its handlers see it, in world units with y pointing up. One object is reused: do not keep it.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; } = new(-1, -1);
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The movement since the last event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Units a second over the last moments; zero when the pointer has come to rest.</summary>
    public Vector2 Velocity { get; internal set; }

    /// <summary>2 for the second press of a double click, and so on.</summary>
    public int Clicks { get; internal set; }

    public Vector2 Travel => Position - PressPosition;

    /// <summary>The axis along which the pointer has mostly travelled.</summary>
    public Axis Direction => Math.Abs(Travel.X) > Math.Abs(Travel.Y) ? Axis.Horizontal : Axis.Vertical;
}

/// <summary>A node or component that takes pointer events. They go to the nearest handler at or above the node that was hit.</summary>
public interface IPointerHandler;

/// <summary>Hears of every press at or below it. The press ends on release, or when someone else takes it as a drag.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer) { }
}

/// <summary>Takes a press that is released over it without having become a drag or a hold.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnClick(PointerEvent pointer);

    /// <summary>Offered a press that has lasted <see cref="Input.HoldSeconds"/>; true takes it, and no click follows.</summary>
    bool OnHold(PointerEvent pointer) => false;
}

/// <summary>Hears of the pointer coming over it and leaving.</summary>
public interface IHoverHandler : IPointerHandler
{
    Cursor Cursor { get; }

    void OnHover(bool over);
}

/// <summary>Takes a press that starts to move.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>False passes the drag on to the next handler above, as a list does with a drag across its axis.</summary>
    bool OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Takes the wheel and the touchpad.</summary>
public interface IWheelHandler : IPointerHandler
{
    /// <summary>
    /// In notches, which a touchpad gives in fractions: positive y is away from the player, positive x to the right. False passes it on.
    /// </summary>
    bool OnWheel(Vector2 notches);
}

/// <summary>Takes keys while the focus is at or below it, or while it is the topmost layer of the scene's overlay.</summary>
public interface IKeyHandler
{
    /// <summary>False passes the key on.</summary>
    bool OnKey(Key key, Modifiers modifiers);
}

/// <summary>A control that takes typed text while it has the focus.</summary>
public interface ITextHandler
{
    void OnText(string text);

    /// <summary>What an input method is composing; empty when it has finished.</summary>
    void OnCompose(string text);
}
