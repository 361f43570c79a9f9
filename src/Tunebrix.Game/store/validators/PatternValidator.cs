using System.Text.RegularExpressions;

namespace Tunebrix.Game;

/// <summary>Accepts a text in which a pattern is found.</summary>
public abstract class PatternValidator(Func<Regex> pattern)
{
    public bool Validate(string? text) => !string.IsNullOrEmpty(text) && pattern().IsMatch(text);
}

/// <summary>An address at a domain or at an IP address.</summary>
public sealed class EmailValidator() : PatternValidator(() => Pattern.Value)
{
    // Without backtracking, the time grows only with the length of the text, whatever is pasted. Such a pattern takes a tenth
    // of the game's start to build, so that waits for its first use.
    static readonly Lazy<Regex> Pattern = new(() => new Regex(
        """^(("[\w-\s]+")|([\w-]+(?:\.[\w-]+)*)|("[\w-\s]+")([\w-]+(?:\.[\w-]+)*))"""
        + @"(@((?:[\w-]+\.)*\w[\w-]{0,66})\.([a-z]{2,6}(?:\.[a-z]{2})?)$)"
        + @"|(@\[?((25[0-5]\.|2[0-4][0-9]\.|1[0-9]{2}\.|[0-9]{1,2}\.))((25[0-5]|2[0-4][0-9]|1[0-9]{2}|[0-9]{1,2})\.){2}"
        + @"(25[0-5]|2[0-4][0-9]|1[0-9]{2}|[0-9]{1,2})\]?$)",
        RegexOptions.NonBacktracking));
}

/// <summary>Ten digits, grouped as in the United States or not at all.</summary>
public sealed partial class PhoneNumberValidator() : PatternValidator(Pattern)
{
    [GeneratedRegex(@"^\(?[\d]{3}\)?[\s-]?[\d]{3}[\s-]?[\d]{4}$")]
    private static partial Regex Pattern();
}
