namespace Tunebrix.Game;

/// <summary>Lets a node outside a scroll view, such as a header, scroll it. What lies inside a view needs no help.</summary>
public class PropogateDrag(ScrollView? scrollView = null) : Component, IDragHandler, IWheelHandler
{
    protected virtual ScrollView? Target => scrollView;

    public bool OnBeginDrag(PointerEvent pointer) => Target?.OnBeginDrag(pointer) == true;

    public void OnDrag(PointerEvent pointer) => Target?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => Target?.OnEndDrag(pointer);

    public bool OnWheel(Vector2 notches) =>
        Target?.All<IWheelHandler>().Any(handler => handler is Behaviour { IsRunning: true } && handler.OnWheel(notches)) == true;
}
