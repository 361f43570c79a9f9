/*
 * Supplies the parts from which the tutorial pictures are put together: covers, pills, discs, list
 * rows and chart columns, all placed in a Frame of fixed height. The small helpers wrap one
 * another, so that Song and Standing are Strips around a Cover, and Ticked adds a Disc to whatever
 * it is given. Each call builds new nodes, and the sizes of inner parts follow from the size
 * passed in.
 */
using static Tunebrix.Game.GenreStyle;

namespace Tunebrix.Game;

partial class TutorialPictures
{
    const float PictureHeight = 184;

    /// <summary>The genres of five made-up songs or artists.</summary>
    public static IReadOnlyList<GenreID> Lineup { get; } = [GenreID.POP, GenreID.EDM, GenreID.HIPHOP, GenreID.FOLK, GenreID.RB];

    /// <summary>Stands for a song, an artist or a label.</summary>
    public static Box Cover(GenreID genre, float size)
    {
        var style = GenreStyleLibrary.StyleOf((int)genre);
        // The shape and the corners scale with the cover: at size 50 the stencil is 32 and the
        // corner radius about 8.3. Callers that want a circle call Round on the result.
        return Kit.Stack(new Stencil { Shape = style.genreAccentText }.Size(size * 0.64f))
            .Background(style.imageRampMaterial).Rounded(size / 6).Size(size);
    }

    /// <summary>The night sky on which the parts stand, one over the other, in the middle.</summary>
    static Box Frame(params IEnumerable<Node> parts) =>
        Kit.Column(8, parts).Justify(Align.Center).Pad(20, 0)
            .Background(Theme.Night).Rounded(Theme.CardRadius).Clipped().Height(PictureHeight);

    static Box Centred(float gap, params IEnumerable<Node> parts) => Kit.Row(gap, parts).Justify(Align.Center);

    static Text White(string text, float size = 12) => Kit.Tag(text).FontSize(size).Colored(Color.White).Centered();

    static Box Captioned(Node figure, string caption) => Kit.Column(6, figure, White(caption, 11));

    static Box Winnings(string amount) => Kit.Pill(Color.White, Kit.Royalties(Kit.Tag(amount).Colored(Theme.Ink)));

    static Box Disc(Glyph glyph, Color fill, float size) =>
        Kit.Disc(fill, size, new Icon(glyph, size * 0.56f, Color.White));

    /// <summary>
    /// Returns the row around the picture, not the picture itself. Rounding must therefore be
    /// applied before ticking, as Purchase does, while a Size set afterwards applies to the row.
    /// </summary>
    static Box Ticked(Box picture) =>
        Kit.Row(0, picture.Outlined(Color.White, 3), Disc(Glyph.Check, Theme.Rise, 26).Pin(Anchor.TopRight, -8, -8))
            .AlignSelf(Align.Center);

    /// <summary>
    /// The shine is 1.6 times as wide as the box, about 141 for a size of 88, but the box keeps the
    /// given size, so the rays spill over without pushing neighbours away.
    /// </summary>
    static Box Glowing(Node figure, float size) => Kit.Stack(Art.Shine(size * 1.6f).Pin(Anchor.Center), figure).Size(size);

    static Box Strip(params IEnumerable<Node> parts) => Kit.Row(8, parts).Background(Theme.Card).Rounded(Theme.RowRadius).Pad(10, 6);

    static Box Song(GenreID genre, string title) => Strip(
        Cover(genre, 32),
        Kit.Name(title).FontSize(13).Grow(),
        Kit.Pill(Theme.AccentWash, Kit.Tag("PICK").Colored(Theme.Accent)));

    static Box Standing(int place, GenreID genre, string name, string earned, bool rising) => Strip(
        Kit.Tag($"{place}"),
        new Icon(rising ? Glyph.ChevronUp : Glyph.ChevronDown, 14, rising ? Theme.Rise : Theme.Fall),
        Cover(genre, 30).Round(),
        Kit.Name(name).FontSize(13).Grow(),
        Kit.Royalties(Kit.Tag(earned).Colored(Theme.Ink)));

    /// <summary>
    /// Aligns the columns at their lower ends. The bars start from one level only if all feet are
    /// equally high, which is why MostStreams gives each a cover of 40.
    /// </summary>
    static Box Chart(params IEnumerable<Node> columns) => Kit.Split(8, columns).Align(Align.End);

    /// <summary>One column of a chart, with what stands on it and what it stands for.</summary>
    static Box Bar(Node? top, float height, bool best, Node foot) =>
        Kit.Column(6, top, new Box().Background(best ? Theme.Royalties : Color.White.WithAlpha(0.3f)).Rounded(6).Height(height), foot);

    /// <summary>
    /// The amount is a fraction of the whole, such as 0.7 for 70 percent.
    /// </summary>
    static Meter Progress(float amount) => new Meter(Theme.Royalties, Theme.Glass) { Amount = amount }.Height(8);
}
