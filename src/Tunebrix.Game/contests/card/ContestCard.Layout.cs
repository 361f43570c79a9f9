/*
 * Holds the parts of the card and nests them into one tree, in which every look finds its parts
 * ready to be switched on or off. The constructor makes the song buttons and then bares the card
 * with ResetLook; Build stacks the face, the two covers, the friends' entries and the pick effect
 * in buttonGroup, with the veil beside it. The sizes here depend on each other: the header, the
 * friends row and the bottom padding decide how much height is left for the songs.
 */
namespace Tunebrix.Game;

partial class ContestCard
{
    public const float STANDARD_HEIGHT = 350;
    /// <summary>
    /// The 50 units above STANDARD_HEIGHT are just the height that Face gives the calendar strip,
    /// so the songs keep their room when the strip appears.
    /// </summary>
    public const float CALENDAR_HEIGHT = 400;

    const float HeaderHeight = 76;
    const float FriendsHeight = 26;
    const float BottomPadding = 12;
    /// <summary>
    /// Both the size of the row pool and the number of rows that fill the list exactly.
    /// </summary>
    const int UsualSongs = 5;

    /// <summary>A longer list ends in a part of a row, which shows that it scrolls.</summary>
    const float RowsInLongList = 4.6f;

    /// <summary>By the contest's icon number.</summary>
    static readonly Glyph[] iconSprites = [Glyph.TrendingUp, Glyph.Medal, Glyph.Heart, Glyph.Zap, Glyph.Timer, Glyph.Star];

    readonly ScrollingText contestTitle = new(Typography.CardTitle) { bounce = true };
    readonly Text rewardText = Kit.Name();
    /// <summary>Clear, so that the night sky behind it shows while it loads, and in place of a cover that is missing.</summary>
    readonly DownloadImage backgroundPic = new DownloadImage().Background(Color.Clear).Rounded(Theme.CardRadius);

    /// <summary>Holds all that is on the card; it takes input only while the card is in focus.</summary>
    readonly Node buttonGroup = new();

    readonly Button scaler = new Button { Quiet = true }.AsCard();
    readonly Box fader = new Box().Background(CardFocus.Veil).Rounded(Theme.CardRadius).PassThrough().Faded(0);

    readonly Box titleGroup = Kit.Row(8).Height(28);
    readonly Box subtitleGroup = Kit.Row(6).Height(32);
    readonly Icon descriptionIcon = new(Glyph.TrendingUp, 14, Theme.Muted);
    readonly Text explanationText = Kit.Caption().WithTags().Wrapped(2);
    readonly Box rewardObject = Kit.Row(0);
    readonly TimerElement timer = new() { endedText = "Ended" };
    readonly PillButton shareButton = Kit.IconButton(Glyph.Share2, size: Theme.SmallButtonHeight);
    readonly TutorialButton quickPickHelp = new(TutorialManager.Tutorial.QUICK_PICKS);

    /// <summary>
    /// Wraps the list and the tiles, so that either can be faded as a whole or closed to input
    /// under the cost cover without touching the single songs.
    /// </summary>
    readonly Node contestsFader = new();
    readonly RecyclingScroll songButtonScroll;
    /// <summary>
    /// Two fixed tiles that are set up again for each quick pick, unlike the rows, which the scroll
    /// creates through its factory.
    /// </summary>
    readonly ContestCardSongButton[] quickPicksSongs;
    readonly Box quickPicksGroup = Kit.Row(8);
    readonly Box orObject = Kit.Disc(Theme.Card, 32, Kit.Tag("or").Pin(Anchor.Center)).Outlined(Theme.Line);
    /// <summary>
    /// Takes the same spot as orObject; SetQuickPick shows the ring for a timed pick and the disc
    /// for any other.
    /// </summary>
    readonly CountdownRing timerObject = new();
    readonly Text liveTeaserText = Kit.Caption().Wrapped(2);
    readonly Box liveTeaser = Kit.Column(16);
    readonly Box unplayableNotice = Kit.Notice(Glyph.Unplug, "Out of tune", "This contest can't be played right now.");

    readonly ContestCardCalendar calendarGroup = new(cellSize: 24);
    readonly ProfilePicGroup picGroup = new(slots: 4, size: 22);
    readonly Box friendsRow = Kit.Row(6).Height(FriendsHeight);
    readonly ContestEntriesPanel friendEntries = new();
    readonly ContestPickEffect pickEffect = new();

    readonly Box joinBlocker = Kit.Stack().Background(Theme.Card.WithAlpha(0.75f)).Rounded(Theme.CardBottom);
    readonly Text joinCostText = Kit.Figure().FontSize(26).Colored(Color.White);
    readonly Text joinTermsText = Kit.Caption().Colored(Theme.MutedOnInk).Centered();
    readonly Box outlinkCover = Kit.Stack();
    readonly Text outlinkTitle = new Text("", Typography.Title).Colored(Color.White).Wrapped(2);
    readonly Text outlinkTeaser = Kit.Note().WithTags().Colored(Theme.MutedOnInk).Wrapped(2);

