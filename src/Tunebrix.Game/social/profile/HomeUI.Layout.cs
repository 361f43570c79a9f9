/*
 * Holds the label page's controls and arranges them. A single scroll carries the head, with
 * pictures, counts and tabs, and below it the Profile and History columns, of which ShowTab
 * activates one. The top bar and the wallet lie over that scroll, and ShadeTopBar recolours them
 * as it moves. Build attaches the handlers and fills the columns that the field initializers have
 * left empty.
 */
namespace Tunebrix.Game;

partial class HomeUI
{
    const float BackgroundHeight = 168;

    /// <summary>How far the portrait reaches up into the background.</summary>
    const float PortraitOverlap = 38;

    readonly DownloadImage backgroundImage = new();
    readonly LabelIndicator labelIndicator = new();
    readonly DraftHistoryScroll draftHistory = DraftHistoryScroll.Section();
    readonly UserLeaguesPanel leagues = new();
    readonly TrophyUI trophies = new();
    readonly Text pointsText = Kit.Figure().ShrinkToFit();
    readonly Text followerText = Kit.Figure().ShrinkToFit();
    readonly Text followingText = Kit.Figure().ShrinkToFit();
    readonly TutorialButton helpButton = new(TutorialManager.Tutorial.LABEL);
    readonly PillButton followButton = Kit.SmallButton();
    readonly PillButton genresButton = Kit.SmallButton("Genres").WithIcon(Glyph.Music);

    /// <summary>
    /// ShadeTopBar ends its fade by the same BarHeight, so the two must change together.
    /// </summary>
    readonly Box topBar = Kit.Row(8).Pad(Theme.PageMargin, 4, 16, 0).Height(RoyaltiesDisplay.BarHeight).Dock(Anchor.Top);
    readonly PillButton backButton = Kit.IconButton(Glyph.ChevronLeft).Styled(ButtonLook.Smoke);
    readonly Text title = Kit.CardTitle().Colored(Color.White).Faded(0);
    readonly RoyaltiesDisplay homeRoyaltiesDisplay = new(Theme.Smoke);
    readonly PillButton settingsButton = Kit.IconButton(Glyph.Settings, size: Theme.SmallButtonHeight).Styled(ButtonLook.Smoke);

    readonly Box profileTab = Kit.Column(12).Pad(Theme.PageMargin);
    /// <summary>
    /// Hidden at first to agree with currentTab, whose default value is PROFILE.
    /// </summary>
    readonly Box historyTab = Kit.Column(12).Pad(Theme.PageMargin).Hidden();
    readonly TabBar historyFilterTabs = new("Challenges", "Quick Picks");

    readonly ChallengeHistoryPanel challenges =
        new(() => new ContestEntryCard(), Kit.Notice(Glyph.Disc3, "No challenges yet", "Entries and their results appear here."));

    readonly ChallengeHistoryPanel quickPicks =
        new(() => new QuickPickEntryCard(), Kit.Notice(Glyph.Zap, "No quick picks yet", "Every head-to-head played appears here."));

    /// <summary>
    /// Made on first use because its handlers are instance methods. ShowTab passes the enum value
    /// as the position, so the order here must follow Tabs.
    /// </summary>
    FilterHighlight filterTabs =>
        field ??= new(Kit.Tab("Profile").OnPress(ProfileTabPressed), Kit.Tab("History").OnPress(HistoryTabPressed));

    /// <summary>
    /// The first read runs Head, which in turn creates filterTabs. Later reads return the same
    /// view, so its handlers are attached once.
    /// </summary>
    ScrollView scroll => field ??= new ScrollView(Kit.Column(0, Head(), profileTab, historyTab)).Attach(new ScrollDisableButtons());

    protected override Node Build()
    {
        historyFilterTabs.OnTab(HistoryFilterPressed);
        scroll.Scrolled += ShadeTopBar;
        profileTab.With(draftHistory, leagues, trophies);
        historyTab.With(historyFilterTabs, challenges, quickPicks);
        settingsButton.OnPress(SettingsPressed).OnHold(TestSharingPressed);
        topBar.With(backButton.OnPress(BackPressed), title, Kit.Spacer(), settingsButton);
        // The bar and wallet are added to the page, not to the scroll, so they stay in place while
        // the content moves.
        return Kit.TabPage(scroll.Grow()).With(topBar, homeRoyaltiesDisplay);
    }

    static Button Count(Text figure, string caption) => Kit.Pressable(Kit.Stat(figure, caption).Grow()).Pad(4);

    Box Head()
    {
        labelIndicator.portraitButton.OnPress(ProfilePicPressed);
        labelIndicator.verifiedCheck.OnPress(VerifiedPressed);
        labelIndicator.controls.Margin(bottom: 6).With(
            helpButton, genresButton.OnPress(GenresPressed), followButton.OnPress(FollowButtonPressed));
        // The gap is 0, so the negative margin alone sets the overlap: the label row begins 38
        // above the lower edge of the background, at 130 of its 168.
        return Kit.Column(
            0,
            new Button().With(backgroundImage).Height(BackgroundHeight).OnPress(BackgroundPressed),
            labelIndicator.Margin(16, -PortraitOverlap, 16, 8),
            Kit.Split(
                4,
                Count(pointsText, "Earned").OnPress(TotalEarningsPressed),
                Count(followerText, "Followers").OnPress(FollowersPressed),
                Count(followingText, "Following").OnPress(FollowingPressed)).Margin(16, 0),
            filterTabs.Margin(16, 0)).Background(Theme.Card);
    }

    /// <summary>The bar turns to ink as the background leaves it, and on another player's page the name takes the wallet's place.</summary>
    void ShadeTopBar()
    {
        // The fade starts at an offset of 42, a quarter of the background's height, and ends when
        // only a strip as high as the bar is left of it. ShowWalletOf calls this too, because a
        // change of player alters the wallet's alpha without any scrolling.
        title.Alpha = Ease.Progress(BackgroundHeight / 4, BackgroundHeight - RoyaltiesDisplay.BarHeight, scroll.Offset);
        topBar.Color = Theme.Ink.WithAlpha(title.Alpha);
        // On another player's page a title alpha of 0.25 leaves the wallet at 0.75. On the own
        // page the title is inactive, so the wallet stays fully visible.
        homeRoyaltiesDisplay.Alpha = DisplayingMyPage ? 1 : 1 - title.Alpha;
    }
}
