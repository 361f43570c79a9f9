/*
 * Signs players in by phone number in two calls. SendCode stores a hash of a random code with the
 * names from the form and passes the code itself to OnNotice. SignIn checks the code against that
 * row, deletes the row, makes the account if the number has none, and starts a session.
 */
using System.Security.Cryptography;

namespace Tunebrix.LocalBackend;

/// <summary>Signing up and in with a phone number and a text code. The account is made only once the code comes back.</summary>
public sealed class PhoneAccounts : Subject
{
    const string Road = "phone";
    const int CodeLength = 4;
    const int MaxAttempts = 5;

    static readonly TimeSpan CodeLifetime = TimeSpan.FromMinutes(10);

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS phoneCodes (
            number TEXT PRIMARY KEY, code TEXT NOT NULL, firstName TEXT NOT NULL, lastName TEXT NOT NULL, expires TEXT NOT NULL,
            attempts INTEGER NOT NULL DEFAULT 0)
        """;

    public override void Map(Routes routes)
    {
        routes.Open.Put("/v1/auth/phone/code", SendCode);
        routes.Open.Post("/v1/auth/login/phone", SignIn);
    }

    static UserLoginResults SendCode(Call call)
    {
        var form = call.Body<PhoneLoginRequestData>();
        var number = CheckNumber(form.number);
        var exists = Players.FindId(call, Road, number) is not null;
        // An unknown number gets a code only when the form has a user, which is what marks a
        // sign-up.
        if (!exists && form.user is null)
            throw Refusal.NotFound("No account uses that phone number. Sign up first.");
        var code = RandomNumberGenerator.GetString("0123456789", CodeLength);
        // Replaces the number's earlier row. The attempts column is left out and so starts at 0
        // again: a new code voids the old one and brings five new tries.
        call.Db.Execute(
            "REPLACE INTO phoneCodes (number, code, firstName, lastName, expires) VALUES (@number, @hash, @firstName, @lastName, @expires)",
            new
            {
                number,
                hash = Passwords.Hash(call, code),
                firstName = Checks.Optional(form.user?.firstName, "first name"),
                lastName = Checks.Optional(form.user?.lastName, "last name"),
                expires = call.Now + CodeLifetime,
            });
        var text = $"Your Tunebrix code is {code}.";
        call.Options.OnNotice?.Invoke(new Notice($"Stand-in text message to +{number}", text, code, SingleUse: true));
        return new UserLoginResults { token = "", userExists = exists };
    }

    static object SignIn(Call call)
    {
        var form = call.Body<PhoneCodeData>();
        var number = CheckNumber(form.number);
        // After five wrong codes attempts is 5, and 5 < 5 fails, so even the right code is refused
        // until a new one is sent.
        var sent = call.Db.One<SentCode>(
            "SELECT * FROM phoneCodes WHERE number = @number AND expires > @Now AND attempts < @MaxAttempts",
            new { number, call.Now, MaxAttempts }) ?? throw Refusal.Unauthorized("That code is no longer valid. Please ask for a new one.");
        if (!Passwords.Matches(form.code, sent.Code))
        {
            // Returned rather than thrown, so that the attempt stays counted.
            call.Db.Execute("UPDATE phoneCodes SET attempts = attempts + 1 WHERE number = @number", new { number });
            return Refusal.Unauthorized("That code is not right. Please try again.");
        }
        // Spends the code, so that it signs in only once.
        call.Db.Execute("DELETE FROM phoneCodes WHERE number = @number", new { number });
        // Looked up again, as the account may have been made since the code was sent. For a known
        // player the names kept with the code are not used.
        var known = Players.FindId(call, Road, number);
        var id = known ?? Players.Create(call, Road, number, sent.FirstName, sent.LastName, email: null);
        return Sessions.Start(call, id, existed: known is not null);
    }

    /// <summary>
    /// Takes 7 to 15 digits without a plus sign, as the number is the key for both the code and the
    /// account: 1234567 passes and +1234567 does not.
    /// </summary>
    static string CheckNumber(string? number) => number is { Length: >= 7 and <= 15 } && number.All(char.IsAsciiDigit)
        ? number
        : throw Refusal.BadRequest("Please enter a valid phone number.");

    /// <summary>A code that waits to be typed in, with the name given when it was asked for.</summary>
    sealed class SentCode
    {
        /// <summary>
        /// Holds the hash from the code column, not the digits that were sent.
        /// </summary>
        public string Code { get; init; } = "";
        public string FirstName { get; init; } = "";
        public string LastName { get; init; } = "";
    }
}
