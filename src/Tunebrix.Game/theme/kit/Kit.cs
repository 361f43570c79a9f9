namespace Tunebrix.Game;

/// <summary>The pieces from which every screen is put together.</summary>
public static partial class Kit
{
    /// <summary>Children side by side, centred on one line.</summary>
    public static Box Row(float gap, params IEnumerable<Node?> children) => new Box().AsRow(gap).With(children);

    /// <summary>Children from top to bottom, each as wide as the column.</summary>
    public static Box Column(float gap, params IEnumerable<Node?> children) => new Box().AsColumn(gap).With(children);

    /// <summary>Children on top of each other; those of fixed size are centred.</summary>
    public static Box Stack(params IEnumerable<Node?> children) => new Box().With(children);

    /// <summary>Children side by side, each of the same width.</summary>
    public static Box Split(float gap, params IEnumerable<Node> children) => Row(gap, children.Select(child => child.Grow()));

    /// <summary>A number of like pieces.</summary>
    public static T[] Many<T>(int count, Func<T> create) => [.. Enumerable.Range(0, count).Select(_ => create())];

    /// <summary>Takes the room that a row or column has left.</summary>
    public static Node Spacer() => new Node().Grow();

    public static Box Divider() => new Box().Background(Theme.Line).Height(1).PassThrough();

    /// <summary>A whole screen: a column on the page colour.</summary>
    public static Box Page(params IEnumerable<Node?> children) => Column(0, children).Background(Theme.Page);

    /// <summary>The page of a tab, with room for the navigation bar. Its <see cref="ScreenHeader"/> leaves room for the wallet.</summary>
    public static Box TabPage(params IEnumerable<Node?> children) => Page(children).Pad(bottom: UniversalNavUI.BarHeight);

    /// <summary>A column within the page margin that scrolls in the room its page has left.</summary>
    public static ScrollView Scroll(params IEnumerable<Node?> children) =>
        new ScrollView(Column(12, children).Pad(Theme.PageMargin)).Attach(new ScrollDisableButtons()).Grow();

    /// <summary>A row that scrolls sideways.</summary>
    public static ScrollView Strip(float gap, params IEnumerable<Node?> children) =>
        new ScrollView(Row(gap, children).Pad(Theme.PageMargin, 0), Axis.Horizontal).Attach(new ScrollDisableButtons());

    /// <summary>A white card that stacks its children.</summary>
    public static Box Card(params IEnumerable<Node?> children) => Column(12, children).AsCard().Pad(16);

    /// <summary>A white card in the middle of the screen.</summary>
    public static Box Dialog(params IEnumerable<Node?> children) =>
        Column(16, children).Background(Theme.Card).Rounded(Theme.SheetRadius).Pad(20, 24, 20, 20).Dock(Anchor.Center).Margin(24, 0);

    /// <summary>A white sheet that stands on the bottom edge.</summary>
    public static Box Sheet(params IEnumerable<Node?> children) =>
        Column(12, children).Background(Theme.Card).Rounded(Theme.SheetTop).Pad(24).Dock(Anchor.Bottom);

    /// <summary>A white strip for a screen's main button, as the last child of its page.</summary>
    public static Box Footer(params IEnumerable<Node?> children) =>
        Column(8, children).Background(Theme.Card).Pad(16).With(Divider().Dock(Anchor.Top));

    /// <summary>The ink bar of a screen above the tabs: the way back, a title and perhaps a control.</summary>
    public static Box TopBar(Button back, Text title, Node? trailing = null) =>
        Row(8, back, title.FontSize(20).ShrinkToFit(0.8f).Colored(Color.White).Grow(), trailing)
            .Background(Theme.Ink).Pad(8, 0, Theme.PageMargin, 0).Height(64);

    /// <summary>A small rounded label around its children.</summary>
    public static Box Pill(Color fill, params IEnumerable<Node?> children) =>
        Row(4, children).Justify(Align.Center).Background(fill).Round().Pad(10, 0).Height(26).AlignSelf(Align.Center);

    /// <summary>A pill with white words on it.</summary>
    public static Box Pill(Color fill, string words) => Pill(fill, Tag(words).Colored(Color.White));

    /// <summary>Heads one section of a scrolling page, with perhaps a control at its end.</summary>
    public static Box Heading(string title, Node? trailing = null) =>
        Row(8, CardTitle(title).Grow(), trailing).Height(Theme.SmallButtonHeight).Margin(16, 0, Theme.PageMargin, -8);

    /// <summary>A name over a line of detail, taking the free width of a row.</summary>
    public static Box Lines(params IEnumerable<Node?> lines) => Column(2, lines).Grow();

    /// <summary>A number over what it counts.</summary>
    public static Box Stat(Text figure, string caption) => Column(0, figure.FontSize(20).Centered(), Caption(caption).Centered());

    /// <summary>Dresses any box, a button or a row of a list, as a white card.</summary>
    public static T AsCard<T>(this T box) where T : Box => box.Background(Theme.Card).Rounded(Theme.CardRadius).Shadowed(Theme.CardShadow);

    /// <summary>Dresses any box as one white row of a list: a picture, lines of text and a figure or a button side by side.</summary>
    public static T AsListRow<T>(this T box) where T : Box =>
        box.AsRow(12).Background(Theme.Card).Rounded(Theme.RowRadius).Pad(12, 8).MinHeight(60);
}
