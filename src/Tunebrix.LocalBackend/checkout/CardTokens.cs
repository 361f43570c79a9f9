/*
 * Trades card details for a token and later says whether that token pays. Create checks the form,
 * looks the number up among the test cards and stores the token with the brand, the last four
 * digits and whether it pays. Billing calls Find to accept a token and to show its card, and
 * CardOrders calls Charge when an order is made.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Tunebrix.LocalBackend;

/// <summary>
/// The stand-in for the payment service, outside the game's API. It asks for no key, takes test cards only, and keeps of a card no more
/// than a receipt would show.
/// </summary>
public sealed class CardTokens : Subject
{
    const int TokenLength = 24;

    /// <summary>
    /// Keys are bare digits, since Create strips spaces and dashes before the lookup.
    /// </summary>
    static readonly Dictionary<string, (string Brand, Verdict Verdict)> TestCards = new()
    {
        ["4242424242424242"] = ("Visa", Verdict.Pays),
        ["5555555555554444"] = ("MasterCard", Verdict.Pays),
        ["6011111111111117"] = ("Discover", Verdict.Pays),
        ["378282246310005"] = ("American Express", Verdict.Pays),
        ["4000000000000002"] = ("Visa", Verdict.DeclinedAtOnce),
        ["4000000000000341"] = ("Visa", Verdict.DeclinedWhenCharged),
    };

    /// <summary>
    /// Decides at which step a card fails: at once in Create, or later in Charge.
    /// </summary>
    enum Verdict
    {
        Pays,
        DeclinedAtOnce,
        /// <summary>
        /// Gets a token like a good card, but with pays stored as false, so the refusal comes only
        /// from Charge.
        /// </summary>
        DeclinedWhenCharged,
    }

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS cardTokens (id TEXT PRIMARY KEY, brand TEXT NOT NULL, last4 TEXT NOT NULL, pays INTEGER NOT NULL)
        """;

    public override void Map(Routes routes) => routes.SiteForm("/payments/v1/tokens", Create);

    /// <summary>The card behind a token; null when no such token was issued.</summary>
    public static MarketplaceCardDetails? Find(Call call, string? token) =>
        call.Db.One<MarketplaceCardDetails>("SELECT id, brand, last4 FROM cardTokens WHERE id = @token", new { token });

    /// <summary>No money moves, but a card that would not pay refuses the request.</summary>
    public static void Charge(Call call, string? token)
    {
        // A null or unknown token matches no row, so it is declined just like a card that does not
        // pay.
        if (!call.Db.Any("SELECT 1 FROM cardTokens WHERE id = @token AND pays", new { token }))
            throw new Refusal(StatusCodes.Status402PaymentRequired, "Your card was declined.");
    }

    static Token Create(Call call)
    {
        var form = QueryHelpers.ParseQuery(Encoding.UTF8.GetString(call.Request.Body));
        // Fields arrive under names such as card[number]. A missing one reads as empty text, which
        // then fails its own check.
        string Field(string name) => form.GetValueOrDefault($"card[{name}]").ToString();

        var number = Field("number").Replace(" ", "").Replace("-", "");
        if (!TestCards.TryGetValue(number, out var test))
            throw Declined("Only test cards work here, such as 4242 4242 4242 4242.");
        if (!int.TryParse(Field("exp_month"), out var month) || month is < 1 or > 12 || !int.TryParse(Field("exp_year"), out var year))
            throw Declined("Your card's expiration date is invalid.");
        // A card holds through the whole of its month: one for month 6 passes in June and fails in
        // July of that year. The year must be written in full to compare with the current one.
        if (year < call.Now.Year || (year == call.Now.Year && month < call.Now.Month))
            throw Declined("Your card has expired.");
        if (Field("cvc") is not { Length: 3 or 4 } cvc || !cvc.All(char.IsAsciiDigit))
            throw Declined("Your card's security code is invalid.");
        // Comes after the form checks, so a wrong date or security code is reported first, even
        // for this card.
        if (test.Verdict == Verdict.DeclinedAtOnce)
            throw Declined("Your card was declined.");

        var id = "tok_" + RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        // The last four digits are cut from the cleaned number, so 378282246310005 leaves 0005.
        // The full number and the security code go into neither the table nor the reply.
        var card = new Card { Object = "card", Brand = test.Brand, Last4 = number[^4..], ExpMonth = month, ExpYear = year };
        call.Db.Execute(
            "INSERT INTO cardTokens VALUES (@id, @Brand, @Last4, @pays)",
            new { id, card.Brand, card.Last4, pays = test.Verdict == Verdict.Pays });
        return new Token { Id = id, Object = "token", Type = "card", Used = false, Card = card };
    }

    /// <summary>
    /// Adds the error container as the body, so the message reaches the payment form's caller in
    /// that shape.
    /// </summary>
    static Refusal Declined(string message) => new(StatusCodes.Status402PaymentRequired, message)
    {
        Body = new ServerErrorWithContainer { error = new ServerError { message = message } },
    };
}
