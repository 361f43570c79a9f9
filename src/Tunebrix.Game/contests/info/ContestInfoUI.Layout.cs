/*
 * Declares the controls of the information page and puts them together. Build stacks the details,
 * the leaderboards, a loading cover and the terms inside one panel of fixed height, and most of
 * these start hidden so that one view shows at a time. The controls are fields because other
 * methods of the class fill them and switch them on and off. Those that need other members in
 * their construction are made on first use instead.
 */
namespace Tunebrix.Game;

partial class ContestInfoUI
{
    /// <summary>
    /// Fixed, so the panel keeps its size when rows are hidden or another view is shown.
    /// </summary>
    const float PanelHeight = 584;
    const string ShowTrigger = "Show";
    /// <summary>
    /// Keeps the genre's color faint enough for the cover to show through.
    /// </summary>
    const float WashAlpha = 0.25f;

    readonly Button image = Kit.Backdrop();
    readonly Box panel = new Box().Background(Theme.Card).Rounded(Theme.SheetRadius).Shadowed(Theme.FloatingShadow);
    readonly Animator anim = new();
    /// <summary>
    /// Starts hidden; the Setup for a group turns it on for a resolved contest.
    /// </summary>
    readonly Box loadingCover = Kit.Stack(Art.Spinner()).Background(Theme.Card).Hidden();

    readonly Box detailsPanel = Kit.Column(0);
    readonly DownloadImage contestImage = new() { Color = Color.Clear };
    readonly Box albumArtGradient = new Box().Faded(WashAlpha);
    readonly Text statusText = Kit.SmallTag().Colored(Theme.Ink);
    /// <summary>
    /// Separate from its text so that the whole pill can go when there is no status.
    /// </summary>
    readonly Box statusPill = Kit.Pill(Theme.Card).AlignSelf(Align.Start);
    readonly ScrollingText titleText = new(Typography.Title with { Color = Color.White }) { bounce = true };
    readonly PillButton shareButton = Kit.IconButton(Glyph.Share2).Styled(ButtonLook.Smoke);
    readonly Text bodyText = Kit.Body().WithTags();
    readonly PillButton questionButton = Kit.IconButton(Glyph.CircleQuestionMark, size: Theme.SmallButtonHeight);
    readonly Text rewardText = Kit.Figure().FontSize(22).ShrinkToFit();
    readonly Box timeRemainingObject = Tile(Theme.Page).Gap(10);
    readonly Text timeRemainingText = Kit.Name().FontSize(13).ShrinkToFit();
    readonly Meter timeRemainingFill = new Meter(Theme.Accent, Theme.Line).Height(6);
    readonly Box songElementParent = Kit.Row(8).Pad(16, 0);
    /// <summary>
    /// Takes a place that only drafts use, since ShowTexts turns it on in draft mode alone.
    /// </summary>
    readonly Box draftSteps =
        Kit.Split(8, Step(Glyph.MicVocal, "Sign artists"), Step(Glyph.Headphones, "Collect streams"), Step(Glyph.Trophy, "Win royalties"));
    readonly PillButton joinContestButton = Kit.PrimaryButton();
    readonly Text contestCostLabel = Kit.Tag().Colored(Color.White);
    /// <summary>
    /// Shown only for a contest whose cost is not 0.
    /// </summary>
    readonly Box contestCostGroup = Kit.Pill(Theme.Smoke);
    /// <summary>
    /// Its text is fixed at -1, unlike the contest's, whose label is set from the record.
    /// </summary>
    readonly Box draftCostGroup = Kit.Pill(Theme.Smoke, Kit.Passes(Kit.Tag("-1").Colored(Color.White)));
    readonly PillButton resultsButton = Kit.SmallButton("Results").WithIcon(Glyph.ListOrdered);
    readonly PillButton leaderboardButton = Kit.SmallButton("Leaderboard").WithIcon(Glyph.Trophy);
    /// <summary>
    /// The draft's counterpart of the button above. They differ in the handler that Build gives
    /// them, and each Setup turns at least one of them off.
    /// </summary>
    readonly PillButton leaderboardButtonObject = Kit.SmallButton("Leaderboard").WithIcon(Glyph.Trophy);

    readonly Box header = Kit.Column(0).Hidden();
    readonly Box contestGradient = Kit.Row(8).Pad(4, 12, 56, 12);
    readonly DownloadImage headerPic = Kit.Cover(40);
    readonly Text titleTextResults = Kit.Name().Colored(Color.White);
    readonly Text statusTextResults = Kit.SmallTag().Colored(Color.White);
    readonly Box groupPanel = Kit.Column(0).Background(Theme.Page).Hidden();
    /// <summary>
    /// Sits below the list instead of in it, so it stays in view while the list scrolls.
    /// </summary>
    readonly LeaderboardElement currentUserElement = new();
    readonly RecyclingScroll leaderboardScroll = new(() => new LeaderboardElement())
    {
        Placeholder = Kit.Notice(Glyph.Trophy, "No one yet", "Make a pick to be the first on this board."),
    };
    readonly Box songPanel = Kit.Column(0).Background(Theme.Page).Hidden();
    readonly SongLeaderboardElement topSongElement = new(winner: true);
    /// <summary>
    /// A field of its own because the text of the notice is set apart from the fixed title beside
    /// it.
    /// </summary>
    readonly Text contestBlockerText = Kit.Note().WithTags();
    readonly Box contestLeaderboardBlocker = Kit.Column(0).Justify(Align.Center);

