using System.Globalization;

namespace Tunebrix.Engine;

/// <summary>A colour whose channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    /// <summary>How light it looks, from 0 to 1.</summary>
    public float Brightness => 0.299f * R + 0.587f * G + 0.114f * B;

    public static implicit operator SKColor(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static Color Hex(uint rgb) => new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f);

    /// <summary>Reads "RGB", "RRGGBB" or "RRGGBBAA", with or without a "#"; null for anything else.</summary>
    public static Color? Parse(string? text)
    {
        var digits = text.AsSpan().Trim().TrimStart('#');
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
            return null;
        return digits.Length switch
        {
            3 => new Color((value >> 8) / 15f, (value >> 4 & 15) / 15f, (value & 15) / 15f),
            6 => Hex(value),
            8 => Hex(value >> 8).WithAlpha((byte)value / 255f),
            _ => null,
        };
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"RRGGBB", without a "#".</summary>
    public string ToHex() => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}

/// <summary>A node with one colour that can be set and tweened.</summary>
public interface ITinted
{
    Color Color { get; set; }
}
