/*
 * Holds the quick picks in a recycling scroll and shows a placeholder when none are left. Rows
 * come back to it through ParentUI: to silence the other rows when a preview is pressed, and after
 * a pick to remove their contest or put it last. Entries are found by contest and not by row, so
 * this works even if the row has been reused. Setup, Remove and PutLast each end by updating the
 * placeholder.
 */
namespace Tunebrix.Game;

/// <summary>A strip of quick picks, each of which is entered with one tap and then makes way for the next.</summary>
public sealed class QuickPicksScroll : Node
{
    const string Explanation = "Two songs go head-to-head! Pick which song you believe generates the most streams " +
        "and earn virtual Royalties instantly if you can pick the correct one.";

    public readonly RecyclingScroll scroll;
    readonly Box emptyPlaceholder = Kit.SectionNotice(Glyph.Zap, "All picked!", "New quick picks are on their way.");

    public QuickPicksScroll(Axis axis = Axis.Horizontal) =>
        scroll = new RecyclingScroll(() => new QuickPicksButton(axis) { ParentUI = this }) { Axis = axis, PoolSize = 4 };

    public void Setup(ContestDetailsData[]? d)
    {
        // An earlier empty list may have left the scroll hidden, so it is shown before it gets its
        // items.
        scroll.Active = true;
        scroll.ShowItems(d ?? []);
        UpdatePlaceholder();
    }

    public void Cleanup() => scroll.EmptyList();

    /// <summary>
    /// Resets every active row but the given one; null matches no row, so all of them are reset.
    /// </summary>
    public void QuickPickSelected(QuickPicksButton? button)
    {
        foreach (var row in scroll.AllActiveItems.OfType<QuickPicksButton>().Where(row => row != button))
            row.Deactivate();
    }

    public void DeactivateAllButtons() => QuickPickSelected(null);

    public void ShowPopupCallback() => DeactivateAllButtons();

    public void QuestionMarkPressed() => UIManager.ShowPopup(UIManager.Popups.OK, true, Explanation);

    /// <summary>Takes a quick pick out, whether or not it has a row at the moment.</summary>
    internal void Remove(ContestDetailsData contest)
    {
        // A contest that is no longer in the list gives -1 and nothing is taken out, so removing
        // it twice does no harm.
        if (IndexOf(contest) is >= 0 and var index)
            scroll.TruncateData(index, 1);
        UpdatePlaceholder();
    }

    /// <summary>Moves a quick pick behind all the others; the ones after it close up.</summary>
    internal void PutLast(ContestDetailsData contest)
    {
        if (IndexOf(contest) is >= 0 and var index)
        {
            // Read before the removal, after which the same index would name the next entry.
            var entry = scroll.Data[index];
            scroll.TruncateData(index, 1);
            // The count is taken after the removal: of 5 entries, the one at 1 is taken out, 4
            // remain, and it goes back in at 4, the end.
            scroll.InsertData(entry, scroll.Data.Count);
        }
        UpdatePlaceholder();
    }

    protected override Node Build() =>
        this.AsColumn().With(
            Kit.Heading(
                "Quick Picks",
                Kit.IconButton(Glyph.CircleQuestionMark, size: Theme.SmallButtonHeight).OnPress(QuestionMarkPressed)),
            scroll.Axis == Axis.Horizontal ? scroll.Height(QuickPicksButton.CardHeight + 2 * Theme.PageMargin) : scroll.Grow(),
            emptyPlaceholder.Margin(Theme.PageMargin).Hidden());

    /// <summary>
    /// An entry may be a contest or an activity that carries one, so ContestOf unwraps it before
    /// comparing.
    /// </summary>
    int IndexOf(ContestDetailsData contest) => scroll.Data.ToList().FindIndex(entry => QuickPicksButton.ContestOf(entry) == contest);

    /// <summary>
    /// Exactly one of the two is shown, depending on whether any entries are left.
    /// </summary>
    void UpdatePlaceholder() => (emptyPlaceholder.Active, scroll.Active) = (scroll.Data.Count == 0, scroll.Data.Count > 0);
}
