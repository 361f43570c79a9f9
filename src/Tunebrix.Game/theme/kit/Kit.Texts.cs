namespace Tunebrix.Game;

// A text is one line that ends in an ellipsis, unless it says that it wraps.
partial class Kit
{
    public const string Motto = "Call the hits. Build your label.";

    /// <summary>White, for the ink header of a screen.</summary>
    public static Text ScreenTitle(string text = "") => new(text, Typography.ScreenTitle);

    /// <summary>Heads a dialog or a page: centred, and wraps.</summary>
    public static Text Title(string text = "") => new Text(text, Typography.Title).Centered().Wrapped(3);

    /// <summary>A title that comes first in a dialog or a sheet, level with its <see cref="CloseButton"/> and clear of it.</summary>
    public static Text TitleBesideClose(string text = "") => Title(text).Margin(28, -8, 28, 0);

    /// <summary>A big centred number.</summary>
    public static Text Figure(string text = "") => new Text(text, Typography.Figure).Centered();

    public static Text CardTitle(string text = "") => new(text, Typography.CardTitle);

    /// <summary>The first line of a row.</summary>
    public static Text Name(string text = "") => new(text, Typography.Name);

    /// <summary>Running text; wraps.</summary>
    public static Text Body(string text = "") => new Text(text, Typography.Body).Wrapped();

    /// <summary>Muted running text; wraps.</summary>
    public static Text Note(string text = "") => new Text(text, Typography.Note).Wrapped();

    /// <summary>The second line of a row.</summary>
    public static Text Caption(string text = "") => new(text, Typography.Caption);

    /// <summary>Small and bold: the word in a pill, or the heading of a section.</summary>
    public static Text Tag(string text = "") => new(text, Typography.Tag);

    /// <summary>For a badge, or where a tag has no room.</summary>
    public static Text SmallTag(string text = "") => new(text, Typography.SmallTag);

    /// <summary>White: the number in a pill on a dark ground.</summary>
    public static Text Amount(string text = "") => Name(text).FontSize(13).Colored(Color.White);

    /// <summary>A coin before an amount.</summary>
    public static Box Royalties(Text amount) => Row(4, new Drawing(Emblems.Coin).Size(amount.Style.Size + 3), amount);

    /// <summary>A Fantasy Pass before an amount.</summary>
    public static Box Passes(Text amount) => Row(4, new Drawing(Emblems.Pass).Size(amount.Style.Size + 5), amount);
}
