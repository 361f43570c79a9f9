using System.Globalization;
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
/// show inside an emoji sequence, so there they stay: the rainbow flag is not the white flag and a rainbow, nor the flag
/// of Scotland the black flag.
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
    const int ZeroWidthJoiner = 0x200D;
    const int PresentationSelector = 0xFE0F;
    const int FirstSkinTone = 0x1F3FB;
    const int LastSkinTone = 0x1F3FF;
    const int FirstTag = 0xE0020;
    const int CancelTag = 0xE007F;
    const int MiddleDot = 0x00B7;

    static readonly Lazy<Table> Data = new(Table.Read);

    public static string Of(string name) => Key(name, searching: false);

    /// <summary>
    /// The form in which players find a name whatever accents it or the search has: the key without the marks on letters,
    /// each letter taken as ICU's base-level comparison, that of accent-insensitive search boxes, takes it ("Ø" and "ø" as
    /// "o", "Æ" as "ae", "đ" as "d", "l·" as "l"), and without the joiners and tags, which that comparison ignores too. Those
    /// letters and joiners stay in label names, where they look different.
    /// </summary>
    public static string ForSearch(string text) => Key(text, searching: true);

    static string Key(string text, bool searching)
    {
        var searchFolds = Data.Value.SearchFolds;
        var key = new StringBuilder(text.Length);
        var spaced = false;
        foreach (var rune in Decompose(Fold(Decompose(text, keepsEmoji: !searching)), keepsEmoji: !searching))
        {
            if (Rune.IsWhiteSpace(rune))
                spaced = key.Length > 0;
            else if (!searching || !PassedOverInSearch(rune, key, spaced))
            {
                if (spaced)
                    key.Append(' ');
                key.Append(searching && searchFolds.TryGetValue(rune.Value, out var target) ? target : rune.ToString());
                spaced = false;
            }
        }
        return key.ToString();
    }

    // The marks on letters, and a middle dot after an l: the comparison takes the two as one letter, so that Catalan's "l·l"
    // is found by "ll".
    static bool PassedOverInSearch(Rune rune, StringBuilder key, bool spaced) =>
        Rune.GetUnicodeCategory(rune) == UnicodeCategory.NonSpacingMark || (rune.Value == MiddleDot && !spaced && key is [.., 'l']);

    /// <summary>The text with its case fully folded, as Unicode folds it for comparing: "ẞ" and "ß" become "ss".</summary>
    static string Fold(List<Rune> runes)
    {
        var folds = Data.Value.Folds;
        var folded = new StringBuilder(runes.Count);
        foreach (var rune in runes)
            folded.Append(folds.TryGetValue(rune.Value, out var target) ? target : rune.ToString());
        return folded.ToString();
    }

    /// <summary>The text's visible code points fully decomposed, the marks on each letter in their canonical order.</summary>
    static List<Rune> Decompose(string text, bool keepsEmoji)
    {
        var table = Data.Value;
        var runes = new List<Rune>(text.Length);
        foreach (var rune in Visible(text, keepsEmoji))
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
            else if (table.Decompositions.TryGetValue(rune.Value, out var parts))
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

    /// <summary>The text's code points but the invisible ones, save those that hold an emoji sequence together when kept.</summary>
    static IEnumerable<Rune> Visible(string text, bool keepsEmoji)
    {
        var runes = text.EnumerateRunes().ToArray();
        return runes.Where((rune, at) => !LabelNames.IsInvisible(rune) || (keepsEmoji && JoinsEmoji(runes, at)));
    }

    /// <summary>
    /// Whether the code point is a joiner between two emoji (a family, the rainbow flag) or one of the tags that follow an emoji
    /// and end with the cancel tag (the flag of Scotland), as Unicode's emoji sequences are made. Each emoji may carry its
    /// presentation selector or a skin tone.
    /// </summary>
    static bool JoinsEmoji(Rune[] runes, int at)
    {
        if (runes[at].Value == ZeroWidthJoiner)
            return EndsWithEmoji(runes, at) && at + 1 < runes.Length && IsEmoji(runes[at + 1]);
        if (runes[at].Value is < FirstTag or > CancelTag)
            return false;
        var (first, end) = (at, at);
        while (first > 0 && runes[first - 1].Value is >= FirstTag and < CancelTag)
            first--;
        while (end < runes.Length && runes[end].Value is >= FirstTag and < CancelTag)
            end++;
        return end > first && end < runes.Length && runes[end].Value == CancelTag && EndsWithEmoji(runes, first);
    }

    static bool EndsWithEmoji(Rune[] runes, int end)
    {
        var at = end - 1;
        while (at >= 0 && runes[at].Value is PresentationSelector or (>= FirstSkinTone and <= LastSkinTone))
            at--;
        return at >= 0 && IsEmoji(runes[at]);
    }

    static bool IsEmoji(Rune rune) => Data.Value.Pictographs.Contains(rune.Value);

    sealed class Table
    {
        public Dictionary<int, string> Decompositions { get; } = [];

        public Dictionary<int, string> Folds { get; } = [];

        public Dictionary<int, string> SearchFolds { get; } = [];

        public HashSet<int> Pictographs { get; } = [];

        readonly Dictionary<int, byte> classes = [];

        public int ClassOf(Rune rune) => classes.GetValueOrDefault(rune.Value);

        public static Table Read()
        {
            var table = new Table();
            foreach (var line in Embedded.Text("decompositions.txt").Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.StartsWith('#'))
                    continue;
                var fields = line.Split(' ');
                var codes = fields[0].Split("..");
                var (first, last) = (Hex(codes[0]), Hex(codes[^1]));
                for (var code = first; code <= last; code++)
                {
                    if (fields[1].StartsWith('='))
                        table.classes[code] = byte.Parse(fields[1][1..], CultureInfo.InvariantCulture);
                    else if (fields[1].StartsWith('~'))
                        table.Folds[code] = Targets([fields[1][1..], .. fields[2..]], code - first);
                    else if (fields[1].StartsWith('>'))
                        table.SearchFolds[code] = Targets([fields[1][1..], .. fields[2..]], code - first);
                    else if (fields[1] == "!")
                        table.Pictographs.Add(code);
                    else
                        table.Decompositions[code] = Targets(fields[1..], code - first);
                }
            }
            return table;
        }

        // A single target counts up with the code over a run.
        static string Targets(string[] parts, int intoRun) =>
            string.Concat(parts.Select(part => char.ConvertFromUtf32(Hex(part) + (parts.Length == 1 ? intoRun : 0))));

        static int Hex(string digits) => int.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
    }
}
