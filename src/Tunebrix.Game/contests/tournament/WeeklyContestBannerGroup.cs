/*
 * Holds the banner cards in looping slides and folds them with the feed. The header's scroll value
 * reaches UpdateChildScrolls through the animator, which sizes the strip, poses each card and
 * decides whether the slides may turn.
 */
namespace Tunebrix.Game;

/// <summary>The strip of running and coming tournaments. It turns while open, and folds to the first as the feed scrolls.</summary>
public sealed class WeeklyContestBannerGroup : Node
{
    const float FullHeight = 78;
    const float CollapsedHeight = 40;
    const float FullyOpen = 0.99f;

    readonly LoopingSlides slides = new(() => new WeeklyContestBannerCard());

    public CollapseHeader Header { get; } = new();

    public void ShowItems(IEnumerable<LeaderboardCardData> tournaments)
    {
        slides.ShowItems(tournaments);
        // New cards come unposed, so they take the current scroll position at once instead of at
        // the next scroll.
        UpdateChildScrolls(Header.NormalizedPosition);
    }

    protected override Node Build() =>
        this.AsColumn().Pad(Theme.PageMargin, Theme.PageMargin, Theme.PageMargin, 4).With(slides.Height(FullHeight))
            .Attach(new Animator().Bind(CollapseHeader.ScrollParameter, UpdateChildScrolls), Header);

    /// <summary>
    /// Here 1 is open and 0 folded, the reverse of what Collapse takes. At 0.5 the strip is 59
    /// high.
    /// </summary>
    void UpdateChildScrolls(float shown)
    {
        slides.Height = float.Lerp(CollapsedHeight, FullHeight, shown);
        foreach (var card in slides.Items.OfType<WeeklyContestBannerCard>())
            card.Collapse(1 - shown);

        slides.Enabled = slides.SlideIndexIndicator.Active = shown >= FullyOpen && slides.Items.Count > 1;
        // The folded strip stands for the first tournament, so a later slide is left as soon as
        // folding begins.
        if (shown < FullyOpen && slides.CurrElementIndex > 0)
            slides.ReturnToFirst();
    }
}
