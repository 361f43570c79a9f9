/*
 * Fills one badge, again and again if needed, from an artist or from null. Null hides the frame,
 * the tier and the play button and unloads the picture, which leaves an empty badge. The artist is
 * kept so that a later press can find the top track.
 */
namespace Tunebrix.Game;

/// <summary>A signed artist as a badge: their picture in the colour of their tier, which plays their top track.</summary>
public sealed class DraftArtistElement : Node
{
    /// <summary>By tier, the top tier first.</summary>
    static readonly Color[] frameColors = [Theme.Highlight, Theme.Accent, Theme.Rise];

    readonly DownloadImage picture = Kit.Avatar();
    readonly Box tierFrame = new Box().Round();
    readonly Text tierLabel = Kit.SmallTag().Colored(Color.White);
    readonly Box tierCircle = Kit.Pill(Theme.Accent).Pad(6, 0).Height(18).Pin(Anchor.Bottom, 0, -8).PassThrough();
    readonly PlayButton streamButton = new PlayButton(22).Round();
    DraftArtistData? data;

    public void Setup(DraftArtistData? d)
    {
        data = d;
        tierFrame.Active = tierCircle.Active = d is not null;
        (streamButton.Active, streamButton.IsPlaying) = (d?.TopTrack is not null, false);
        if (d?.artist is not { } artist)
        {
            picture.Unload();
            return;
        }
        picture.LoadThumbnailOrClear(artist.headshot);
        tierLabel.Value = $"T{artist.tier}";
        // Tiers count from 1, so tier 2 takes index 1. The clamp keeps others within the array:
        // tier 0 takes the first colour and tier 5 the last, while the label still shows the real
        // number.
        tierCircle.Color = frameColors[Math.Clamp(artist.tier, 1, frameColors.Length) - 1];
        tierFrame.Outlined(tierCircle.Color, 2);
    }

    public void StreamPressed() => streamButton.TogglePreview(data?.TopTrack);

    protected override Node Build() =>
        this.Size(52).With(picture, tierFrame, streamButton.OnPress(StreamPressed), tierCircle.With(tierLabel));
}
