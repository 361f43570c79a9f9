using System.Globalization;
using System.Text;

namespace Tunebrix.LocalBackend;

/// <summary>
/// The Unicode data by which names are compared and searched, read from <c>decompositions.txt</c>, which
/// <c>tools/unicode/make.py</c> writes: decompositions, combining classes, case foldings, what a search takes as what,
/// and the emoji sequences that a joiner or tags hold together.
/// </summary>
sealed class NameTable
{
    public Dictionary<int, string> Decompositions { get; } = [];

    public Dictionary<int, string> Folds { get; } = [];

    /// <summary>What a search takes a code point of the key as: another, a row of others, or nothing at all.</summary>
    public Dictionary<int, string> SearchFolds { get; } = [];

    /// <summary>Pairs of code points, a letter and a mark or sign, that a search takes as one letter.</summary>
    public Dictionary<(int First, int Second), string> SearchPairs { get; } = [];

    /// <summary>Code points that a search takes whole, without decomposing them.</summary>
    public HashSet<int> SearchWhole { get; } = [];

    public EmojiSequences Sequences { get; } = new();

    readonly Dictionary<int, byte> classes = [];

    // The first code points of the pairs, which are few and in the first two planes, the ones the search's table covers,
    // so that most code points need no look-up.
    readonly bool[] pairFirsts = new bool[0x20000];

    /// <summary>Whether a pair that a search takes as one may begin with the code point.</summary>
    public bool BeginsPair(Rune rune) => rune.Value < pairFirsts.Length && pairFirsts[rune.Value];

    public int ClassOf(Rune rune) => classes.GetValueOrDefault(rune.Value);

    /// <summary>Whether a search passes over the code point, as though it were not there.</summary>
    public bool PassedOverInSearch(Rune rune) => SearchFolds.TryGetValue(rune.Value, out var target) && target.Length == 0;

    public static NameTable Read()
    {
        var table = new NameTable();
        foreach (var line in Embedded.Text("decompositions.txt").Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.StartsWith('#'))
                continue;
            var fields = line.Split(' ');
            if (fields[0] == "+")
            {
                table.Sequences.Add(fields[1..]);
                continue;
            }
            if (fields[0].Split('+') is [var first, var second])
            {
                table.SearchPairs[(Hex(first), Hex(second))] = Targets([fields[1][1..], .. fields[2..]], 0);
                table.pairFirsts[Hex(first)] = true;
                continue;
            }
            var codes = fields[0].Split("..");
            var (start, last) = (Hex(codes[0]), Hex(codes[^1]));
            for (var code = start; code <= last; code++)
            {
                if (fields[1].StartsWith('='))
                    table.classes[code] = byte.Parse(fields[1][1..], CultureInfo.InvariantCulture);
                else if (fields[1].StartsWith('~'))
                    table.Folds[code] = Targets([fields[1][1..], .. fields[2..]], code - start);
                else if (fields[1].StartsWith('>'))
                    table.SearchFolds[code] = Targets([fields[1][1..], .. fields[2..]], code - start);
                else if (fields[1] == "-")
                    table.SearchFolds[code] = "";
                else if (fields[1] == "*")
                    table.SearchWhole.Add(code);
                else
                    table.Decompositions[code] = Targets(fields[1..], code - start);
            }
        }
        return table;
    }

    // A single target counts up with the code over a run; an empty one is nothing.
    static string Targets(string[] parts, int intoRun)
    {
        parts = [.. parts.Where(part => part.Length > 0)];
        return string.Concat(parts.Select(part => char.ConvertFromUtf32(Hex(part) + (parts.Length == 1 ? intoRun : 0))));
    }

    public static int Hex(string digits) => int.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
