namespace Tunebrix.Engine;

public sealed partial class Input
{
    readonly List<Key> unhandledKeys = [];

    /// <summary>Where the keyboard was last, also after Enter or a layer took the focus away. A click forgets it.</summary>
    Control? lastFocused;

    /// <summary>The control that takes the keys.</summary>
    public Control? Focused { get; private set; }

    /// <summary>Whether the focus was last moved by the keyboard; only then do buttons show their ring.</summary>
    public bool FocusIsVisible { get; private set; }

    /// <summary>The modifier keys held now, as the window reports them; a shifted click extends a selection.</summary>
    public Modifiers Modifiers { get; set; }

    /// <summary>Whether the key went down in this frame and no control or layer took it.</summary>
    public bool WasPressed(Key key) => unhandledKeys.Contains(key);

    public void KeyDown(Key key, Modifiers modifiers = Modifiers.None) => stage.Guard(() =>
    {
        var layer = stage.Scene.Overlay.Children.LastOrDefault(child => child.Active && child.As<IKeyHandler>() is not null);
        if (Focused is { } control && (layer is null ? control is not ITextHandler && !IsReachable(control) : !control.IsWithin(layer)))
            Focus(null);

        if (Handlers<IKeyHandler>(Focused ?? layer).Any(handler => Accepts(handler) && handler.OnKey(key, modifiers)))
            return;
        if (key == Key.Tab)
            MoveFocus(modifiers.HasFlag(Modifiers.Shift) ? -1 : 1);
        else if (layer is null && (Focused is not ITextHandler || key == Key.Escape))
            unhandledKeys.Add(key);
    });

    public void Type(string text) => stage.Guard(() => (Focused as ITextHandler)?.OnText(text));

    public void Compose(string text) => stage.Guard(() => (Focused as ITextHandler)?.OnCompose(text));

    public void Focus(Control? control)
    {
        if (control == Focused)
            return;
        var former = Focused;
        (Focused, lastFocused) = (control, control ?? former);
        stage.Host.SetTextInput(control is ITextHandler ? control.WorldRect : null);
        former?.SetFocused(false);
        if (Focused == control)
            control?.SetFocused(true);
    }

    /// <summary>Takes the focus away, and returns what gives it back to the field that was typed in, if that is still at hand.</summary>
    internal Action SuspendFocus()
    {
        var field = lastFocused;
        Focus(null);
        return () =>
        {
            if (Focused is null && field is ITextHandler && Accepts(field) && IsReachable(field))
                Focus(field);
        };
    }

    /// <summary>Whether a click on the node's centre would reach it, so that the keyboard cannot get behind a popup.</summary>
    bool IsReachable(Node node) => stage.Scene.Top.HitTest(node.WorldRect.Center)?.IsWithin(node) == true;

    void FocusByPointer(Control? control)
    {
        FocusIsVisible = false;
        // A field's own button, such as one that shows the password, leaves the keys with the field, so Enter still submits.
        if (control is { Focusable: false } && Focused is { } field && control.IsWithin(field))
            return;
        Focus(control is { FocusesOnClick: true } && Accepts(control) ? control : null);
        lastFocused = Focused;
    }

    void MoveFocus(int step)
    {
        var stops = stage.Scene.Top.Descendants<Control>()
            .Where(control => control == Focused || (control.Focusable && Accepts(control) && IsReachable(control)))
            .ToList();
        if (stops.Count == 0)
            return;
        var last = stops.FindIndex(stop => stop == lastFocused);
        var from = last < 0 && step < 0 ? 0 : last;
        FocusIsVisible = true;
        Focus(stops[(from + step + stops.Count) % stops.Count]);
    }
}
