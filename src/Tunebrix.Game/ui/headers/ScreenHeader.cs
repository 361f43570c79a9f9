namespace Tunebrix.Game;

/// <summary>
/// The ink head of a tab's page: room for the wallet bar, a title block that folds away as the list scrolls,
/// and any children below.
/// </summary>
public sealed class ScreenHeader : Box
{
    const float TitleSlideTime = 0.45f;
    const float SubTitleSlideTime = 0.5f;

    public readonly Text title;
    public readonly Text subTitle;
    public readonly CollapseHeader collapse = new();

    readonly Box titleBlock;
    readonly Box fold;

    /// <param name="title">The screen's name.</param>
    /// <param name="subTitle">A line under it, or none.</param>
    /// <param name="controls">What stands at the right end of the title's line.</param>
    public ScreenHeader(string title, string subTitle = "", params IEnumerable<Node> controls)
    {
        this.title = Kit.ScreenTitle(title).ShrinkToFit();
        this.subTitle = Kit.Caption(subTitle).FontSize(13).Colored(Theme.MutedOnInk).Set(text => text.Active = subTitle != "");
        titleBlock = Kit.Column(0, Kit.Row(8, [this.title.Grow(), .. controls]).Height(40), this.subTitle).Pad(16, 0, 16, 8);
        fold = Kit.Column(0, titleBlock).Clipped();
        this.AsColumn().Background(Theme.Ink).Pad(top: RoyaltiesDisplay.BarHeight).With(fold);
        this.Attach(new Animator().Bind(CollapseHeader.ScrollParameter, Fold), collapse);
    }

    FilterHighlight? filterHighlight => Descendants<FilterHighlight>().FirstOrDefault();

    /// <summary>Lets the titles trail behind a screen that slides in from <paramref name="startPosition"/>.</summary>
    public void AnimateIn(Vector2 startPosition)
    {
        title.X = subTitle.X = startPosition.X;
        title.MoveXTo(0, TitleSlideTime);
        subTitle.MoveXTo(0, SubTitleSlideTime);
    }

    public void SetFilterPosition(int index) => filterHighlight?.SetPosition(index);

    public void SetFilterPositionImmediate(int index) => filterHighlight?.SetPositionImmediate(index);

    void Fold(float shown)
    {
        var height = titleBlock.Measure(Stage.Size.X).Y;
        fold.FixedHeight = shown < 1 ? height * shown : null;
        (titleBlock.Y, titleBlock.Alpha) = (height * (1 - shown), shown);
    }
}
