/*
 * Turns a genre, given as an index, a GenreData or an array of containers, into a GenreStyle and
 * sets its colours, ramp or figures on nodes. The overloads narrow down step by step: an array
 * goes through SoleGenre, a genre through GetIndexFromGenre, and the index through StyleOf into
 * Genres. Most methods treat a missing genre as index 0, but the GenreData overload of
 * ApplyRampMaterial hides its box instead. Several methods also switch nodes on or off, so a call
 * can change what is visible as well as its colour.
 */
using static Tunebrix.Game.GenreStyle;

namespace Tunebrix.Game;

/// <summary>Paints things in a genre's look. No genre, several genres and an unknown one all get the default look.</summary>
public static class GenreStyleLibrary
{
    /// <summary>
    /// A style is found by its position and not by its genre field, so the order must match the
    /// numbers of GenreID: FOLK is 6 and stands seventh. A new id needs its entry at the same
    /// place. The first entry is also the fallback, and its missing figure and stroke hide the
    /// stencils it is applied to.
    /// </summary>
    public static IReadOnlyList<GenreStyle> Genres { get; } =
    [
        new(GenreID.DEFAULT, Theme.Ink, Theme.Accent, Theme.Chosen, null, null),
        Look(GenreID.POP, 0xD81B6A, 0xF43F85, 0xFF8A4F, GenreArt.Microphone),
        Look(GenreID.ROCK, 0xD23F0A, 0xEA4B1B, 0xF59E0B, GenreArt.Lightning),
        Look(GenreID.ALTERNATIVE, 0x0B7F76, 0x0D9488, 0x3BB4F2, GenreArt.Cassette),
        Look(GenreID.METAL, 0x475069, 0x566080, 0xD92D4B, GenreArt.Flame),
        Look(GenreID.PUNK, 0x4A7F0A, 0x559610, 0xB5C916, GenreArt.Skull),
        Look(GenreID.FOLK, 0x1B7A43, 0x1E8A4C, 0x3CC79A, GenreArt.Pines),
        Look(GenreID.HIPHOP, 0xA36200, 0xD07F00, 0xF5B914, GenreArt.Boombox),
        Look(GenreID.RB, 0x8B2FD6, 0x9333EA, 0xF0569F, GenreArt.Heartbeat),
        Look(GenreID.COUNTRY, 0x94491B, 0xA8551F, 0xE59A45, GenreArt.Hat),
        Look(GenreID.BLUES, 0x1F4FD1, 0x2752D9, 0x4F9DF7, GenreArt.Moonlight),
        Look(GenreID.EDM, 0x067BA8, 0x0796CC, 0x8B5CF6, GenreArt.Waveform),
        Look(GenreID.KPOP, 0xB81FC4, 0xCF35DB, 0x7C8CFF, GenreArt.Sparkles),
        Look(GenreID.ALL_GENRES, 0x5B37E8, 0x6C47FF, 0xFF4F8B, GenreArt.Record),
        Look(GenreID.FANTASY_DRAFT, 0x0E6B6B, 0x0F766E, 0x14B8A6, GenreArt.Crown),
    ];

    public static int GetIndexFromGenre(GenreData? genre) => genre?.id ?? 0;

    /// <summary>
    /// An index outside the list, such as -1 or 15, yields null from ElementAtOrDefault and so
    /// falls back to the first entry.
    /// </summary>
    public static GenreStyle StyleOf(int index) => Genres.ElementAtOrDefault(index) ?? Genres[0];

    public static GenreStyle StyleOf(GenreData? genre) => StyleOf(GetIndexFromGenre(genre));

    public static GenreStyle StyleOf(GenreContainerData[]? genres) => StyleOf(SoleGenre(genres));

    public static void ApplyGenreTitleStyle(Text text, int index) => text.Color = StyleOf(index).titleColor;

    public static void ApplyGenreTitleStyle(Text text, GenreData? genre) => ApplyGenreTitleStyle(text, GetIndexFromGenre(genre));

    /// <summary>Also activates the node, unless it is a text.</summary>
    public static void ApplyFlatColor<T>(T node, int index) where T : Node, ITinted
    {
        // A text keeps its state, so one that was hidden stays hidden; other nodes are switched
        // on.
        node.Active |= node is not Text;
        node.Color = StyleOf(index).flatDetailsColor;
    }

    public static void ApplyFlatColor<T>(T node, GenreData? genre) where T : Node, ITinted =>
        ApplyFlatColor(node, GetIndexFromGenre(genre));

    public static void ApplyFlatColorBasedOnGenreArray<T>(T node, GenreContainerData[]? genres) where T : Node, ITinted =>
        ApplyFlatColor(node, SoleGenre(genres));

