namespace Tunebrix.Engine;

/// <summary>Something shown above the whole game. It dims what is beneath and takes the pointer and the keys until it closes.</summary>
public abstract class Layer : Box, IKeyHandler
{
    const float FadeSeconds = 0.14f;

    Action? resumeFocus;

    protected Layer() => (Color, Solid) = (Skin.Ink.WithAlpha(0.6f), true);

    /// <summary>False from the moment it is closed, although it takes a little longer to fade.</summary>
    public bool IsOpen { get; private set; }

    protected static Skin Skin => Stage.Skin;

    /// <summary>The topmost open layer of a kind.</summary>
    public static T? Opened<T>() where T : Layer => Scene.Overlay.Children.OfType<T>().LastOrDefault(layer => layer.IsOpen);

    /// <summary>Closes the layer as Escape does.</summary>
    public abstract void Cancel();

    public virtual bool OnKey(Key key, Modifiers modifiers)
    {
        if (key == Key.Escape)
            Cancel();
        return key == Key.Escape;
    }

    protected void Open()
    {
        resumeFocus = Stage.Input.SuspendFocus();

        // Not quite 0, which would let the pointer through for a frame.
        (IsOpen, Alpha, Active) = (true, 0.01f, true);
        Scene.Overlay.Add(this);
        this.FadeTo(1, FadeSeconds);
    }

    /// <summary>Fades away and gives the answer at once. Only the first call counts.</summary>
    protected void Close(Action? answer = null)
    {
        if (!IsOpen)
            return;
        (IsOpen, Interactable) = (false, false);
        this.FadeTo(0, FadeSeconds).Then(() =>
        {
            Destroy();
            resumeFocus?.Invoke();
        });
        answer?.Invoke();
    }

    /// <summary>The white card in the middle of the screen. It pops up when the layer opens.</summary>
    protected static Box Card(params IEnumerable<Node?> parts) =>
        new PoppingCard().Background(Skin.Card).Rounded(24).Pad(20).AsColumn(12).Dock(Anchor.Center).Margin(24, 0).With(parts);

    protected static Text Heading(string? text) => new Text(text, new TextStyle(20, Weight.ExtraBold, Skin.Ink)).Centered().Wrapped(3);

    protected static Button PrimaryButton(string caption) => Pill(caption, Skin.Accent, Skin.Card);

    protected static Button SecondaryButton(string caption) => Pill(caption, Skin.AccentWash, Skin.Accent);

    protected static Button Pill(string caption, Color fill, Color ink) =>
        new Button().Background(fill).Round().Height(48).Pad(12, 0)
            .With(new Text(caption, new TextStyle(15, Weight.Bold, ink)).Centered().ShrinkToFit(0.75f));

    protected static Button IconButton(Glyph glyph, Color fill, Color ink) =>
        new Button().Background(fill).Round().Size(40).With(new Icon(glyph, 20, ink));

    /// <summary>Buttons of equal width, side by side.</summary>
    protected static Node ButtonRow(params IEnumerable<Button> buttons) =>
        new Node().AsRow(8).With(buttons.Select(button => button.Grow()));

    sealed class PoppingCard : Box
    {
        protected override void OnEnable()
        {
            Scale = 0.92f;
            this.ScaleTo(1, 0.22f).Eased(Ease.OutBack);
        }
    }
}
