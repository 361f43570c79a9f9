namespace Tunebrix.Protocol;

/// <summary>An account of a stand-in sign-in service. Its token proves nothing, and only the local backend accepts it.</summary>
/// <param name="Service">"facebook", "google" or "apple".</param>
public sealed record StandInAccount(string Service, string Email, string FirstName, string LastName)
{
    const string Prefix = "stand-in";

    public string ToToken() => string.Join(':', new[] { Prefix, Service, Email, FirstName, LastName }.Select(Uri.EscapeDataString));

    public static StandInAccount? FromToken(string? token) =>
        token?.Split(':').Select(part => Uri.UnescapeDataString(part)).ToArray() is [Prefix, var service, var email, var first, var last]
            ? new StandInAccount(service, email, first, last)
            : null;
}
