namespace Tunebrix.Game;

partial class RecyclingScroll
{
    const float DefaultSpacing = 8;

    readonly ExpandingLayoutGroup contentLayout;
    readonly Node content = new();

    public Axis Axis { get => contentLayout.Axis; init => contentLayout.Axis = value; }

    /// <summary>More than 1 makes a vertical list a grid.</summary>
    public int Columns { get => contentLayout.Columns; init => contentLayout.Columns = value; }

    /// <summary>The distance between rows.</summary>
    public float Spacing { get => contentLayout.Gap; set => contentLayout.Gap = value; }

    /// <summary>The room around the rows, which scrolls with them; the page margin unless set.</summary>
    public Insets Inset { get => ContentRoot.Padding; set => ContentRoot.Padding = value; }

    /// <summary>An embedded list is as long as its entries and is scrolled by the view that holds it, as one section of a page.</summary>
    public bool Embedded { get; init; }

    /// <summary>Makes <see cref="TargetScroll"/> a <see cref="ScrollRectSnap"/>.</summary>
    public bool Snaps { get; init; }

    /// <summary>A column for what scrolls ahead of the rows.</summary>
    public Node Header { get; } = new Node().AsColumn();

    /// <summary>A column for what scrolls after the rows.</summary>
    public Node Footer { get; } = new Node().AsColumn();

    /// <summary>Holds the rows.</summary>
    public Node ContentRoot { get; } = new Node().Pad(Theme.PageMargin);

    public ScrollView TargetScroll => field ??= Embedded
        ? Ancestor<ScrollView>() ?? throw new InvalidOperationException("An embedded list needs a scroll view above it.")
        : (Snaps ? new ScrollRectSnap(content, Axis) : new ScrollView(content, Axis)).Attach(new ScrollDisableButtons());

    /// <summary>A subclass that draws more around the list arranges what this returns.</summary>
    protected override Node Build()
    {
        content.Layout = new LinearLayout(Axis);
        content.With(refreshSpinner, Header, ContentRoot, notice, pageSpinner, Footer);
        return Embedded ? content : TargetScroll;
    }
}
