using System.Net.Mail;

namespace Tunebrix.LocalBackend;

/// <summary>Checks of what players type. Each gives the value as it is stored, or refuses the request.</summary>
public static class Checks
{
    const int MaxNameLength = 60;
    const int MaxEmailLength = 254;
    const int ColourDigits = 6;

    /// <param name="what">The field as a player would call it, such as "label name".</param>
    public static string Required(string? text, string what, int maxLength = MaxNameLength) =>
        Optional(text, what, maxLength) is { Length: > 0 } given ? given : throw Refusal.BadRequest($"Please enter a {what}.");

    public static string Optional(string? text, string what, int maxLength = MaxNameLength)
    {
        var trimmed = (text ?? "").Replace("\0", "").Trim();
        return trimmed.Length <= maxLength ? trimmed : throw Refusal.BadRequest($"A {what} can have at most {maxLength} characters.");
    }

    public static string Email(string? text)
    {
        var email = Optional(text, "mail address", MaxEmailLength).ToLowerInvariant();
        return MailAddress.TryCreate(email, out var parsed) && parsed.Address == email
            ? email
            : throw Refusal.BadRequest("Please enter a valid email address.");
    }

    /// <summary>Six hex digits, or null when no colour was sent.</summary>
    public static string? Colour(string? text) => text?.TrimStart('#') switch
    {
        null or "" => null,
        { Length: ColourDigits } digits when digits.All(char.IsAsciiHexDigit) => digits,
        _ => throw Refusal.BadRequest("That is not a color."),
    };
}
