namespace Tunebrix.Engine;

/// <summary>
/// A box that the player operates. It knows whether it is hovered, pressed or focused, and dims when it is not interactable.
/// </summary>
public abstract class Control : Box, IHoverHandler, IPressHandler
{
    const float DisabledOpacity = 0.4f;

    public bool Hovered { get; private set => SetVisual(ref field, value); }
    public bool Pressed { get; private set => SetVisual(ref field, value); }
    public bool Focused { get; private set => SetVisual(ref field, value); }

    /// <summary>Whether Tab stops here.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>False for a control that has a disabled look of its own, or should keep its look.</summary>
    public bool DimsWhenDisabled { get; set; } = true;

    public virtual Cursor Cursor => Cursor.Hand;

    /// <summary>Whether a click gives it the keys, as it does a text field.</summary>
    public virtual bool FocusesOnClick => this is ITextHandler;

    protected override float Opacity => Interactable || !DimsWhenDisabled ? Alpha : Alpha * DisabledOpacity;

    protected override bool CatchesPointer => true;

    public void Focus() => Stage.Input.Focus(this);

    public virtual void OnHover(bool over) => Hovered = over;

    public virtual void OnPointerDown(PointerEvent pointer) => Pressed = Scene.Top.HitTest(pointer.Position)?.Ancestor<Control>() == this;

    public virtual void OnPointerUp(PointerEvent pointer) => Pressed = false;

    protected virtual void OnFocusChanged() { }

    protected override void PaintOver(Painter painter, SKRect bounds)
    {
        base.PaintOver(painter, bounds);
        if (Focused && Stage.Input.FocusIsVisible && this is not ITextHandler)
        {
            PaintRing(painter, bounds, new Border(Stage.Skin.Card, 1), outset: 1);
            PaintRing(painter, bounds, new Border(Stage.Skin.Accent, 2), outset: 3);
        }
    }

    internal void SetFocused(bool focused)
    {
        Focused = focused;
        OnFocusChanged();
    }
}