    /// <summary>Lays the genre's ramp over the box's own colour; <see cref="Box.GradientBlend"/> says how much of it shows.</summary>
    public static void ApplyFlatColorRampMaterial(Box image, int index) => ApplyRampMaterial(image, index);

    /// <summary>
    /// Turns null into index 0 first, so a missing genre shows the default ramp here, where
    /// ApplyRampMaterial with the same null hides the box.
    /// </summary>
    public static void ApplyFlatColorRampMaterial(Box image, GenreData? genre) => ApplyRampMaterial(image, GetIndexFromGenre(genre));

    /// <summary>
    /// Sets the figure and visibility but leaves the stencil's colour alone; the default look has
    /// no figure, so it hides the stencil.
    /// </summary>
    public static void ApplyGenreAccentText(Stencil image, int index) => ShowShape(image, StyleOf(index).genreAccentText);

    public static void ApplyGenreAccentText(Stencil image, GenreData? genre) => ApplyGenreAccentText(image, GetIndexFromGenre(genre));

    public static void ApplyAccentTextBasedOnGenreArray(Stencil image, GenreContainerData[]? genres) =>
        ApplyGenreAccentText(image, SoleGenre(genres));

    public static void ApplyBrushStroke(Stencil image, GenreData? genre)
    {
        // The colour is set even when the default look hides the stencil for want of a stroke.
        var style = StyleOf(genre);
        ShowShape(image, style.brushStroke);
        image.Color = style.flatDetailsColor;
    }

    /// <summary>A stencil has one colour, so its ramp is the plain stroke.</summary>
    public static void ApplyBrushStrokeRampMaterial(Stencil image, GenreData? genre) => ApplyBrushStroke(image, genre);

    /// <summary>
    /// Switches the box on as well, which undoes an earlier hiding when the same box is styled
    /// again.
    /// </summary>
    public static void ApplyRampMaterial(Box image, int index) => (image.Gradient, image.Active) = (StyleOf(index).imageRampMaterial, true);

    /// <summary>Without a genre the box is hidden.</summary>
    public static void ApplyRampMaterial(Box image, GenreData? genre)
    {
        // Only null hides the box; a genre with an id outside the list still shows it, with the
        // default ramp.
        if (genre is null)
            image.Active = false;
        else
            ApplyRampMaterial(image, genre.id);
    }

    /// <summary>
    /// An array with no genre or with several becomes null and so hides the box.
    /// </summary>
    public static void ApplyRampMaterialBasedOnGenreArray(Box image, GenreContainerData[]? genres) =>
        ApplyRampMaterial(image, SoleGenre(genres));

    /// <summary>Styles those parts that a card or a row has.</summary>
    public static void ApplyContestButtonStyling(
        Text? titleText, Stencil? paintStroke, Stencil? accentText, Box? gradient, GenreData? genre)
    {
        if (titleText is not null)
            ApplyGenreTitleStyle(titleText, genre);
        if (paintStroke is not null)
            ApplyBrushStroke(paintStroke, genre);
        if (accentText is not null)
            ApplyGenreAccentText(accentText, genre);
        // Sets the box's plain colour and switches it on, but does not touch its Gradient.
        if (gradient is not null)
            ApplyFlatColor(gradient, genre);
    }

    public static void ApplyContestButtonStyling(
        Text? titleText, Stencil? paintStroke, Stencil? accentText, Box? gradient, GenreContainerData[]? genres) =>
        ApplyContestButtonStyling(titleText, paintStroke, accentText, gradient, SoleGenre(genres));

    /// <summary>
    /// The pattern matches an array of exactly one element; null, an empty array and two or more
    /// elements give null.
    /// </summary>
    static GenreData? SoleGenre(GenreContainerData[]? genres) => genres is [var only] ? only.genre : null;

    /// <summary>
    /// Shape and visibility change together, so a stencil hidden for want of a shape comes back
    /// once it is given one.
    /// </summary>
    static void ShowShape(Stencil image, StencilShape? shape) => (image.Shape, image.Active) = (shape, shape is not null);

    /// <summary>
    /// The flat colour is used twice, as the fill and as the start of the ramp towards glow: POP
    /// runs from F43F85 to FF8A4F.
    /// </summary>
    static GenreStyle Look(GenreID genre, uint title, uint flat, uint glow, StencilShape figure) =>
        new(genre, Color.Hex(title), Color.Hex(flat), Gradient.Diagonal(Color.Hex(flat), Color.Hex(glow)), figure, GenreArt.Brush);
}
