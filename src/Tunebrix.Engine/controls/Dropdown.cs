namespace Tunebrix.Engine;

/// <summary>A field that opens a list to choose from. Until something is chosen it shows its placeholder.</summary>
public class Dropdown : FieldBox, IClickHandler, IKeyHandler
{
    public const int None = -1;

    readonly string placeholder;
    readonly Text caption = new("", ValueStyle);
    DropdownMenu? menu;

    public Dropdown(string placeholder, params IEnumerable<string> options)
    {
        this.placeholder = placeholder;
        this.With(caption.Grow(), new Icon(Glyph.ChevronDown, 18, Stage.Skin.Muted));
        Options = [.. options];
    }

    /// <summary>Raised with the new index whenever it changes, also by code.</summary>
    public event Action<int>? Changed;

    /// <summary>New options close the list and start with nothing chosen.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            menu?.Cancel();
            field = value;
            Index = None;
        }
    }

    public int Index
    {
        get;
        set
        {
            var before = field;
            field = value >= 0 && value < Options.Count ? value : None;
            (caption.Value, caption.Color) = (Value ?? placeholder, field == None ? Stage.Skin.Muted : Stage.Skin.Ink);
            if (field != before)
                Changed?.Invoke(field);
        }
    } = None;

    /// <summary>The chosen option, if there is one.</summary>
    public string? Value => Index == None ? null : Options[Index];

    protected override bool IsEngaged => Focused || menu?.IsOpen == true;

    public void OnClick(PointerEvent pointer) => OpenMenu();

    public bool OnKey(Key key, Modifiers modifiers)
    {
        if (key is not (Key.Enter or Key.Space or Key.Down or Key.Up))
            return false;
        OpenMenu();
        return true;
    }

    protected override void OnDisable() => menu?.Cancel();

    void OpenMenu()
    {
        if (Options.Count > 0)
            menu = new DropdownMenu(this).Show();
    }
}
