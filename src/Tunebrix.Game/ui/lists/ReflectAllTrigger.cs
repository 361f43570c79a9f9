namespace Tunebrix.Game;

/// <summary>
/// Swallows the taps, drags, wheel turns and arrow keys that reach its node, so that nothing around or beneath it reacts.
/// </summary>
public sealed class ReflectAllTrigger : Component, IClickHandler, IDragHandler, IWheelHandler, IHoverHandler, IKeyHandler
{
    public Cursor Cursor => Cursor.Arrow;

    public bool OnHold(PointerEvent pointer) => true;

    public bool OnBeginDrag(PointerEvent pointer) => true;

    public bool OnWheel(Vector2 notches) => true;

    public bool OnKey(Key key, Modifiers modifiers)
    {
        var moves = key is Key.Left or Key.Right or Key.Up or Key.Down;
        if (moves)
            Log.Info("OnMove called.");
        return moves;
    }

    public void OnClick(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) { }

    public void OnHover(bool over) { }
}
