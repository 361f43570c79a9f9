using System.Text.RegularExpressions;

namespace Tunebrix.Game;

/// <summary>13 or 16 digits that start with 4.</summary>
public sealed partial class VisaCreditCardNumberValidator() : PatternValidator(Pattern)
{
    [GeneratedRegex("^4[0-9]{12}(?:[0-9]{3})?$")]
    private static partial Regex Pattern();
}

/// <summary>16 digits that start with 5100 to 5599 or 2221 to 2720.</summary>
public sealed partial class MasterCardCreditCardNumberValidator() : PatternValidator(Pattern)
{
    [GeneratedRegex("^(?:5[1-5][0-9]{2}|222[1-9]|22[3-9][0-9]|2[3-6][0-9]{2}|27[01][0-9]|2720)[0-9]{12}$")]
    private static partial Regex Pattern();
}

/// <summary>16 digits that start with 6011 or 65.</summary>
public sealed partial class DiscoverCreditCardValidator() : PatternValidator(Pattern)
{
    [GeneratedRegex("^6(?:011|5[0-9]{2})[0-9]{12}$")]
    private static partial Regex Pattern();
}

/// <summary>15 digits that start with 34 or 37.</summary>
public sealed partial class AmericanExpressCreditCardNumberValidator() : PatternValidator(Pattern)
{
    [GeneratedRegex("^3[47][0-9]{13}$")]
    private static partial Regex Pattern();
}
