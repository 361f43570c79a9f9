namespace Tunebrix.Game;

/// <summary>The frame and the tick over the cover of a song that the player picked. It starts hidden.</summary>
public sealed class PickedFrame : Box
{
    public PickedFrame(float radius, float tickSize)
    {
        var checkmark = Kit.Disc(Theme.Royalties, tickSize, new Icon(Glyph.Check, tickSize * 0.66f, Theme.Ink));
        this.Rounded(radius).Outlined(Theme.Royalties, tickSize / 8).PassThrough().Hidden()
            .With(checkmark.Pin(Anchor.TopRight, tickSize / 5, tickSize / 5));
    }
}
