/*
 * Handles accounts that are found by an email address and opened with a password. New passwords go
 * through SetPassword, which checks the length, stores a hash and drops any pending reset.
 * ResetPassword puts a temporary password in passwordResets beside the old one; SignIn tries the
 * player's own password first and then the temporary one.
 */
using System.Security.Cryptography;

namespace Tunebrix.LocalBackend;

/// <summary>Signing up and in with an email address, and resetting and changing the password.</summary>
public sealed class EmailAccounts : Subject
{
    internal const string Road = "email";

    const int MinPasswordLength = 6;
    const int MaxPasswordLength = 200;
    const int TemporaryPasswordLength = 8;
    /// <summary>
    /// Leaves out i, l, o, 0 and 1, which are easily confused when a password is copied by hand.
    /// </summary>
    const string UnmistakableLetters = "abcdefghjkmnpqrstuvwxyz23456789";

    static readonly TimeSpan ResetLifetime = TimeSpan.FromHours(1);

    public override string Schema =>
        "CREATE TABLE IF NOT EXISTS passwordResets (playerId INTEGER PRIMARY KEY, password TEXT NOT NULL, expires TEXT NOT NULL)";

    public override void Map(Routes routes)
    {
        routes.Open.Post("/v1/users", SignUp);
        routes.Open.Post("/v1/auth/login/email", SignIn);
        routes.Open.Post("/v1/users/reset/password/{email}", ResetPassword);
        routes.Put("/v1/users/update/player", ChangePassword);
    }

    /// <summary>
    /// The caller's own account does not count as a conflict, so players may submit the address
    /// they already have.
    /// </summary>
    internal static void RequireFree(Call call, string email)
    {
        if (Players.FindId(call, Road, email) is { } owner && owner != call.PlayerId)
            throw Refusal.Conflict("An account with that email address already exists.");
    }

    static UserLoginResults SignUp(Call call)
    {
        var form = call.Body<EmailAccountCreationData>();
        var email = Checks.Email(form.email);
        RequireFree(call, email);
        var id = Players.Create(call, Road, email, form.firstName, form.lastName, email);
        // The password's length is checked only here, after Create, so a refusal relies on the
        // throw undoing the new player's row.
        SetPassword(call, id, form.password);
        return Sessions.Start(call, id, existed: false);
    }

    static UserLoginResults SignIn(Call call)
    {
        var form = call.Body<EmailLoginRequestData>();
        // An unknown address gets the same answer as a wrong password.
        var id = Players.FindId(call, Road, (form.email ?? "").Trim().ToLowerInvariant()) ?? throw WrongPassword();
        if (!Passwords.Matches(form.password, call.Db.One<string>("SELECT password FROM players WHERE id = @id", new { id })))
        {
            var temporary = call.Db.One<string>(
                "SELECT password FROM passwordResets WHERE playerId = @id AND expires > @Now", new { id, call.Now });
            if (!Passwords.Matches(form.password, temporary))
                throw WrongPassword();
            // Makes the temporary password the player's own and deletes its row, so that it
            // outlives the hour. Its 8 letters must stay within the length limits, or this sign-in
            // would be refused.
            SetPassword(call, id, form.password);
        }
        return Sessions.Start(call, id, existed: true);
    }

    // The old password holds until the new one is used, so asking for a reset locks nobody out.
    static void ResetPassword(Call call)
    {
        var email = Checks.Email(call.Text("email"));
        var id = Players.FindId(call, Road, email) ?? throw Refusal.NotFound("No account uses that email address.");
        var password = RandomNumberGenerator.GetString(UnmistakableLetters, TemporaryPasswordLength);
        // The table's key is playerId, so a second request replaces the first and only the latest
        // mailed password works.
        call.Db.Execute(
            "REPLACE INTO passwordResets VALUES (@id, @hash, @expires)",
            new { id, hash = Passwords.Hash(call, password), expires = call.Now + ResetLifetime });
        var mail = $"Your new Tunebrix password is {password}. Sign in with it within an hour.";
        call.Options.OnNotice?.Invoke(new Notice($"Stand-in email to {email}", mail, password));
    }

    static void ChangePassword(Call call)
    {
        if (!call.Db.Any("SELECT 1 FROM players WHERE id = @PlayerId AND road = @Road", new { call.PlayerId, Road }))
            throw Refusal.BadRequest("This account signs in without a password.");
        SetPassword(call, call.PlayerId, call.Body<UserUpdateRequestData>().password);
        // Comes after SetPassword, so that a refused password ends no session.
        Sessions.EndOthers(call);
    }

    static void SetPassword(Call call, int id, string? password)
    {
        if (password is not { Length: >= MinPasswordLength and <= MaxPasswordLength })
            throw Refusal.BadRequest($"A password needs between {MinPasswordLength} and {MaxPasswordLength} characters.");
        call.Db.Execute(
            "UPDATE players SET password = @hash WHERE id = @id; DELETE FROM passwordResets WHERE playerId = @id",
            new { id, hash = Passwords.Hash(call, password) });
    }

    static Refusal WrongPassword() => Refusal.Unauthorized("That email address and password do not match.");
}
