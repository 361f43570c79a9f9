using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Text;

namespace Tunebrix.Engine;

/// <summary>Finds the face that can draw a character: the bundled ones first, then the system's. Safe on any thread.</summary>
static class Fonts
{
    const char EmojiSelector = '\uFE0F';
    const int AlphabetMask = ~0x7F;
    const string EmojiLanguage = "und-Zsye";

    static readonly FrozenDictionary<Weight, Lazy<FontFace>> Bundled =
        Enum.GetValues<Weight>().ToFrozenDictionary(weight => weight, weight => Embedded($"Inter-{weight}.otf"));

    static readonly Lazy<FontFace> IconFace = Embedded("lucide.ttf");
    static readonly ConcurrentDictionary<(int CodePoint, bool Bold, bool Emoji), FontFace?> Fallbacks = new();
    static readonly ConcurrentDictionary<(string Family, int Weight), Lazy<FontFace>> SystemFaces = new();

    public static FontFace Icons => IconFace.Value;

    public static FontFace Of(Weight weight) => Bundled.GetValueOrDefault(weight, Bundled[Weight.Medium]).Value;

    /// <summary>The face for one character as a reader sees it, which may be several code points.</summary>
    public static FontFace For(ReadOnlySpan<char> grapheme, Weight weight)
    {
        var own = Of(weight);
        if (grapheme is [< '\u0100' or '\u200B'])
            return own;

        Rune.DecodeFromUtf16(grapheme, out var rune, out _);
        var emoji = grapheme.Contains(EmojiSelector) || rune.Value is >= 0x1F000 and <= 0x1FAFF;
        if (!emoji && own.Has(rune.Value))
            return own;

        emoji |= rune.Value is >= 0x2300 and <= 0x2BFF;

        // Asking the system is slow, and the face that it names for one letter usually has the rest of that alphabet.
        var bold = weight >= Weight.SemiBold;
        if (!emoji && Fallbacks.GetOrAdd((rune.Value & AlphabetMask, bold, emoji), FindFallback) is { } near && near.Has(rune.Value))
            return near;
        return Fallbacks.GetOrAdd((rune.Value, bold, emoji), FindFallback) ?? own;
    }

    static FontFace? FindFallback((int CodePoint, bool Bold, bool Emoji) wanted)
    {
        var style = wanted.Bold && !wanted.Emoji ? SKFontStyle.Bold : SKFontStyle.Normal;
        var typeface = SKFontManager.Default.MatchCharacter(null, style, wanted.Emoji ? [EmojiLanguage] : [], wanted.CodePoint);
        if (typeface is null)
            return null;
        return SystemFaces.GetOrAdd((typeface.FamilyName, typeface.FontWeight), _ => new(() => new FontFace(typeface))).Value;
    }

    static Lazy<FontFace> Embedded(string name) => new(() =>
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(name);
        using var data = SKData.Create(stream);
        return new FontFace(SKTypeface.FromData(data));
    });
}
