namespace Tunebrix.Engine;

/// <summary>
/// The plain texts shaped lately, so that a row of a list that comes back into view, or a screen that is built again, is not shaped
/// anew. It holds between one and two generations of texts: when the newer is full, the older is let go. Each thread that shapes has
/// its own, since shaped texts are shared by whoever shows the same words and are not made to be read by two threads at once.
/// </summary>
sealed class ShapeCache
{
    const int TextsAGeneration = 512;

    [ThreadStatic]
    static ShapeCache? ofThisThread;

    Dictionary<(string Text, float Size, Weight Weight), ShapedText> newer = [], older = [];

    public static ShapeCache OfThisThread => ofThisThread ??= new();

    public ShapedText Get(string text, SpanStyle basis)
    {
        var key = (text, basis.Size, basis.Weight);
        if (newer.TryGetValue(key, out var shaped))
            return shaped;
        if (!older.Remove(key, out shaped))
            shaped = new ShapedText(StyledText.Uniform(text, basis), basis);
        if (newer.Count == TextsAGeneration)
            (older, newer) = (newer, Cleared(older));
        newer[key] = shaped;
        return shaped;
    }

    static Dictionary<(string, float, Weight), ShapedText> Cleared(Dictionary<(string, float, Weight), ShapedText> texts)
    {
        texts.Clear();
        return texts;
    }
}
