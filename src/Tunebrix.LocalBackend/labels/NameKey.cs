using System.Text;

namespace Tunebrix.LocalBackend;

/// <summary>
/// The form in which label names are compared, so that names which look alike to a player are one name: "Night Owls" with a
/// zero-width space, with a no-break space, in capitals, in full-width letters or with its accents typed apart, and
/// "Straße" with "STRASSE"; and the looser form in which players are found.
/// </summary>
/// <remarks>
/// Invisible characters go, the name is decomposed by compatibility (NFKD), its case fully folded and decomposed again, and
/// each run of white space becomes one space. Invisible characters go before the marks are put in order, since one between
/// two marks would keep them in the order typed. The decomposed form makes the same names equal as the composed one (NFKC)
/// would. The program runs without the system's language tables, where <see cref="string.Normalize()"/> leaves text as it
/// is, and .NET's casing maps one letter to one, never "ß" to "ss"; so the decompositions and the case foldings come from
/// <c>decompositions.txt</c>, written from the Unicode version of the runtime's own character data. The joiner and the tags
/// show inside an emoji sequence that Unicode lists, so there they stay: the rainbow flag is not the white flag and a
/// rainbow, nor the flag of Scotland the black flag. Anywhere else they show nothing, and go.
/// </remarks>
public static class NameKey
{
    const int HangulFirst = 0xAC00;
    const int HangulSyllables = 11172;
    const int LeadingFirst = 0x1100;
    const int VowelFirst = 0x1161;
    const int TrailingFirst = 0x11A7;
    const int Vowels = 21;
    const int Trailings = 28;

    static readonly Lazy<NameTable> Data = new(NameTable.Read);

    public static string Of(string name) => Key(name, searching: false);

    /// <summary>
    /// The form in which players find a name, which takes two characters as one where ICU's base-level comparison, that of
    /// accent-insensitive search boxes, does, and keeps them apart where it does: without the accents on letters, "Ø" as
    /// "o", "Æ" as "ae", "’" as "'", katakana as hiragana, "ґ" as "г", "l·" as "l", yet "й" apart from "и" and Devanagari's
    /// and Thai's vowel signs and viramas kept; and without the joiners and tags, which that comparison ignores too. The
    /// table that says so is written from ICU's answers for every character of the first two planes that a player types.
    /// Label names keep those letters and joiners apart, as they look different.
    /// </summary>
    public static string ForSearch(string text) => Key(text, searching: true);

    static string Key(string text, bool searching)
    {
        var table = Data.Value;
        var runes = Decompose(Fold(Decompose(text, searching), searching), searching);
        var key = new StringBuilder(text.Length);
        var spaced = false;
        for (var at = 0; at < runes.Count; at++)
        {
            var rune = runes[at];
            string? target = null;
            if (searching && at + 1 < runes.Count && table.BeginsPair(rune)
                && table.SearchPairs.TryGetValue((rune.Value, runes[at + 1].Value), out target))
                at++;
            else if (Rune.IsWhiteSpace(rune))
            {
                spaced = key.Length > 0;
                continue;
            }
            else if (!searching || !table.SearchFolds.TryGetValue(rune.Value, out target))
                target = rune.ToString();

            // What a search passes over leaves no space either, so marks with a space between them find nobody.
            if (target.Length == 0)
                continue;
            if (spaced)
                key.Append(' ');
            key.Append(target);
            spaced = false;
        }
        return key.ToString();
    }

    /// <summary>
    /// The text with its case fully folded, as Unicode folds it for comparing: "ẞ" and "ß" become "ss". A search leaves what
    /// it passes over as it is, for the iota below a Greek vowel folds to a letter.
    /// </summary>
    static List<Rune> Fold(List<Rune> runes, bool searching)
    {
        var table = Data.Value;
        var folded = new List<Rune>(runes.Count);
        foreach (var rune in runes)
        {
            if (table.Folds.TryGetValue(rune.Value, out var target) && !(searching && table.PassedOverInSearch(rune)))
                folded.AddRange(target.EnumerateRunes());
            else
                folded.Add(rune);
        }
        return folded;
    }

    /// <summary>The text's visible code points fully decomposed, the marks on each letter in their canonical order.</summary>
    static List<Rune> Decompose(string text, bool searching) => Decompose(Visible(text, keepsEmoji: !searching), searching);

    static List<Rune> Decompose(IEnumerable<Rune> visible, bool searching)
    {
        var table = Data.Value;
        var runes = new List<Rune>();
        foreach (var rune in visible)
        {
            var start = runes.Count;
            var syllable = rune.Value - HangulFirst;
            if (syllable is >= 0 and < HangulSyllables)
            {
                runes.Add(new Rune(LeadingFirst + (syllable / (Vowels * Trailings))));
                runes.Add(new Rune(VowelFirst + (syllable % (Vowels * Trailings) / Trailings)));
                if (syllable % Trailings > 0)
                    runes.Add(new Rune(TrailingFirst + (syllable % Trailings)));
            }
            else if (table.Decompositions.TryGetValue(rune.Value, out var parts) && !(searching && table.SearchWhole.Contains(rune.Value)))
                runes.AddRange(parts.EnumerateRunes().Where(part => !LabelNames.IsInvisible(part)));
            else
                runes.Add(rune);

            // Marks that follow one another are ordered by class, each moving back past those of a higher one.
            for (var i = Math.Max(start, 1); i < runes.Count; i++)
            {
                var mark = table.ClassOf(runes[i]);
                for (var j = i; mark > 0 && j > 0 && table.ClassOf(runes[j - 1]) > mark; j--)
                    (runes[j - 1], runes[j]) = (runes[j], runes[j - 1]);
            }
        }
        return runes;
    }

    /// <summary>The text's code points but the invisible ones, save the joiners and tags inside an emoji sequence when kept.</summary>
    static IEnumerable<Rune> Visible(string text, bool keepsEmoji)
    {
        var runes = text.EnumerateRunes().ToArray();
        var joining = keepsEmoji ? Data.Value.Sequences.Joining(runes) : null;
        return runes.Where((rune, at) => !LabelNames.IsInvisible(rune) || joining?[at] == true);
    }
}
