using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Tunebrix.Engine;

/// <summary>What a field is for, which decides the characters that can be typed into it and whether they are shown.</summary>
public enum FieldKind
{
    Text,
    Email,
    Password,
    Digits,
}

/// <summary>A place to type: one line that scrolls sideways, or several that wrap.</summary>
public partial class TextField : FieldBox, ITextHandler
{
    /// <summary>The limit of a field that has none of its own.</summary>
    const int MostCharacters = 2000;

    const float LineHeight = 20;
    const char MaskCharacter = '•';

    readonly TextEditor editor = new();
    readonly EditedText shown = new(ValueStyle);
    readonly Text placeholder = new Text("", ValueStyle).Colored(Stage.Skin.Muted);
    readonly Node viewport = new Node().Clipped().Grow().AlignSelf(Align.Stretch);
    string composition = "";

    public TextField(string placeholder = "")
    {
        Placeholder = placeholder;
        Add(viewport.With(this.placeholder, shown.Pin(Anchor.Left)));
    }

    /// <summary>Raised for every new value, also one set by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by Enter, after <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when the field gets the focus.</summary>
    public event Action? Selected;

    /// <summary>Raised when the field loses the focus, as it does on Enter.</summary>
    public event Action<string>? EditEnded;

    [AllowNull]
    public string Value
    {
        get => editor.Value;
        set
        {
            var before = Value;
            SetValueSilently(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    [AllowNull]
    public string Placeholder { get => placeholder.Value; set => placeholder.Value = value; }

    public FieldKind Kind
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>The most characters that can be typed or pasted; 0 for no particular limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The height in lines. With more than one, Enter starts a new line and Control with Enter submits.</summary>
    public int Lines
    {
        get;
        init
        {
            field = value;
            if (value <= 1)
                return;
            Height = RowHeight + (value - 1) * LineHeight;
            viewport.Margin(0, 14);
            placeholder.Wrapped(value).Dock(Anchor.Top);
            shown.Wrapped().Dock(Anchor.Top).FitWidth = false;
        }
    } = 1;

    /// <summary>An icon before the text.</summary>
    public Glyph Leading { init => Insert(0, new Icon(value, 18, Stage.Skin.Muted)); }

    public override Cursor Cursor => Cursor.Text;

    bool IsMasked => Kind == FieldKind.Password;

    int Limit => CharacterLimit > 0 ? Math.Min(CharacterLimit, MostCharacters) : MostCharacters;

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetValueSilently(string? value)
    {
        if ((value ?? "") == Value)
            return;
        editor.Reset(TextEditor.Clip(value ?? "", MostCharacters));
        Refresh();
    }

    public void OnText(string text)
    {
        composition = "";
        if (Admit(text) is { Length: > 0 } admitted)
            Replace(admitted);
        else
            Refresh();
    }

    public void OnCompose(string text)
    {
        composition = TextEditor.Clip(text, MostCharacters / 10);
        Refresh();
    }

    protected override void OnFocusChanged()
    {
        composition = "";
        if (IsDestroyed)
            return;
        editor.Select(Focused && Stage.Input.FocusIsVisible ? 0 : Value.Length, Value.Length);
        Refresh();
        if (Focused)
            Selected?.Invoke();
        else
            EditEnded?.Invoke(Value);
    }

    /// <summary>What is left of typed or pasted text once the characters that the field does not take are dropped.</summary>
    string Admit(string text)
    {
        var admitted = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            if (admitted.Length > MostCharacters)
                break;
            var spaced = rune.Value == '\t' || (rune.Value == '\n' && Lines == 1) ? new Rune(' ') : rune;
            if (Takes(spaced) && (spaced == rune || !IsMasked))
                admitted.Append(spaced.ToString());
        }
        return admitted.ToString();
    }

    bool Takes(Rune rune) => Kind switch
    {
        FieldKind.Digits => rune.Value is >= '0' and <= '9',
        FieldKind.Email => !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune),
        _ => rune.Value == '\n' || !Rune.IsControl(rune),
    };

    void Replace(string text)
    {
        var before = Value;
        editor.Replace(text, Limit);
        Refresh();
        if (Value != before)
            Changed?.Invoke(Value);
    }

    void Refresh()
    {
        var text = composition == "" ? Value : string.Concat(Value.AsSpan(0, editor.Start), composition, Value.AsSpan(editor.End));
        shown.Value = IsMasked ? new string(MaskCharacter, text.Length) : text;
        placeholder.Active = text == "";
        if (!Focused)
            shown.Rest();
        else if (composition == "")
            shown.Mark(editor.Start, editor.End, editor.Caret, composing: false);
        else
            shown.Mark(editor.Start, editor.Start + composition.Length, editor.Start + composition.Length, composing: true);
    }
}
