using System.Globalization;
using System.Text;

namespace Tunebrix.Protocol;

/// <summary>Which label names show anything, on which the game and the backend agree.</summary>
public static class LabelNames
{
    /// <summary>Whether the name shows a character: one made only of spaces and invisible characters is as good as empty.</summary>
    /// <remarks>
    /// The joiner and the tags that hold an emoji sequence together show there, yet count as invisible here: such a sequence
    /// always holds an emoji, which shows, so the answer is the same.
    /// </remarks>
    public static bool IsVisible(string? name)
    {
        foreach (var rune in (name ?? "").EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(rune) && !IsInvisible(rune))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Characters that show nothing of their own: controls, the format characters (zero-width spaces and joiners, direction
    /// marks, the byte order mark, the soft hyphen, tags, the interlinear annotation marks, which fonts draw blank),
    /// variation selectors and the other characters that Unicode lets a font ignore, such as the Hangul fillers, and the
    /// blank Braille pattern, which fonts draw as a space.
    /// </summary>
    public static bool IsInvisible(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Control => true,
        UnicodeCategory.Format => !ShowsAsFormat(rune.Value),
        _ => IsIgnorable(rune.Value),
    };

    // Format characters that carry a visible sign: the marks that stand before a number and the Egyptian hieroglyph controls.
    static bool ShowsAsFormat(int code) =>
        code is (>= 0x0600 and <= 0x0605) or 0x06DD or 0x070F or 0x0890 or 0x0891 or 0x08E2 or 0x110BD or 0x110CD
            or (>= 0x13430 and <= 0x1343F);

    static bool IsIgnorable(int code) =>
        code is 0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or (>= 0x180B and <= 0x180F) or 0x2065 or 0x2800 or 0x3164
            or (>= 0xFE00 and <= 0xFE0F) or 0xFFA0 or (>= 0xFFF0 and <= 0xFFF8) or (>= 0xE0000 and <= 0xE0FFF);
}
