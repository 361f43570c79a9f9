namespace Tunebrix.Game;

/// <summary>The look of one genre.</summary>
/// <param name="genre">Whose look it is.</param>
/// <param name="titleColor">Readable as a title on white.</param>
/// <param name="flatDetailsColor">For fills, and for details on ink.</param>
/// <param name="imageRampMaterial">For whole surfaces; white text can stand on it.</param>
/// <param name="genreAccentText">The genre's figure.</param>
/// <param name="brushStroke">A stroke of paint to lay behind a title.</param>
public sealed record GenreStyle(
    GenreStyle.GenreID genre, Color titleColor, Color flatDetailsColor, Gradient imageRampMaterial,
    StencilShape? genreAccentText, StencilShape? brushStroke)
{
    /// <summary>The values are the backend's genre ids.</summary>
    public enum GenreID
    {
        DEFAULT,
        POP,
        ROCK,
        ALTERNATIVE,
        METAL,
        PUNK,
        FOLK,
        HIPHOP,
        RB,
        COUNTRY,
        BLUES,
        EDM,
        KPOP,
        ALL_GENRES,
        FANTASY_DRAFT,
    }
}
