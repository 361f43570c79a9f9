using System.Runtime.CompilerServices;

namespace Tunebrix.Game;

// Made in a field initialiser, an input is named after that field.
partial class Kit
{
    public static TextField Field(
        string placeholder, FieldKind kind = FieldKind.Text, int limit = 0, [CallerMemberName] string name = "") =>
        new(placeholder) { Kind = kind, CharacterLimit = limit, Name = name };

    public static TextField TextArea(string placeholder, int lines, int limit = 0, [CallerMemberName] string name = "") =>
        new(placeholder) { Lines = lines, CharacterLimit = limit, Name = name };

    public static TextField SearchField(string placeholder, [CallerMemberName] string name = "") =>
        new TextField(placeholder) { Leading = Glyph.Search, Name = name }.Round().Height(44);

    /// <summary>Has Enter in the field do something, as a rule what the form's main button does.</summary>
    public static TextField OnSubmit(this TextField input, Action handler) => input.Set(_ => input.Submitted += _ => handler());

    public static Dropdown Dropdown(string placeholder, IEnumerable<string> options, [CallerMemberName] string name = "") =>
        new(placeholder, options) { Name = name };
}
