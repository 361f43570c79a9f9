namespace Tunebrix.LocalBackend;

/// <summary>
/// A request turned down, with the reason in a player's words. Thrown, it undoes all that the request changed; returned from
/// an endpoint, it keeps the changes.
/// </summary>
public sealed class Refusal(int status, string message) : Exception(message)
{
    public int Status => status;

    /// <summary>The record that is sent.</summary>
    public object Body { get; init; } = new ServerError { message = message };

    public static Refusal BadRequest(string message) => new(400, message);

    public static Refusal Unauthorized(string message) => new(401, message);

    public static Refusal Forbidden(string message) => new(403, message);

    public static Refusal NotFound(string message) => new(404, message);

    /// <param name="what">The thing as a player would call it, such as "league".</param>
    public static Refusal Missing(string what) => NotFound($"That {what} could not be found.");

    public static Refusal Conflict(string message) => new(409, message);

    public static Refusal TooLarge(string message) => new(413, message);
}
