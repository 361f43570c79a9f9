namespace Tunebrix.Game;

// What a screen says in place of its content, or to explain it.
partial class Kit
{
    /// <summary>What a list says when it has nothing to show.</summary>
    public static Box Notice(Glyph glyph, string title, string text) => Notice(glyph, CardTitle(title), Note(text));

    public static Box Notice(Glyph glyph, Text title, Text text) =>
        Column(8, Emblem(glyph).Margin(bottom: 8), title.Centered(), text.Centered()).Justify(Align.Center).Pad(32);

    /// <summary>The same for one section of a page, as a low card.</summary>
    public static Box SectionNotice(Glyph glyph, string title, string text) =>
        Row(12, Emblem(glyph, 44), Lines(Name(title), Caption(text))).AsCard().Pad(16);

    /// <summary>Says that the content could not be loaded, and offers to try again.</summary>
    public static Box FailureNotice(Action retry) =>
        Notice(Glyph.CloudOff, ErrorOverlay.DefaultTitle, ErrorOverlay.DefaultMessage).With(RetryButton(retry).Margin(top: 8));

    /// <summary>One line of a welcome on a dark ground: a figure, and what it stands for.</summary>
    public static Box Promise(Node figure, string title, string text) =>
        Row(12, figure, Lines(Name(title).Colored(Color.White), Caption(text).FontSize(13).Colored(Theme.MutedOnInk)));
}
