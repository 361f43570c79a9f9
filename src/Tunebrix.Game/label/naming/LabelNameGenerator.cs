/*
 * Builds a label name by filling a random template with the player's name, an adjective and a
 * noun, with chance variations in spelling. GenerateName prepares the parts first and then
 * replaces the tokens. The caller supplies the Random, so the same state and names give the same
 * result.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tunebrix.Game;

/// <summary>Makes playful label names out of a player's name and a zoo of nouns.</summary>
public static partial class LabelNameGenerator
{
    const float DollarChance = 0.25f;
    const float PluralZChance = 1 / 3f;
    const float ShoutChance = 1 / 6f;

    public static string GenerateName(string? firstName, string? lastName, Random random)
    {
        var (first, last) = (Capitalised(firstName), Capitalised(lastName));
        // Taken before the dollar signs, so Sam can become $am while the initial stays S. Whole
        // text elements are used, so a character made of several code units isn't split.
        var (firsti, lasti) = (StringInfo.GetNextTextElement(first), StringInfo.GetNextTextElement(last));
        if (Draw(DollarChance))
            (first, last) = (WithDollars(first), WithDollars(last));

        var (template, adjective) = (Pick(templates), Pick(adjectives));
        var (singular, plural) = Forms(Pick(nouns));
        // Cats becomes Catz, while Octopi and Deer stay as they are.
        if (Draw(PluralZChance) && plural.EndsWith('s'))
            plural = plural[..^1] + "z";
        if (Draw(DollarChance))
            (singular, adjective) = (WithDollars(singular), WithDollars(adjective));

        // In one pass, so that braces in a player's name never form a token.
        var name = Token().Replace(template, token => token.Groups[1].Value switch
        {
            "first" => first,
            "last" => last,
            "firsti" => firsti,
            "lasti" => lasti,
            "adj" => adjective,
            "noun" => singular,
            _ => plural,
        });
        return Draw(ShoutChance) ? name.ToUpperInvariant() : name;

        bool Draw(float chance) => random.NextSingle() < chance;

        string Pick(string[] words) => words[random.Next(words.Length)];
    }

    /// <summary>
    /// A single ending leaves the first group unmatched, which inserts nothing: "Cat{s}" gives Cat
    /// and Cats, "Wol{f|ves}" Wolf and Wolves.
    /// </summary>
    static (string Singular, string Plural) Forms(string noun) => (Ending().Replace(noun, "$1"), Ending().Replace(noun, "$2"));

    /// <summary>
    /// Null, empty or blank names become an empty string. The letters after the first keep their
    /// case.
    /// </summary>
    static string Capitalised(string? name) => name?.Trim() is [var initial, .. var rest] ? char.ToUpperInvariant(initial) + rest : "";

    static string WithDollars(string word) => word.Replace('s', '$').Replace('S', '$');

    [GeneratedRegex(@"\{\{(\w+)\}\}")]
    private static partial Regex Token();

    [GeneratedRegex(@"\{(?:(\w+)\|)?(\w+)\}")]
    private static partial Regex Ending();
}
