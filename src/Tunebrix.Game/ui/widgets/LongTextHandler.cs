namespace Tunebrix.Game;

/// <summary>Shows a document of any length as a column of blocks, so that only those in view are drawn.</summary>
/// <param name="block">Makes the text of one block; running text when not given.</param>
public sealed class LongTextHandler(Func<Text>? block = null) : Node
{
    public const int MAX_CHAR_COUNT = 15000;

    public void AssignText(string? t)
    {
        DestroyChildren();
        foreach (var part in Split(t ?? ""))
            Add(block?.Invoke() ?? Kit.Body()).Value = part;
    }

    protected override Node Build() => this.AsColumn();

    /// <summary>A block ends at its last line break, which is dropped, or without one where it is full.</summary>
    static IEnumerable<string> Split(string text)
    {
        var start = 0;
        while (text.Length - start > MAX_CHAR_COUNT)
        {
            var lineBreak = text.AsSpan(start, MAX_CHAR_COUNT + 1).LastIndexOfAny('\r', '\n');
            var full = char.IsLowSurrogate(text[start + MAX_CHAR_COUNT]) ? MAX_CHAR_COUNT - 1 : MAX_CHAR_COUNT;
            yield return text.Substring(start, lineBreak >= 0 ? lineBreak : full);
            start += lineBreak >= 0 ? lineBreak + 1 : full;
        }
        yield return text[start..];
    }
}
