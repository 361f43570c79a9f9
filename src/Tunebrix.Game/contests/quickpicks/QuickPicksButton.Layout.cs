/*
 * Builds the quick pick card: a header line, the two options side by side, and two panels that
 * fill the card, one for the result and one for a failure message. The panels stay in the tree and
 * are switched on and off, so a reused row needs no rebuilding. ShowResult sets up the result
 * panel and starts the matching animation.
 */
namespace Tunebrix.Game;

partial class QuickPicksButton
{
    public const float CardHeight = 246;

    const float CardWidth = 296;
    const string Win = "Win", Lose = "Lose";
    const float RevealTime = 0.4f;

    readonly Axis axis;
    /// <summary>
    /// An option's place here is the index it reports when pressed, and the same index finds its
    /// song in contestSongs.
    /// </summary>
    readonly QuickPicksOptionButton[] buttons;
    readonly Box card = Kit.Column(10).AsCard().Pad(12);
    readonly Text timeText = Kit.Caption();
    readonly Text prizeText = Kit.Name();
    readonly Icon timeRemainingObject = new(Glyph.Hourglass, 14, Theme.Muted);
    readonly Animator anim = new();
    readonly Box resultOverlay = Veil();
    readonly Box emblem = Kit.Stack().Height(92);
    readonly Box trophy = Kit.Stack(Art.Shine(132), Art.Trophy(76));
    readonly Icon brokenHeart = new(Glyph.HeartCrack, 64, Theme.Highlight);
    readonly Text resultsText = Kit.Figure().FontSize(26);
    readonly Text payoutValueDisplay = Kit.Figure().Colored(Color.White);
    readonly Box payoutGroup = Kit.Row(6).Justify(Align.Center);
    readonly Box confirmationPanel = Veil();
    readonly Text confirmationText = Kit.Body().Colored(Color.White).Centered().Wrapped(5);

    /// <param name="axis">That of the strip: sideways, the row has a width of its own.</param>
    public QuickPicksButton(Axis axis) => (this.axis, buttons) = (axis, [new(this, 0), new(this, 1)]);

    protected override Node Build()
    {
        // The trophy grows from nothing and briefly overshoots its full size, as OutBack passes 1
        // before it settles.
        anim.On(Win, RevealTime, t => (resultOverlay.Alpha, emblem.Scale) = (Ease.OutCubic(t), Ease.OutBack(t)));
        // The broken heart shrinks into place instead: from scale 1.5 at the start, through 1.25
        // when the eased value is 0.5, to 1.
        anim.On(Lose, RevealTime, t => (resultOverlay.Alpha, emblem.Scale) = (Ease.OutCubic(t), 1.5f - 0.5f * Ease.OutCubic(t)));
        return this.Height(CardHeight).Attach(anim).With(
            card.With(
                Kit.Row(6, Kit.Name("Which streamed more?"), timeText.Grow(), timeRemainingObject, Kit.Royalties(prizeText)),
                Kit.Split(8, buttons).With(Kit.Versus().Pin(Anchor.Top, 0, 39)),
                resultOverlay.With(emblem.With(trophy, brokenHeart), resultsText, payoutGroup.With(Art.Coin(26), payoutValueDisplay)),
                confirmationPanel.With(Kit.SolidEmblem(Glyph.CloudOff, 48), confirmationText)));
    }

    /// <summary>
    /// Fills its parent with an opaque-styled ink background, so the card's content is covered
    /// while the panel is shown.
    /// </summary>
    static Box Veil() =>
        Kit.Column(8).Justify(Align.Center).Background(Theme.Ink).Rounded(Theme.CardRadius).Pad(20).Fill();

    /// <summary>
    /// Expects Win or Lose, the triggers registered in Build. Anything but Win gets the losing
    /// colour and the heart, without a payout.
    /// </summary>
    void ShowResult(string trigger, string headline)
    {
        var won = trigger == Win;
        (resultsText.Value, resultsText.Color) = (headline, won ? Theme.Royalties : Theme.Highlight);
        (resultOverlay.Active, trophy.Active, payoutGroup.Active, brokenHeart.Active) = (true, won, won, !won);
        anim.SetTrigger(trigger);
    }
}
