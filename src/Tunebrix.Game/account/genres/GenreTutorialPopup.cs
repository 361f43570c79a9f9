/*
 * Puts the player's genres in place of a marker in a text whenever the component is enabled. Awake
 * keeps the wording with its marker, and OnEnable starts from that copy, so a later choice can
 * replace an earlier one.
 */
namespace Tunebrix.Game;

/// <summary>Names the player's genres, each in its colour, in a tutorial's text.</summary>
public sealed class GenreTutorialPopup(Text text, string replaceString = "[GENRES]") : Component
{
    string originalText = "";

    protected override void Awake() => originalText = text.WithTags().Value;

    protected override void OnEnable()
    {
        var genres = APIManager.currentUser?.selectedGenres.Select(entry => entry.genre).OfType<GenreData>() ?? [];
        string[] names = [.. genres.Select(Coloured)];
        // Gives "A", "A and B" or "A, B and C".
        var list = names is [_, .., var last] ? $"{string.Join(", ", names[..^1])} and {last}" : string.Concat(names);
        text.Value = originalText.Replace(replaceString, list);
    }

    static string Coloured(GenreData genre) =>
        $"<color=#{GenreStyleLibrary.StyleOf(genre).titleColor.ToHex()}>{RichText.Escape(genre.humanName)}</color>";
}
