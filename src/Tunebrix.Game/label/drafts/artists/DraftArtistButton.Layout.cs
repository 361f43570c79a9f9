/*
 * Builds the row for one artist, with the portrait, names, streams and sign button side by side
 * and the veil over them. Presses on the play button, the sign button and the row itself go to the
 * draft screen with this button as the argument, so the screen decides what they do and the row
 * changes only when its setters are called.
 */
namespace Tunebrix.Game;

partial class DraftArtistButton
{
    const float PictureSize = 48;
    const float PriceWidth = 60;

    readonly DownloadImage picture = Kit.Avatar();
    readonly Box signedFrame = new Box().Round().Outlined(Theme.Accent, 2).Fill().Margin(-4).Hidden();
    readonly PlayButton playButton = new PlayButton(20).Round();
    readonly Text nameText = Kit.Name();
    readonly ScrollingText songTitle = new(Typography.Caption) { bounce = true, StartDelay = 4 };
    readonly StreamTrendIndicator trend = new();
    /// <summary>
    /// Shares its place with the trend, since ShowPercentage turns one on and the other off.
    /// </summary>
    readonly Box totalStreams = Kit.Row(4);
    readonly Text totalStreamsText = Kit.SmallTag();
    readonly Icon changeIcon = new(Glyph.MoveRight, 15, Theme.Muted);
    /// <summary>
    /// Not dimmed when disabled, because the button of a signed artist is disabled and still has to
    /// show its check clearly.
    /// </summary>
    readonly PillButton signButton = Kit.SmallButton().Pad(9, 0).Set(button => button.DimsWhenDisabled = false);
    readonly Box overlay = new Box().Background(Theme.Card.WithAlpha(0.62f)).Fill().Margin(bottom: 1).PassThrough().Hidden();

    protected override Node Build()
    {
        playButton.Children[0].Pin(Anchor.BottomRight, -2, -2);
        var portrait = Kit.Stack(picture, signedFrame, playButton.OnPress(() => screen.StreamPlayPressed(this))).Size(PictureSize);
        var row = Kit.Pressable(
            portrait.Margin(right: 4),
            Kit.Lines(nameText, songTitle),
            trend,
            totalStreams.With(changeIcon, totalStreamsText),
            signButton.OnPress(() => screen.DraftArtistBuyPressed(this)));
        return this.Height(68).With(
            row.Gap(8).Rounded(0).Pad(16, 0).OnPress(() => screen.DraftArtistButtonPressed(this)),
            overlay,
            Kit.Divider().Dock(Anchor.Bottom).Margin(16, 0));
    }
}
