/*
 * Builds the draft screen: a header with calendar and budget on top, and a drawer that holds the
 * artist list above two footers. The constructor creates the parts that depend on other fields or
 * on methods of the instance, and Build later fills the sheet that the drawer already holds. One
 * footer is for joining a contest, the other for an entry that exists and can swap artists.
 */
namespace Tunebrix.Game;

partial class DraftSelectionUI
{
    /// <summary>
    /// The three heights are handed to the drawer in rising order, from collapsed to full.
    /// </summary>
    const float CollapsedDrawer = 300;
    const float OpenDrawer = 616;
    const float FullDrawer = 752;
    const float ButtonPopTime = 0.3f;

    readonly DraftBanner header = new DraftBanner(Theme.Ink).Dock(Anchor.Top).Height(220);
    readonly Text title = Kit.ScreenTitle().FontSize(20);
    readonly ScrollView calendar = Kit.Strip(6).Height(58);
    readonly Text description = Kit.Body().Wrapped(12).Colored(Theme.MutedOnInk);
    readonly Box budgetObject = Kit.Row(8);
    readonly CounterTextObject pointsText = new(Kit.ScreenTitle()) { animationDuration = ANIMATION_DURATION };
    readonly Box weekStatus = Kit.Row(8);
    readonly Text weekName = Kit.Name().Colored(Color.White);
    readonly Text weekTime = Kit.Tag().Colored(Theme.Passes);

    readonly Box sheet = Kit.Column(0);
    readonly StretchDrawer artistDrawer;
    readonly ScrollView scroll;
    readonly Box artistParent = Kit.Column(0);
    readonly Spinner spinner = Art.Spinner().Margin(0, 64);
    readonly Box notice;
    readonly Text noticeTitle = Kit.CardTitle();
    readonly Text noticeText = Kit.Note();
    readonly Box failure;

    readonly Box notEnteredFooter = Kit.Footer();
    readonly PillButton continueButton = Kit.PrimaryButton();
    readonly Animator buttonAnimator = new();

    readonly Box enteredFooter = Kit.Footer().Clipped();
    readonly Box defaultOptionsFader = Kit.Column(8).Justify(Align.Center);
    readonly Text streamCountText = Kit.CardTitle();
    readonly Text payoutText = Kit.CardTitle();
    readonly Box payoutObject = Kit.Stack();
    readonly Box emptyPayoutObject = Kit.Royalties(Kit.CardTitle("?").Colored(Theme.Muted));
    /// <summary>
    /// Keeps its full look while disabled.
    /// </summary>
    readonly PillButton swapButton = Kit.PrimaryButton().WithIcon(Glyph.Repeat2).Set(button => button.DimsWhenDisabled = false);
    readonly Box swapOptionsFader = Kit.Column(8).Fill().Margin(16, 12).Justify(Align.Center);
    readonly PillButton swapContinueButton = Kit.PrimaryButton("CONFIRM SWAP");

    /// <summary>
    /// Field initialisers cannot refer to other instance members, so these parts are made here. The
    /// order counts: notice and failure must exist before scroll takes them in, or it would be
    /// given nulls.
    /// </summary>
    public DraftSelectionUI()
    {
        notice = Kit.Notice(Glyph.MicOff, noticeTitle, noticeText);
        failure = Kit.FailureNotice(RetryPressed).Hidden();
        // The spinner, both notices and the artist list share one scroll view, so each can take
        // the list's place while the drawer stays put. The failure notice starts hidden.
        scroll = Kit.Scroll(spinner, notice, failure, artistParent).Set(view => view.Content.Pad(0));
        artistDrawer = new StretchDrawer(sheet, CollapsedDrawer, OpenDrawer, FullDrawer);
    }

    protected override Node Build()
    {
        // The counter is told that its root is the whole budget row, so that it covers the
        // "Budget" label and not just the number.
        pointsText.root = budgetObject;
        // The footers come after the scroll view in the column and not inside it, so they do not
        // scroll away with the artists.
        sheet.With(scroll, JoinFooter(), EntryFooter());
        var close = Kit.IconButton(Glyph.X, Color.White, 44).OnPress(ClosePressed);
        return Kit.Page(
                header,
                Kit.TopBar(close, title, new TutorialButton(TutorialManager.Tutorial.DRAFTS, Color.White)).Background(Color.Clear),
                calendar,
                Kit.Stack(
                    budgetObject.With(Kit.Name("Budget").Colored(Theme.MutedOnInk).Grow(), pointsText),
                    weekStatus.With(weekName.Grow(), Kit.Pill(Theme.Glass, weekTime))).Pad(16, 0).Height(72),
                description.Margin(16, 8),
                artistDrawer)
            .Background(Theme.Ink);
    }

    /// <summary>
    /// Also registers the animator, so it should run once per screen. Where the pulse reaches 1,
    /// "Activate" swells the button to 1.05 and "Reset" shrinks it to 0.97, each over 0.3 s.
    /// </summary>
    Box JoinFooter()
    {
        AddComponent(buttonAnimator
            .On("Activate", ButtonPopTime, t => continueButton.Scale = 1 + 0.05f * Ease.Pulse(t))
            .On("Reset", ButtonPopTime, t => continueButton.Scale = 1 - 0.03f * Ease.Pulse(t)));
        return notEnteredFooter.With(continueButton.OnPress(ContinuePressed));
    }

    /// <summary>
    /// The default options give the footer its size, and the swap options fill the same area on top
    /// of them. One group has to be faded out while the other is in use, or texts and buttons would
    /// overlap.
    /// </summary>
    Box EntryFooter() =>
        enteredFooter.With(
            defaultOptionsFader.Grow().With(
                Kit.Row(
                    8,
                    Kit.Lines(Kit.Caption("Collected"), streamCountText),
                    Kit.Column(2, Kit.Caption("Payout"), payoutObject.With(Kit.Royalties(payoutText)), emptyPayoutObject).Align(Align.End)),
                swapButton.OnPress(SwapPressed)),
            swapOptionsFader.With(
                Kit.Row(6, Kit.Note("Choose your new artists for"), Kit.Passes(Kit.Name("1"))).Justify(Align.Center).Height(28),
                swapContinueButton.OnPress(SwapConfirmPressed),
                Kit.LinkButton("Cancel").OnPress(SwapCancelPressed)));
}
