/*
 * Builds the feed's view: the category tabs on top, and below them the list with its fader and the
 * NEXT arrow stacked over it. The fader and the arrow start transparent, and the end note starts
 * hidden; the other parts of the class reveal them as filters change, cards are played and the
 * feed runs out.
 */
namespace Tunebrix.Game;

partial class ContestsUI
{
    const float MainTabsBottom = 36;
    const float SubTabsBottom = 70;
    /// <summary>
    /// The genre category has the longest row of captions, exactly 12; a longer one needs this
    /// raised, as the bar is built with this many tabs.
    /// </summary>
    const int MostSubTabs = 12;

    /// <summary>Tall enough for the last card to come to the middle.</summary>
    const float EndHeight = 168;

    /// <summary>
    /// An entry that is a whole number picks the template at that place, so the order matters: 1
    /// makes a WelcomeContestCard.
    /// </summary>
    public readonly ContestScroll allContestScroll =
        new(() => new ContestCard(), () => new WelcomeContestCard(), () => new SongTutorialContestButton(), () => new FantasyContestCard())
        {
            Snaps = true,
            Spacing = 12,
            PoolSize = FirstEntries,
            StartingListSize = FirstEntries,
        };

    /// <summary>
    /// Lets the pointer through until FadeOut makes it block, so no card is pressed while the list
    /// is being replaced.
    /// </summary>
    readonly Box transitionFader = new Box().Background(Theme.Page).Fill().Faded(0).PassThrough();
    readonly PillButton scrollIndicatorArrow = Kit.SmallButton("NEXT").WithIcon(Glyph.ChevronsDown).Styled(ButtonLook.Primary)
        .Height(40).Pad(18, 0).Shadowed(Theme.FloatingShadow).Pin(Anchor.Bottom, 0, 12).Faded(0).Hidden();

    readonly Box scrollEnd = Kit.Column(4).Justify(Align.Center).Pad(32, 0).MinHeight(EndHeight).Grow().Hidden();
    readonly Text endTitle = Kit.CardTitle().Centered();
    readonly Text endText = Kit.Note().Centered();

    readonly Box categoryTabs = Kit.Column(2).Pad(top: 2).Height(MainTabsBottom).Clipped().Hidden();
    readonly TabBar mainTabs = new("ALL", "GENRES", "CHALLENGES", "QUICK PICKS", "FANTASY");
    readonly TabBar subTabs = new([.. Enumerable.Repeat("", MostSubTabs)]);

    /// <summary>
    /// The cast throws if the list's scroll is of another type.
    /// </summary>
    public ScrollRectSnap scrollRect => (ScrollRectSnap)allContestScroll.TargetScroll;

    protected override Node Build()
    {
        allContestScroll.Footer.With(scrollEnd.With(Kit.Emblem(Glyph.Disc3, 56).Margin(bottom: 8), endTitle, endText));
        return Kit.Column(0,
            categoryTabs.With(Kit.Strip(0, mainTabs), Kit.Strip(0, subTabs)),
            Kit.Stack(allContestScroll, transitionFader, scrollIndicatorArrow.OnPress(SwipeForwardCallback)).Grow());
    }
}