    public ContestCard()
    {
        songButtonScroll = new(() => new ContestCardSongButton(this)) { Spacing = 0, Inset = default, PoolSize = UsualSongs };
        songButtonScroll.OnItemSetup += OnSongSetup;
        quickPicksSongs = [new(this, isTile: true), new(this, isTile: true)];
        // Has to come last, as it goes through songButtonScroll, which is still null before the
        // lines above.
        ResetLook();
    }

    protected override Node Build() =>
        scaler.OnPress(CardPressed).With(buttonGroup.With(Face(), CostCover(), OutlinkCover(), friendEntries, pickEffect), fader);

    /// <summary>
    /// Without friends 350 - 76 - 12 = 262 units are left, so five songs get 52.4 each and a longer
    /// list 262 / 4.6, about 57. With the friends row 236 are left, or 47.2 for each of five. The
    /// row's visibility must therefore be settled before the songs are shown.
    /// </summary>
    void OnSongSetup(ScrollableItem row, object? song) =>
        row.Height = (STANDARD_HEIGHT - HeaderHeight - BottomPadding - (friendsRow.Active ? FriendsHeight : 0))
            / (songButtonScroll.Data.Count > UsualSongs ? RowsInLongList : UsualSongs);

    /// <summary>
    /// The choices, the teaser and the notice share one space that takes up whatever height the
    /// header, the strip and the friends row leave.
    /// </summary>
    Box Face() =>
        Kit.Column(0,
                Header(),
                Kit.Stack(Choices(), LiveTeaser(), unplayableNotice).Grow(),
                calendarGroup.Pad(12, 6, 12, 0).Height(CALENDAR_HEIGHT - STANDARD_HEIGHT),
                friendsRow.Pad(16, 4, 16, 0).With(picGroup, Kit.Caption("Friends in this contest")))
            .Pad(bottom: BottomPadding);

    Box Header() =>
        Kit.Column(0,
                titleGroup.With(contestTitle.Grow(), timer, quickPickHelp, shareButton.OnPress(SharePressed)),
                subtitleGroup.With(descriptionIcon, explanationText.Grow(), rewardObject.With(Kit.Royalties(rewardText).Margin(left: 6))))
            .Pad(16, 12, 16, 4).Height(HeaderHeight);

    Node Choices()
    {
        // Between the two covers, half way down them.
        var middle = ContestCardSongButton.TileCoverMiddle;
        // The disc is 32 high, so pinning it 16 above the middle centres it there; the ring goes
        // up by half its diameter for the same reason.
        quickPicksGroup.Dock(Anchor.Center).Margin(8, 0).Align(Align.Start).With(quickPicksSongs.Select(tile => tile.Grow())).With(
            orObject.Pin(Anchor.Top, 0, middle - 16).PassThrough(),
            timerObject.Pin(Anchor.Top, 0, middle - CountdownRing.Diameter / 2));
        // Clipped because the tiles slide in from 400 units to the right.
        return contestsFader.Clipped().Pad(8, 0).With(songButtonScroll, quickPicksGroup);
    }

    // The words at the top, which is all that shows of a card while it waits its turn; beneath them the two songs, still veiled.
    Box LiveTeaser() =>
        liveTeaser.Dock(Anchor.Top).Margin(16, 4).With(
            Kit.Row(12, new Icon(Glyph.Timer, 28, Theme.Accent), Kit.Lines(Kit.Name("Beat the clock"), liveTeaserText))
                .Background(Theme.AccentWash).Rounded(Theme.RowRadius).Pad(12),
            Kit.Row(16, VeiledSong(), VeiledSong()).Justify(Align.Center));

    static Box VeiledSong() =>
        Kit.Stack(new Icon(Glyph.EyeOff, 32, Color.White.WithAlpha(0.7f)).Pin(Anchor.Center))
            .Background(Theme.Night).Rounded(Theme.CoverRadius).Size(ContestCardSongButton.TileCover - 24);

    /// <summary>
    /// Starts below the header, so the title and the payout can be read before the cost is
    /// accepted.
    /// </summary>
    Box CostCover() =>
        joinBlocker.Margin(top: HeaderHeight).With(
            Kit.Column(12,
                    Kit.Row(8, Art.Pass(44), joinCostText).Justify(Align.Center),
                    joinTermsText,
                    Kit.PrimaryButton("ENTER").OnPress(JoinPressed))
                .Background(Theme.Ink).Rounded(Theme.SheetRadius).Shadowed(Theme.FloatingShadow).Pad(20).Width(232).Pin(Anchor.Center));

    /// <summary>
    /// Lies over the whole card, header included. Its button calls JoinPressed like the one on the
    /// cost cover, and the contest's outLink decides there which of the two was meant.
    /// </summary>
    Box OutlinkCover() =>
        outlinkCover.Background(Theme.Night).Rounded(Theme.CardRadius).With(
            backgroundPic,
            Kit.Column(4,
                    outlinkTitle,
                    outlinkTeaser,
                    Kit.PrimaryButton("LEARN MORE").Styled(ButtonLook.Light).OnPress(JoinPressed).Margin(top: 12))
                .Background(Gradient.Vertical(Theme.Ink.WithAlpha(0), Theme.Ink.WithAlpha(0.8f), Theme.Ink))
                .Rounded(Theme.CardBottom).Pad(20, 80, 20, 20).Dock(Anchor.Bottom));
}
