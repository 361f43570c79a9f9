using System.Text;

namespace Tunebrix.LocalBackend;

/// <summary>
/// The emoji sequences that a zero-width joiner or a run of tags holds together, as Unicode recommends them to be drawn
/// as one picture (its RGI lists): a family, the rainbow flag, the flag of Scotland. Fonts draw a joiner or tags anywhere
/// else as nothing, so only inside one of these does a name keep them. The sequences are held without their presentation
/// selectors, which a keyboard may or may not send, so the fully and the minimally qualified forms are one.
/// </summary>
sealed class EmojiSequences
{
    const int PresentationSelector = 0xFE0F;
    const int ZeroWidthJoiner = 0x200D;
    const int FirstTag = 0xE0020;
    const int CancelTag = 0xE007F;

    readonly HashSet<string> sequences = [];
    readonly HashSet<string> beginnings = [];

    /// <summary>Adds a sequence, given as hexadecimal code points, where a range stands for each code point in it.</summary>
    public void Add(IEnumerable<string> codes)
    {
        IEnumerable<string> texts = [""];
        foreach (var code in codes)
        {
            var range = code.Split("..");
            var (first, last) = (NameTable.Hex(range[0]), NameTable.Hex(range[^1]));
            texts = [.. texts.SelectMany(text => Enumerable.Range(first, last - first + 1).Select(each => text + char.ConvertFromUtf32(each)))];
        }
        foreach (var text in texts)
        {
            sequences.Add(text);
            for (var end = 1; end <= text.Length; end++)
                beginnings.Add(text[..end]);
        }
    }

    /// <summary>
    /// Which of the code points are joiners or tags inside a listed sequence; each sequence is the longest that begins
    /// where the one before it ends, as a font puts its pictures together.
    /// </summary>
    public bool[] Joining(Rune[] runes)
    {
        var joining = new bool[runes.Length];
        if (!runes.Any(rune => rune.Value is ZeroWidthJoiner or (>= FirstTag and <= CancelTag)))
            return joining;
        var text = new StringBuilder();
        for (var start = 0; start < runes.Length; start++)
        {
            var end = -1;
            text.Clear();
            for (var at = start; at < runes.Length && (at == start || beginnings.Contains(text.ToString())); at++)
            {
                if (runes[at].Value == PresentationSelector)
                    continue;
                text.Append(runes[at].ToString());
                if (sequences.Contains(text.ToString()))
                    end = at;
            }
            for (var at = start; at <= end; at++)
                joining[at] = runes[at].Value is ZeroWidthJoiner or (>= FirstTag and <= CancelTag);
            start = Math.Max(start, end);
        }
        return joining;
    }
}
