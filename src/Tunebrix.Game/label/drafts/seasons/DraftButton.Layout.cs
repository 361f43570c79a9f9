/*
 * Lays out the compact card: a strip of cover tiles with the check mark over it, then title,
 * payout and remaining time. The tiles are copies of one cover side by side, which lets imageLoop
 * move the strip along without an empty end.
 */
namespace Tunebrix.Game;

partial class DraftButton
{
    const float StripHeight = 88;
    const float TileWidth = 180;
    const int Tiles = 3;

    readonly Text header = Kit.Tag("FANTASY CONTEST").Margin(4, 0);
    readonly Button card = new Button().AsColumn().AsCard().Clipped();
    readonly Text contestTitle = Kit.CardTitle();
    readonly Text statusText = Kit.Caption();
    readonly Text payoutsText = Kit.Name();
    readonly Text timerText = Kit.Tag();
    readonly Meter timeRemainingFill = new Meter(Theme.Accent, Theme.Line).Height(6);
    readonly Box checkMark = Kit.SolidEmblem(Glyph.Check, 36).Pin(Anchor.TopRight, 12, 12);
    readonly DownloadImage[] images = Kit.Many(Tiles, () => new DownloadImage().Size(TileWidth, StripHeight));
    /// <summary>
    /// Stays disabled until a cover has loaded, when RepeatCover starts it.
    /// </summary>
    readonly LoopingScrollImage imageLoop = new(-0.25f) { Enabled = false };

    protected override Node Build() =>
        this.AsColumn(8).With(
            header,
            card.OnPress(ButtonPressed).With(
                Kit.Stack(Kit.Row(0, images.Select(Framed)).Pin(Anchor.Left).Attach(imageLoop), checkMark).Height(StripHeight),
                Kit.Column(
                    8,
                    Kit.Row(8, Kit.Lines(contestTitle, statusText), Kit.Royalties(payoutsText)),
                    Kit.Row(12, timeRemainingFill.Grow(), timerText)).Pad(16, 12)));

    // A cover does not join up with its own left edge, so a gap parts the copies.
    static Box Framed(DownloadImage image) => Kit.Stack(image).Pad(right: 4);
}
