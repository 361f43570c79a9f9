namespace Tunebrix.Game;

/// <summary>Accepts anything but white space.</summary>
public sealed class StringInputValidator
{
    public bool Validate(string? str) => !string.IsNullOrWhiteSpace(str);
}

/// <summary>Accepts a name that can be split at a blank.</summary>
public sealed class FullNameValidator
{
    public bool Validate(string? name) => name?.Contains(' ') == true;
}

/// <summary>Accepts the months of a card's expiry date.</summary>
public sealed class TwoDigitMonthValidator
{
    public static readonly IReadOnlyList<string> Months = [.. Enumerable.Range(1, 12).Select(month => $"{month:00}")];

    public bool Validate(string? month) => Months.Contains(month);
}

/// <summary>Accepts the years of a card's expiry date, whether or not they have passed.</summary>
public sealed class FourDigitExpirationYearValidator
{
    const int FirstYear = 2019;
    const int LastYear = 2035;

    public static readonly IReadOnlyList<string> ValidYears =
        [.. Enumerable.Range(FirstYear, LastYear - FirstYear + 1).Select(year => $"{year}")];

    public bool Validate(string? year) => ValidYears.Contains(year);
}

/// <summary>Accepts the codes of the fifty states and the District of Columbia.</summary>
public sealed class RegionIndicatorValidator
{
    public static readonly IReadOnlyList<string> RegionIndicators =
    [
        "AL", "AK", "AZ", "AR", "CA", "CO", "CT", "DE", "DC", "FL", "GA", "HI", "ID", "IL", "IN", "IA", "KS",
        "KY", "LA", "ME", "MD", "MA", "MI", "MN", "MS", "MO", "MT", "NE", "NV", "NH", "NJ", "NM", "NY", "NC",
        "ND", "OH", "OK", "OR", "PA", "RI", "SC", "SD", "TN", "TX", "UT", "VT", "VA", "WA", "WV", "WI", "WY",
    ];

    public bool Validate(string? regionIndicator) => RegionIndicators.Contains(regionIndicator);
}