    readonly Box legalPanel = Kit.Column(0).Background(Theme.Card).Hidden();
    readonly LongTextHandler legalText = new(() => Kit.Note().Colored(Theme.Ink));

    /// <summary>
    /// Made on first access, because a field initializer cannot refer to the instance methods that
    /// the tabs call. Later accesses return the same object.
    /// </summary>
    FilterHighlight headerHighlight => field ??=
        new(Kit.Tab("Results").OnPress(ResultsFilterPressed), Kit.Tab("Leaderboard").OnPress(LeaderboardPressed));

    /// <summary>
    /// The entry is handed over as a function, so that each row reads the leaderboard data of the
    /// moment and not what was there when the row was made.
    /// </summary>
    RecyclingScroll songScroll => field ??= new(() => new SongLeaderboardElement { UserEntry = () => songLeaderboardData?.userEntry });

    /// <summary>
    /// Wraps another field, which an initializer could not refer to, hence the creation on first
    /// use.
    /// </summary>
    ScrollView songStrip => field ??= new ScrollView(songElementParent, Axis.Horizontal);

    ScrollView legalScroll => field ??= Kit.Scroll(legalText.Margin(8, 0));

    protected override Node Build()
    {
        // The panel fades in while it grows: at t = 0 it has alpha 0 and scale 0.92, at t = 1 both
        // are 1. OutBack runs past 1 before it settles, so the panel briefly becomes slightly
        // larger than its final size.
        anim.On(ShowTrigger, SlideTime, t => (panel.Alpha, panel.Scale) = (t, float.Lerp(0.92f, 1, Ease.OutBack(t))));
        return this.Attach(anim).With(
            image.OnPress(BackPressed, "InfoBackdrop"),
            panel.Dock(Anchor.Center).Margin(16, 0).Height(PanelHeight).With(
                new Box().Rounded(Theme.SheetRadius).Clipped().With(
                    BuildDetails(),
                    BuildLeaderboards(),
                    loadingCover,
                    Kit.CloseButton().Styled(ButtonLook.Smoke).OnPress(ClosePressed),
                    BuildLegal())));
    }

    Box BuildDetails() =>
        detailsPanel.With(
            BuildCover(),
            Kit.Row(4, bodyText.Grow(), questionButton.OnPress(QuestionMarkPressed)).Pad(16, 12).MinHeight(64),
            Kit.Split(
                8,
                Tile(Theme.RoyaltiesWash).With(Kit.SmallTag("TOP PRIZE").Colored(Theme.RoyaltiesInk), Kit.Royalties(rewardText)),
                timeRemainingObject.With(timeRemainingText, timeRemainingFill)).Pad(16, 0),
            songStrip.Height(SongElement.Side).Margin(top: 16),
            draftSteps.Pad(16, 16, 16, 0),
            Kit.Split(
                8,
                resultsButton.OnPress(ResultsPressed),
                leaderboardButton.OnPress(LeaderboardPressed),
                leaderboardButtonObject.OnPress(DraftLeaderboardPressed)).Pad(16, 16, 16, 0),
            joinContestButton.Margin(16, 12, 16, 16).OnPress(ContinuePressed).With(
                contestCostGroup.With(Kit.Passes(contestCostLabel)).Pin(Anchor.Right, 11).PassThrough(),
                draftCostGroup.Pin(Anchor.Right, 11).PassThrough()));

    Box BuildCover() =>
        Kit.Stack(
            contestImage,
            albumArtGradient,
            new Box().Background(Gradient.Vertical(Theme.Ink.WithAlpha(0), Theme.Ink.WithAlpha(0.15f), Theme.Ink.WithAlpha(0.8f))),
            Kit.Column(8, statusPill.With(statusText), titleText).Pad(16).Dock(Anchor.Bottom),
            shareButton.Pin(Anchor.TopRight, 56, 12).OnPress(SharePressed))
        .Background(Theme.Ink).Grow();

    Box BuildLeaderboards() =>
        Kit.Column(
            0,
            header.With(
                contestGradient.With(
                    Kit.BackButton().Size(36).OnPress(DetailsPressed),
                    headerPic,
                    Kit.Lines(titleTextResults, statusTextResults)),
                headerHighlight),
            groupPanel.Grow().With(leaderboardScroll.Grow(), currentUserElement.Margin(Theme.PageMargin)),
            songPanel.Grow().With(
                topSongElement.Margin(12, 12, 12, 0),
                songScroll.Grow(),
                contestLeaderboardBlocker.Grow().With(Kit.Notice(Glyph.Hourglass, Kit.CardTitle("Still counting"), contestBlockerText))));

    Box BuildLegal() =>
        legalPanel.With(
            Kit.Column(8, Kit.Emblem(Glyph.ScrollText, 56), Kit.Title("Before You Join")).Pad(20, 24, 20, 4),
            legalScroll,
            Kit.Footer(Kit.PrimaryButton("I AGREE").OnPress(AcceptLegalPressed), Kit.LinkButton("Not now").OnPress(DeclineLegalPressed)));

    static Box Tile(Color fill) => Kit.Column(2).Justify(Align.Center).Background(fill).Rounded(Theme.RowRadius).Pad(12, 0).Height(68);

    static Box Step(Glyph glyph, string caption) => Kit.Column(6, Kit.Emblem(glyph, 40), Kit.Caption(caption).Centered());
}
