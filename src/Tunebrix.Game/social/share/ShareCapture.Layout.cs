/*
 * Builds the shared pictures as trees of nodes and turns them into textures. The song and the
 * contest each have a Card that picks colours, sizes and lines; both pass these to a third Card,
 * which adds the background and the brand and calls Render. A square card measures 360 by 360
 * units and a story 360 by 640, at three pixels a unit. Whoever asks for a texture has to dispose
 * of it, as Save does with a card and ShareStory with the sticker.
 */
namespace Tunebrix.Game;

partial class ShareCapture
{
    /// <summary>A card is laid out at about the size of a screen, so that the kit's pieces suit it.</summary>
    const float PixelsPerUnit = 3;

    /// <summary>
    /// 1080 / 3 = 360 units, so that the capture comes out at the full width again.
    /// </summary>
    const float Side = IMAGE_WIDTH / PixelsPerUnit;

    /// <summary>The game's badge, which the player can place on a story.</summary>
    public static Texture Sticker() => Render(Brand().Background(Theme.Ink).Round().Outlined(Color.White, 2), 140, 44);

    static Texture Card(SongDetailsData data, Texture? albumArt, bool square) =>
        Card(
            square,
            Theme.Accent,
            Sleeve(albumArt, square ? 176 : 216, Theme.Highlight),
            Lines(Title(data.humanName, square), data.artistName));

    static Texture Card(ContestDetailsData data, Texture? albumArt, bool square)
    {
        var color = GenreStyleLibrary.StyleOf(data.contestGenres).flatDetailsColor;
        // The negative margin lets the stroke reach 10 units past the title's column, and it comes
        // first in that column so that the title lies over it.
        var paintStroke = new Stencil { Shape = GenreArt.Brush, Color = color }.Fill().Margin(-10, -10);
        return Card(
            square,
            color,
            Sleeve(albumArt, square ? 136 : 200, color),
            Lines(Kit.Column(0, paintStroke, Title(data.DisplayTitle, square)).Pad(12, 0), "Check out this contest on Tunebrix").Gap(10),
            Kit.Row(
                    8,
                    Fact(Art.Coin(18), ContestManager.GetRewardDisplayValue(data), "to win"),
                    Fact(new Icon(Glyph.Users, 16, Color.White), data.numberOfEntries, data.numberOfEntries == 1 ? "entry" : "entries"))
                .Justify(Align.Center));
    }

    static Texture Card(bool square, Color glow, params IEnumerable<Node> parts)
    {
        // The last padding keeps the parts clear of the brand docked at the bottom: in a square,
        // 44 is the logo's 28 plus the margin of 16 below it.
        var card = Kit.Column(square ? 14 : 28, parts).Justify(Align.Center).Pad(24, 8, 24, square ? 44 : 96)
            .Background(Gradient.Radial(new(0.5f, 0.68f), new(1.15f, 0.1f), glow, Color.Lerp(glow, Theme.Ink, 0.7f), Theme.Ink));
        var motto = square ? null : Kit.Caption(Kit.Motto).Colored(Theme.MutedOnInk).Centered();
        card.Add(Kit.Column(4, Brand(), motto).Dock(Anchor.Bottom).Margin(0, square ? 16 : 72));
        return Render(card, Side, square ? Side : IMAGE_HEIGHT / PixelsPerUnit);
    }

    static Texture Render(Node node, float width, float height)
    {
        var picture = Scene.Current.Offstage.Add(node.Size(width, height)).Capture(PixelsPerUnit);
        // The tree is needed only for the capture. Left alone, it would stay in the offstage scene
        // after each share.
        node.Destroy();
        return picture;
    }

    /// <summary>The cover, with its record sliding out.</summary>
    static Box Sleeve(Texture? art, float size, Color labelColor)
    {
        // Art that its owner has disposed of is treated like missing art, and a stock cover takes
        // its place.
        Node cover = art is { IsDisposed: false }
            ? new Picture { Texture = art }.Rounded(12).Shadowed(Theme.FloatingShadow).Size(size)
            : TutorialPictures.Cover(GenreStyle.GenreID.ALL_GENRES, size).Rounded(12);
        // At size 200 the box is 272 wide and the record 188, so the record spans 84 to 272. The
        // cover spans 0 to 200, which leaves 72 of the record in sight.
        return Kit.Stack(Record(size * 0.94f, labelColor).Pin(Anchor.Right), cover.Pin(Anchor.Left))
            .Size(size * 1.36f, size).AlignSelf(Align.Center);
    }

    static Box Record(float size, Color labelColor)
    {
        float[] grooves = [0.88f, 0.76f, 0.64f, 0.52f];
        return Kit.Stack(grooves.Select(share => Disc(share).Outlined(Theme.Glass)))
            .With(Disc(0.36f).Background(labelColor))
            .Background(Gradient.Diagonal(Color.Lerp(Theme.Ink, Color.White, 0.15f), Color.Black)).Round().Size(size);

        Box Disc(float share) => new Box().Round().Size(size * share);
    }

    static Text Title(string? text, bool square) =>
        Kit.ScreenTitle(text ?? "").FontSize(square ? 24 : 30).Centered().Wrapped(square ? 2 : 3).ShrinkToFit();

    static Box Lines(Node title, string? subtitle) =>
        Kit.Column(2, title, Kit.Name(subtitle ?? "").Weighted(Weight.Medium).Colored(Theme.MutedOnInk).Centered());

    /// <summary>
    /// The figure gets its thousands grouped by the current culture, so 12500 reads 12,500 in
    /// English.
    /// </summary>
    static Box Fact(Node emblem, int figure, string caption) =>
        Kit.Pill(Theme.Glass, emblem, Kit.Name($"{figure:N0}").Colored(Color.White), Kit.Caption(caption).Colored(Theme.MutedOnInk))
            .Height(30);

    static Box Brand() => Kit.Row(8, Art.Logo(28), Kit.CardTitle("Tunebrix").Colored(Color.White)).Justify(Align.Center);
}
