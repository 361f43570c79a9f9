namespace Tunebrix.Game;

/// <summary>Swallows the taps, drags and wheel turns that reach its node, so that nothing around or beneath it reacts.</summary>
public sealed class ReflectAllTrigger : Component, IClickHandler, IDragHandler, IWheelHandler, IHoverHandler
{
    public Cursor Cursor => Cursor.Arrow;

    public bool OnHold(PointerEvent pointer) => true;

    public bool OnBeginDrag(PointerEvent pointer) => true;

    public bool OnWheel(Vector2 notches) => true;

    public void OnClick(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) { }

    public void OnHover(bool over) { }
}
