/*
 * Lays out the Contests tab: a header whose lower line holds either the news ticker or the filter
 * row, then the weekly tournaments, then the feed, which takes the remaining height. The ticker
 * and the filter row share one clipped line, and PoseDrawer slides them past each other as the
 * drawer animates. Button presses go to handlers in the other half of the class.
 */
namespace Tunebrix.Game;

partial class ContestsMenuUI
{
    const float FilterRowHeight = 42;

    public readonly ContestsUI soloContests = new();
    public readonly NewsTicker ticker = new();

    readonly ScreenHeader header;
    readonly WeeklyContestBannerGroup weeklyContestGroup = new WeeklyContestBannerGroup().Hidden();
    readonly PillButton fantasyButton = Kit.SmallButton("Fantasy").WithIcon(Glyph.Users).Styled(ButtonLook.Glass);
    readonly PillButton filterButton =
        Kit.IconButton(Glyph.SlidersHorizontal, size: Theme.SmallButtonHeight).Styled(ButtonLook.Glass).Width(40);
    readonly Box tickerLine = Kit.Stack().Height(NewsTicker.LineHeight).Clipped();
    readonly Box filterContent = Kit.Stack().Dock(Anchor.Top).Hidden();
    /// <summary>
    /// The place of the pressed tab is cast straight to SlidingFilters, so the captions must keep
    /// that enum's order: "Challenges" is 0, "Pop" is 3, "Blues" is 13.
    /// </summary>
    readonly TabBar filterTabs = new(
        "Challenges", "Quick Picks", "News", "Pop", "Hip-Hop", "Country", "Alt", "R&B", "K-Pop", "EDM", "Rock", "Folk", "Metal", "Blues")
    {
        OnInk = true,
    };

    public ContestsMenuUI() =>
        header = new ScreenHeader(
            "Contests",
            "",
            new TutorialButton(TutorialManager.Tutorial.FEED, Color.White),
            fantasyButton.OnPress(FantasyPressed),
            filterButton.OnPress(ToggleFilterPressed));

    protected override Node Build() =>
        Kit.TabPage(
            header.With(tickerLine.With(
                ticker.Dock(Anchor.Top),
                filterContent.With(Kit.Strip(0, filterTabs, new TutorialButton(TutorialManager.Tutorial.CONTESTS, Color.White))))),
            weeklyContestGroup,
            soloContests.Grow());

    /// <summary>The filter row pushes the ticker out of its line, from 0 for closed to 1 for open.</summary>
    void PoseDrawer(float open)
    {
        // Half open, the ticker stands half a width to the left and the filter row half a width to
        // the right.
        tickerLine.Height = float.Lerp(NewsTicker.LineHeight, FilterRowHeight, open);
        (ticker.X, ticker.Active) = (-open * Width, open < 1);
        (filterContent.X, filterContent.Active) = ((1 - open) * Width, open > 0);
    }
}
