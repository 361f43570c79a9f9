using System.Globalization;

namespace Tunebrix.Game;

/// <summary>Writes counts, places, phone numbers and member lists the way every screen shows them.</summary>
public static class DataDisplayUtility
{
    const int Thousand = 1_000;
    const int Million = 1_000_000;
    const int Billion = 1_000_000_000;
    const int PhoneDigits = 11;

    public static string AbbreviateNumber(long number) => number switch
    {
        > -Thousand and < Thousand => number.ToString(CultureInfo.InvariantCulture),
        > -Million and < Million => InUnits(number, Thousand, "K"),
        > -Billion and < Billion => InUnits(number, Million, "M"),
        _ => InUnits(number, Billion, "B"),
    };

    /// <summary>Unlike the long form, this one never goes beyond millions.</summary>
    public static string AbbreviateNumber(int number) =>
        number is > -Billion and < Billion ? AbbreviateNumber((long)number) : InUnits(number, Million, "M");

    /// <summary>A text that is not a whole number counts as 0.</summary>
    public static string AbbreviateNumber(string? number) =>
        AbbreviateNumber(long.TryParse(number, CultureInfo.InvariantCulture, out var value) ? value : 0);

    public static string Streams(long count) => AbbreviateNumber(count) + " Streams";

    public static string Streams(string? count) => AbbreviateNumber(count) + " Streams";

    /// <summary>A share from 0 to 1 in whole percent.</summary>
    public static string Percent(float share) => $"{MathF.Round(share * 100):0}%";

    public static string AddOrdinal(int num) => num + (num % 100, num % 10) switch
    {
        _ when num <= 0 => "",
        (11 or 12 or 13, _) => "th",
        (_, 1) => "st",
        (_, 2) => "nd",
        (_, 3) => "rd",
        _ => "th",
    };

    /// <summary>Lays out a North American number with its country code; a shorter text is left as it is.</summary>
    public static string FormatPhoneNumber(string? number) => number is { Length: >= PhoneDigits }
        ? $"+{number[0]} ({number[1..4]}) {number[4..7]}-{number[7..PhoneDigits]}"
        : number ?? "";

    /// <summary>Names a league's newest members and counts the rest: "Ann, Bo, Cy +2 others".</summary>
    public static string GetLeagueMembersString(LeagueData league)
    {
        if (league.newest3.Length == 0)
            return "";

        var names = string.Join(", ", league.newest3.Select(member => member.user?.FirstLabel?.labelName).OfType<string>());
        return (league.labelsInLeague - league.newest3.Length) switch
        {
            <= 0 => names,
            1 => $"{names} +1 other",
            var others => $"{names} +{others} others",
        };
    }

    static string InUnits(float number, int unit, string suffix) => (number / unit).ToString("0.0", CultureInfo.InvariantCulture) + suffix;
}
