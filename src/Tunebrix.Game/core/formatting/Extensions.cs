using System.Globalization;

namespace Tunebrix.Game;

/// <summary>Texts that the backend sends, as the player reads them.</summary>
public static class Extensions
{
    /// <summary>
    /// The whole royalties of a decimal text as the backend writes it, with the machine's thousands separators; 0 when it is not a number.
    /// </summary>
    public static string ToRoyaltiesAmount(this string? decimalRoyaltiesAmount) =>
        $"{(float.TryParse(decimalRoyaltiesAmount, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)
            && float.IsFinite(amount) ? (long)amount : 0):n0}";
}
