/*
 * Lays out the tile: two stacked covers with badges over them, and below them a column with title,
 * source, payout and time left. Build only arranges the nodes; they are fields because Show fills,
 * colours and hides them each time the tile gets a contest. The cover fade is registered here too:
 * each run of the trigger lowers the alpha of the upper cover and ends in ImageFadeEnd, which
 * swaps the two and sets the trigger again.
 */
namespace Tunebrix.Game;

partial class ContestButton
{
    const string FadeTrigger = "Fade";
    const float CoverSeconds = 4;

    /// <summary>The share of its time for which a cover rests before it fades.</summary>
    const float CoverRest = 0.85f;

    readonly Animator coverAnim = new();
    readonly Text statusText = Kit.SmallTag();
    readonly Box statusPill = Kit.Pill(Theme.Card).Height(22);
    readonly Stencil accentText = new Stencil().Size(18);
    readonly Box gradient = Kit.Stack().Round().Size(28);
    readonly Box lockHaze = new Box().Background(Theme.Dim);
    readonly Icon cornerIcon = new(Glyph.Lock, 15, Color.White);
    readonly Box cornerIconObject = Kit.Disc(Theme.Accent, 28);
    readonly PillButton infoObject = Kit.IconButton(Glyph.Info, size: Theme.SmallButtonHeight).Styled(ButtonLook.Smoke);
    readonly Icon contestIndicatorImage = new(Glyph.Heart, 15, Theme.Accent);
    readonly Text contestTitle = Kit.Name().FontSize(14).ShrinkToFit(0.86f);
    readonly Text sourceText = Kit.Caption().WithTags().Wrapped(2).Height(32);
    readonly Text payoutText = Kit.Tag().Colored(Theme.Ink);
    readonly Box payoutObject = Kit.Row(0);
    readonly Text timerText = Kit.Tag().Colored(Theme.Rise);
    readonly Meter timeRemainingFill = new(Theme.Rise, Theme.Line) { Ring = 2.5f };

    /// <summary>The upper and the lower cover; they change places after each fade.</summary>
    DownloadImage albumImage = new(), secondaryImage = new();

    protected override Node Build()
    {
        // The lambda reads the albumImage field at each step, so after a swap the same
        // registration fades whichever cover is then on top. Of the 4 seconds, the first 3.4 (0.85
        // of them) leave it opaque and the last 0.6 fade it out.
        coverAnim.On(FadeTrigger, CoverSeconds, t => albumImage.Alpha = 1 - Ease.Progress(CoverRest, 1, t), ImageFadeEnd);
        // Later children lie over earlier ones, so albumImage has to follow secondaryImage here;
        // ImageFadeEnd keeps that order after each swap.
        var covers = Kit.Stack(
            Kit.Stack(secondaryImage, albumImage),
            lockHaze,
            gradient.With(accentText).Pin(Anchor.TopLeft, 8, 8),
            cornerIconObject.With(cornerIcon).Pin(Anchor.TopRight, 8, 8),
            Kit.Row(4, Kit.Row(0, statusPill.With(statusText)).Grow(), infoObject.OnPress(OnRulesPressed))
                .Height(Theme.SmallButtonHeight).Dock(Anchor.Bottom).Margin(8, 4));
        var details = Kit.Column(
            4,
            Kit.Row(4, contestIndicatorImage, contestTitle.Grow()),
            sourceText,
            Kit.Row(4, payoutObject.With(Kit.Royalties(payoutText)), Kit.Spacer(), timeRemainingFill.Size(13), timerText));
        return this.AsCard().Attach(coverAnim).With(
            new Button { Quiet = Quiet }.AsColumn().Rounded(Theme.CardRadius).OnPress(ButtonPressed)
                .With(covers.Rounded(Theme.CardTop).Clipped().Height(112), details.Pad(10)));
    }
}
