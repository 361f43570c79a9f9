/*
 * Holds the popup's controls and builds its tree: a header with the stakes, the carousel, a sheet
 * for picking and locking in, and the confirmation dialog. Build joins the sections and registers
 * the animations. The controls are fields so that the rest of the class can fill, hide and animate
 * them after the tree is built, while the presses wired here lead back to its methods.
 */
namespace Tunebrix.Game;

partial class ContestPopupUI
{
    /// <summary>
    /// Animations are registered and fired by these names, so both sides have to use the same
    /// constant.
    /// </summary>
    const string ResetTrigger = "Reset";
    const string ActivateTrigger = "Activate";
    const string ShowTrigger = "Show";
    const float CoverSize = 224;
    /// <summary>
    /// TileSize adds one gap back, since n tiles have n - 1 gaps between them. On a stage 390 wide,
    /// 7 tiles get (390 - 40 + 8) / 7 - 8, about 43; 5 tiles would get 63.6 and are held to 60; 8
    /// would get 36.75, are raised to 40 and scroll.
    /// </summary>
    const float TileGap = 8;
    const float SideMargin = 20;

    readonly Box gradient = new();
    readonly DownloadImage contestImage = Kit.Cover(40);
    readonly Text contestName = Kit.CardTitle().Colored(Color.White);
    readonly Text statusText = Kit.Caption().Colored(Color.White);
    readonly Box stakes = Kit.Row(8).Justify(Align.Center);
    readonly Text timerText = Kit.Amount();
    readonly Text payoutText = Kit.Amount();
    readonly Text costLabel = Kit.Amount();
    /// <summary>
    /// A field, unlike the other two pills, so that the whole pill can be reached and not just its
    /// label.
    /// </summary>
    readonly Box costGroup = Stake();
    readonly RulesButton rulesButton = new();
    readonly Text questionText = Kit.Body().WithTags().Centered().Wrapped(2).Colored(Color.White);

    /// <summary>
    /// Groups the cover art, the button over it and the pick frame, so that one alpha hides them
    /// together during a transition. It is also the place the flying covers leave from and land on.
    /// </summary>
    readonly Box largeCover = new Box().Rounded(Theme.CardRadius).Shadowed(Theme.FloatingShadow).Size(CoverSize);
    readonly DownloadImage selectedAlbumArt = new DownloadImage().Rounded(Theme.CardRadius);
    readonly PickedFrame selectedSongHighlight = new(Theme.CardRadius, tickSize: 36);
    readonly Button deselectButton = new Button().Rounded(Theme.CardRadius);
    readonly ScrollingText songTitle = new(Typography.Title with { Color = Color.White }) { bounce = true, Centered = true };
    readonly ScrollingText artistName = new(Typography.Note with { Color = Theme.MutedOnInk }) { bounce = true, Centered = true };
    /// <summary>
    /// A minimum width, not a fixed one: a few tiles are centred on the screen, while many can make
    /// the row wider and scroll.
    /// </summary>
    readonly Box songButtonParent = Kit.Row(TileGap).Justify(Align.Center).Pad(SideMargin, 0).MinWidth(Stage.Size.X);
    /// <summary>
    /// There are two effects because the old cover flies out while the new one flies in.
    /// </summary>
    readonly SongTransitionEffect transitionInEffect = new();
    readonly SongTransitionEffect transitionOutEffect = new();

    readonly PillButton playButton = Kit.IconButton(Glyph.Play, size: 40).Styled(ButtonLook.Light);
    /// <summary>
    /// Both times have a fixed width so that the bar between them, which takes the rest of the row,
    /// does not change length as the digits do.
    /// </summary>
    readonly Text streamTimeText = Kit.Caption().Colored(Theme.MutedOnInk).Width(38);
    readonly Text durationText = Kit.Caption().Colored(Theme.MutedOnInk).RightAligned().Width(38);
    readonly Meter streamProgressFill = new Meter(Color.White, Theme.Glass).Height(4);

    readonly Box pickRow = Kit.Row(8).Height(Theme.ButtonHeight);
    readonly Box selectedSongParent = Kit.Row(TileGap).Clipped().Height(Theme.ButtonHeight);
    readonly Text pickedSongInstructions = Kit.Note();
    readonly PillButton pickButton = Kit.SecondaryButton("PICK").WithIcon(Glyph.Plus);
    readonly PillButton doneButton = Kit.PrimaryButton();
    readonly Animator doneButtonAnim = new();
    readonly Box pickProgressGroup = new Box().Height(Theme.ButtonHeight);
    readonly Meter pickProgressFill = new(Theme.Accent.WithAlpha(0.25f), Theme.Page);
    readonly Text pickProgressText = new Text("", Typography.Button).Colored(Theme.Muted).Centered();

    /// <summary>
    /// Starts hidden, since it fills the page and would otherwise cover it from the start.
    /// </summary>
    readonly Box lockinConfirmPanel = new Box().Background(Theme.Dim).Hidden();
    readonly Animator lockinConfirmAnim = new();
    readonly Text lockinConfirmMessage = Kit.Note().Centered();
    readonly DownloadImage confirmPickAlbumArt = new DownloadImage().Rounded(Theme.CardRadius).Size(112);

