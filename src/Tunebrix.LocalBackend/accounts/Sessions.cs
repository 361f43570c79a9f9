/*
 * Issues session tokens, recognises them on later requests and ends them. Start makes a token,
 * stores its hash and replies with the token itself, while Authenticate hashes what a request
 * brings and looks for that hash. The heartbeat returns the token it was sent, with fresh user
 * data.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tunebrix.LocalBackend;

/// <summary>Session tokens: random, and stored only as hashes.</summary>
public sealed class Sessions : Subject
{
    /// <summary>
    /// Counted in hex digits, so 64 of them carry 32 random bytes.
    /// </summary>
    const int TokenLength = 64;

    public override string Schema => "CREATE TABLE IF NOT EXISTS sessions (tokenHash TEXT PRIMARY KEY, playerId INTEGER NOT NULL)";

    public override void Map(Routes routes) => routes.Put("/v1/auth/heartbeat", call => Results(call, call.Request.Token, existed: true));

    internal static int Authenticate(Call call) =>
        call.Db.One<int?>("SELECT playerId FROM sessions WHERE tokenHash = @hash", new { hash = Hash(call.Request.Token) })
        ?? throw Refusal.Unauthorized("Your session has ended. Please sign in again.");

    /// <summary>The last step of every sign-in road.</summary>
    internal static UserLoginResults Start(Call call, int playerId, bool existed)
    {
        var token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        call.Db.Execute("INSERT INTO sessions VALUES (@hash, @playerId)", new { hash = Hash(token), playerId });
        // Must come before Results, which reads call.PlayerId to choose and describe the user.
        call.SignIn(playerId);
        return Results(call, token, existed);
    }

    /// <summary>
    /// The session that makes this request survives, because its own hash is left out of the
    /// delete.
    /// </summary>
    internal static void EndOthers(Call call) => call.Db.Execute(
        "DELETE FROM sessions WHERE playerId = @PlayerId AND tokenHash <> @hash", new { call.PlayerId, hash = Hash(call.Request.Token) });

    static UserLoginResults Results(Call call, string token, bool existed) =>
        new() { token = token, user = Players.User(call, call.PlayerId), userExists = existed };

    /// <summary>
    /// Storing and looking up must share this exact form, upper-case hex of the UTF-8 bytes'
    /// SHA-256. A change to it would orphan the stored sessions, and the checkout keys that
    /// WebCheckout hashes with it.
    /// </summary>
    internal static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
