/*
 * Lays out the artist dialog from the picture, name and cost down to the two sign buttons. Build
 * only arranges the parts and wires their presses; Setup later decides which of them show, hiding
 * the biography when it is empty and the song row when there is no top track.
 */
namespace Tunebrix.Game;

partial class DraftArtistDetailsPanel
{
    readonly DownloadImage artistPicture = Kit.Avatar(72);
    readonly Text nameText = Kit.CardTitle().FontSize(20).Wrapped(2);
    readonly Text costLabel = Kit.Tag().Colored(Theme.Accent);
    readonly Text biography = Kit.Note().Wrapped(6);
    readonly Text streamCountText = Kit.CardTitle().FontSize(22);
    readonly StreamTrendIndicator trend = new();
    readonly LineChart streamGraph = new LineChart().Height(120);
    readonly Box songObject = Kit.Row(12);
    readonly DownloadImage songPicture = Kit.Cover();
    readonly PlayButton playButton = new(26);
    readonly Text songTitle = Kit.Name();
    readonly PillButton signButton = Kit.PrimaryButton("SIGN ARTIST");
    /// <summary>
    /// A working button and not just a label: it runs SignPressed as signButton does, and the
    /// answer from the draft screen then decides which of the two shows.
    /// </summary>
    readonly PillButton signedButton = Kit.SecondaryButton("SIGNED").WithIcon(Glyph.Check);

    protected override Node Build() =>
        Kit.Dialog(
            Kit.Row(12, artistPicture, Kit.Lines(nameText, CostPill()).Gap(6)).Pad(right: 28),
            biography,
            Graph(),
            songObject.With(
                Kit.Stack(songPicture, playButton.OnPress(PreviewPressed)).Size(48),
                Kit.Lines(Kit.Caption("Top track"), songTitle),
                Kit.IconButton(Glyph.Share2).OnPress(SharePressed)),
            signButton.OnPress(SignPressed),
            signedButton.OnPress(SignPressed),
            Kit.CloseButton().OnPress(Hide));

    Box CostPill() => Kit.Pill(Theme.AccentWash, Kit.Caption("Cost"), costLabel).AlignSelf(Align.Start);

    /// <summary>
    /// The count, trend and curve are blank after Setup and get their values together from
    /// SetupStreamingGraph.
    /// </summary>
    Box Graph() =>
        Kit.Column(4, Kit.Caption("Streams in the last 7 days"), Kit.Row(8, streamCountText.Grow(), trend).Height(28), streamGraph)
            .Background(Theme.Page).Rounded(Theme.CardRadius).Pad(12);
}