    protected override Node Build()
    {
        // Both animations drive the same scale. Reset grows the button from 0.94 to 1, halfway at
        // 0.97, and so ends at the size from which Activate pulses.
        doneButtonAnim
            .On(ResetTrigger, SlideTime, t => doneButton.Scale = float.Lerp(0.94f, 1, t))
            .On(ActivateTrigger, 0.4f, t => doneButton.Scale = 1 + 0.05f * Ease.Pulse(t));
        // The transition effects belong to the page and not to the carousel, because they travel
        // between the large cover and a tile inside the scroll view.
        return Kit.Page(
            gradient.Fill(),
            BuildHeader(),
            BuildCarousel().Grow(),
            Kit.Column(12, BuildPickRow(), BuildDone()).Background(Theme.Card).Rounded(Theme.SheetTop).Pad(SideMargin),
            transitionOutEffect,
            transitionInEffect,
            BuildConfirmation().Fill())
        .Background(Theme.Ink).Attach(doneButtonAnim, lockinConfirmAnim);
    }

    /// <summary>
    /// The timer's fixed width keeps the centred row of stakes from shifting as the countdown
    /// changes.
    /// </summary>
    Box BuildHeader() =>
        Kit.Column(
            8,
            Kit.Row(
                8,
                Kit.IconButton(Glyph.X, Color.White, 44).OnPress(ClosePressed),
                contestImage,
                Kit.Lines(contestName, statusText).Gap(0),
                Kit.IconButton(Glyph.Share2, Color.White).OnPress(SharePressed)).Pad(8, 12, Theme.PageMargin, 4),
            stakes.With(
                Stake().With(new Icon(Glyph.Clock, 15, Color.White), timerText.Width(84).Centered()),
                Stake().With(Kit.Royalties(payoutText)),
                costGroup.With(Kit.Passes(costLabel)),
                rulesButton));

    /// <summary>
    /// The column has no side padding, so the tile strip can scroll to the screen's edges; the
    /// other rows bring their own margins.
    /// </summary>
    Box BuildCarousel() =>
        Kit.Column(
            0,
            questionText.Margin(32, 0),
            Kit.Row(
                Theme.PageMargin,
                Arrow(Glyph.ChevronLeft).OnPress(LeftArrowPressed),
                largeCover.With(selectedAlbumArt, deselectButton.OnPress(HighlightedSongPressed), selectedSongHighlight),
                Arrow(Glyph.ChevronRight).OnPress(RightArrowPressed)).Justify(Align.Center),
            Kit.Column(2, songTitle, artistName).Margin(SideMargin, 0),
            Kit.Row(
                8,
                playButton.OnPress(PlayCurrentSongPressed),
                streamTimeText,
                streamProgressFill.Grow(),
                durationText,
                Kit.IconButton(Glyph.ExternalLink, Theme.MutedOnInk).OnPress(FullStreamPressed)).Margin(SideMargin, 0),
            new ScrollView(songButtonParent, Axis.Horizontal))
        .Justify(Align.Stretch).Pad(0, SideMargin);

    Box BuildPickRow() => pickRow.With(pickedSongInstructions, selectedSongParent.Grow(), pickButton.OnPress(PickPressed));

    Box BuildDone() =>
        Kit.Column(0, doneButton.OnPress(LockInPressed), pickProgressGroup.With(pickProgressFill, pickProgressText.Dock(Anchor.Center)));

    Box BuildConfirmation()
    {
        var dialog = Kit.Dialog(
            Kit.Stack(Art.Shine(176), confirmPickAlbumArt),
            Kit.Title("Lock it in?"),
            lockinConfirmMessage,
            Kit.PrimaryButton("CONFIRM").OnPress(LockInConfirmOkPressed),
            Kit.LinkButton("Keep listening").OnPress(LockInCancelPressed));
        // Fades the panel in while the dialog grows from 0.9, and OutBack carries it a little past
        // full size before it settles at 1. The dialog is a local because nothing but this
        // animation needs it.
        lockinConfirmAnim.On(
            ShowTrigger, SlideTime, t => (lockinConfirmPanel.Alpha, dialog.Scale) = (t, float.Lerp(0.9f, 1, Ease.OutBack(t))));
        return lockinConfirmPanel.With(dialog);
    }

    /// <summary>The tiles share the screen's width; more than fit at their smallest are scrolled.</summary>
    static float TileSize(int count) => Math.Clamp((Stage.Size.X - 2 * SideMargin + TileGap) / count - TileGap, 40, 60);

    /// <summary>
    /// Static because the initialiser of costGroup calls it, and a field initialiser cannot use
    /// instance methods. Each call makes a new pill.
    /// </summary>
    static Box Stake() => Kit.Pill(Theme.Glass).Height(Theme.SmallButtonHeight);

    static PillButton Arrow(Glyph glyph) => Kit.IconButton(glyph, size: 44).Styled(ButtonLook.Glass);
}
