using SkiaSharp;

namespace Tunebrix.LocalBackend;

/// <summary>The colours of one picture: a gradient, and a light, a dark and an accent colour that stand out against it.</summary>
sealed record Palette(SKColor From, SKColor To, SKColor Light, SKColor Dark, SKColor Accent)
{
    // A prime number of them, so that consecutive ids run through every pairing with a motif before one repeats.
    static readonly Palette[] All =
    [
        Of(0xFF4F8B, 0xFFB347, 0xFFF1E0, 0x3B1257, 0xFFE45E),
        Of(0x0B3C5D, 0x14B8A6, 0xD9FFE9, 0x06202F, 0xFDE047),
        Of(0x6C47FF, 0x22D3EE, 0xF1F5FF, 0x1E1259, 0xFF8AD1),
        Of(0xF97316, 0x7C2D12, 0xFFE3A3, 0x331206, 0x5EEAD4),
        Of(0x16132B, 0xEF4444, 0xFDECEC, 0x0C0A18, 0xFFBB1E),
        Of(0x84CC16, 0x14532D, 0xF0FFD1, 0x08270F, 0xFFF04D),
        Of(0xE14ECA, 0x4C1D95, 0xFFE0F8, 0x1F0A45, 0x67E8F9),
        Of(0xFDE047, 0xFB8B24, 0xFFFDF2, 0x2B1A4A, 0xE11D5E),
        Of(0x38BDF8, 0x1E3A8A, 0xE6F6FF, 0x0B1740, 0xFFD166),
        Of(0xFECDD3, 0xFB7185, 0xFFFFFF, 0x5B1032, 0x6C47FF),
        Of(0x241A5E, 0x0B0820, 0xD8CEFF, 0x5B3DF0, 0xFF4F8B),
        Of(0x6EE7B7, 0x0891B2, 0xF2FFFB, 0x083344, 0xFF6B6B),
        Of(0xDC2626, 0xF59E0B, 0xFFF6DD, 0x450A0A, 0x1D4ED8),
        Of(0xC4B5FD, 0x7C3AED, 0xFAF5FF, 0x26104F, 0xBEF264),
        Of(0x334155, 0x0F172A, 0xF1F5F9, 0x0E7490, 0xA3E635),
        Of(0xFCE9C8, 0xE9A86B, 0xFFFDF8, 0x1F4E4A, 0xD9422B),
        Of(0x2563EB, 0xF472B6, 0xFFF0F7, 0x171A54, 0xFDE68A),
    ];

    public static Palette For(int id) => All[(uint)id % All.Length];

    static Palette Of(uint from, uint to, uint light, uint dark, uint accent) =>
        new(Rgb(from), Rgb(to), Rgb(light), Rgb(dark), Rgb(accent));

    public static SKColor Rgb(uint rgb) => new SKColor(rgb).WithAlpha(byte.MaxValue);
}

/// <summary>Variations of a colour.</summary>
static class Tints
{
    public static SKColor Faded(this SKColor color, float opacity) => color.WithAlpha((byte)(opacity * byte.MaxValue));

    public static SKColor Darker(this SKColor color, float by = 0.18f) =>
        new((byte)(color.Red * (1 - by)), (byte)(color.Green * (1 - by)), (byte)(color.Blue * (1 - by)));
}
