using System.Globalization;

namespace Tunebrix.Engine;

/// <summary>The text of a field with its caret and selection. The caret only ever rests between whole characters.</summary>
sealed class TextEditor
{
    public string Value { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; the caret itself when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int Start => Math.Min(Caret, Anchor);

    public int End => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string Selection => Value[Start..End];

    /// <summary>The beginning of a text that holds at most <paramref name="length"/> code units and splits no character.</summary>
    public static string Clip(string text, int length)
    {
        var end = 0;
        while (end < text.Length && end + StringInfo.GetNextTextElementLength(text, end) is var next && next <= length)
            end = next;
        return text[..end];
    }

    public void Reset(string value)
    {
        Value = value;
        MoveTo(value.Length);
    }

    public void MoveTo(int index, bool extend = false)
    {
        Caret = Math.Clamp(index, 0, Value.Length);

        // A masked field shows a dot for each half of a surrogate pair, so a click can ask for the place between them.
        if (Caret > 0 && char.IsSurrogatePair(Value, Caret - 1))
            Caret--;
        if (!extend)
            Anchor = Caret;
    }

    public void Select(int anchor, int caret)
    {
        MoveTo(anchor);
        MoveTo(caret, extend: true);
    }

    public void SelectWordAt(int index)
    {
        var (start, end) = (index, index);
        while (start > 0 && IsWordAt(start - 1))
            start--;
        while (end < Value.Length && IsWordAt(end))
            end++;
        Select(start, end);
    }

    /// <summary>Puts as much of a text as the limit allows in place of the selection.</summary>
    public void Replace(string text, int limit)
    {
        var fitting = Clip(text, limit - (Value.Length - (End - Start)));
        var start = Start;
        Value = string.Concat(Value.AsSpan(0, start), fitting, Value.AsSpan(End));
        MoveTo(start + fitting.Length);
    }

    /// <summary>The place one character, or one word, before the caret.</summary>
    public int Before(bool word)
    {
        if (!word)
            return StringInfo.ParseCombiningCharacters(Value).LastOrDefault(start => start < Caret);
        var index = Caret;
        while (index > 0 && !IsWordAt(index - 1))
            index--;
        while (index > 0 && IsWordAt(index - 1))
            index--;
        return index;
    }

    /// <summary>The place one character, or one word, after the caret.</summary>
    public int After(bool word)
    {
        if (!word)
            return Caret + StringInfo.GetNextTextElementLength(Value, Caret);
        var index = Caret;
        while (index < Value.Length && !IsWordAt(index))
            index++;
        while (index < Value.Length && IsWordAt(index))
            index++;
        return index;
    }

    bool IsWordAt(int index) => !char.IsWhiteSpace(Value[index]) && !char.IsPunctuation(Value[index]);
}
