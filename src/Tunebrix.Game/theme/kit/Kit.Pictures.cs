namespace Tunebrix.Game;

// A picture without a size fills its parent.
partial class Kit
{
    /// <summary>The round picture of a label or an artist.</summary>
    public static DownloadImage Avatar() => new DownloadImage().Round();

    public static DownloadImage Avatar(float size) => Avatar().Size(size);

    /// <summary>The small cover of a song or a contest.</summary>
    public static DownloadImage Cover() => new DownloadImage().Rounded(Theme.CoverRadius);

    public static DownloadImage Cover(float size) => Cover().Size(size);

    /// <summary>A filled circle behind its children, as a rule an icon.</summary>
    public static Box Disc(Color fill, float size, params IEnumerable<Node?> children) =>
        Stack(children).Background(fill).Round().Size(size);

    /// <summary>An icon on a disc, to head a dialog or an empty list.</summary>
    public static Box Emblem(Glyph glyph, float size = 64) =>
        Disc(Theme.AccentTint, size, new Icon(glyph, size * 0.46f, Theme.Accent)).PassThrough();

    /// <summary>An emblem for ink or a picture, which must not show through its disc.</summary>
    public static Box SolidEmblem(Glyph glyph, float size = 64) => Emblem(glyph, size).Background(Theme.AccentWash);

    /// <summary>Marks the portrait of a verified label, in its bottom right corner.</summary>
    public static Box VerifiedBadge() => Disc(Theme.Card, 18, Art.Verified(16)).Pin(Anchor.BottomRight, -2, -2).PassThrough();

    /// <summary>Marks a picture that the player can replace.</summary>
    public static Box CameraBadge() => Disc(Theme.Card, 32, new Icon(Glyph.Camera, 17, Theme.Ink)).Shadowed(Theme.CardShadow).PassThrough();

    /// <summary>The disc between two songs that go head to head.</summary>
    public static Box Versus() => Disc(Theme.Ink, 34, Tag("VS").Colored(Color.White).Pin(Anchor.Center)).PassThrough();

    /// <summary>Takes the place of a song's pick button once that has been pressed.</summary>
    public static Box PickedMark() =>
        Pill(Theme.Accent, new Icon(Glyph.Check, 14, Color.White), Tag("PICKED").Colored(Color.White)).Height(Theme.SmallButtonHeight);
}
