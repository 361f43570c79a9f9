/*
 * Lays out the banner and poses it between its open and its folded state. Two images and two
 * buttons lie on top of each other, one of each for either state, with the row of trophy, texts
 * and timer over them. Collapse sets the whole pose from one number and keeps nothing, so it can
 * be called with any amount in any order.
 */
namespace Tunebrix.Game;

partial class WeeklyContestBannerCard
{
    const float TrophySize = 48;
    const float CollapsedTrophySize = 28;

    readonly DownloadImage fullImage = Kit.TournamentBanner(Theme.CardRadius);
    readonly DownloadImage collapsedImage = Kit.TournamentBanner(Theme.CardRadius).Faded(0);
    readonly Button fullButton = new Button().Rounded(Theme.CardRadius).Fill();
    readonly Button collapsedButton = new Button().Rounded(Theme.CardRadius).Fill().Hidden();
    readonly Drawing trophy = Art.Trophy(TrophySize);
    readonly Text titleText = Kit.CardTitle().Colored(Color.White).ShrinkToFit(0.8f);
    readonly Text prizeText = BannerLine();
    readonly CounterTextObject royalties = new(BannerLine().Weighted(Weight.Bold)) { animationDuration = CountSeconds, shakes = false };
    readonly Box score = Kit.Row(4);
    readonly Box titleFold = Kit.Column(0).Justify(Align.End);
    readonly TimerElement timer = new() { OnInk = true };

    /// <summary>Poses the card from 0, expanded, to 1, collapsed to the line with the score.</summary>
    public void Collapse(float amount)
    {
        (fullButton.Active, collapsedButton.Active) = (amount < 0.5f, amount >= 0.5f);
        // Only a running tournament shows its score, and only for such a one does Show load this
        // image; a coming one keeps its full image when folded.
        collapsedImage.Alpha = score.Active ? amount : 0;
        trophy.Scale = float.Lerp(1, CollapsedTrophySize / TrophySize, amount);
        // The title is gone by 0.6, before its space has closed.
        titleFold.Alpha = Ease.Progress(0.6f, 0, amount);
        // Measured without a width limit, as one line. The result depends on the title, so the
        // card has to be posed again after its text changes.
        titleFold.Height = titleText.Measure(float.PositiveInfinity).Y * (1 - amount);
    }

    /// <summary>
    /// The row covers the buttons and lets presses through to whichever of them is active.
    /// </summary>
    protected override Node Build() =>
        this.With(
            fullImage,
            collapsedImage,
            fullButton.OnPress(LargeBannerPressed),
            collapsedButton.OnPress(SmallBannerPressed),
            Kit.Row(8,
                trophy,
                Kit.Lines(titleFold.With(titleText), score.With(Art.Coin(16), royalties, BannerLine("this week")), prizeText),
                timer)
                .Pad(12, 0).PassThrough());

    static Text BannerLine(string text = "") => Kit.Caption(text).FontSize(13).Colored(Color.White);
}
