/*
 * Keeps one JSON record per player with the billing address, shipping address and card token. Save
 * checks and replaces the record, Find reads it back, and Info and Describe show it to its owner.
 * CardOrders gets it through Require and reuses Checked for a different delivery address.
 */
namespace Tunebrix.LocalBackend;

/// <summary>The addresses and the card token that a player has on file. Nobody else is told of them.</summary>
public sealed class Billing : Subject
{
    public override string Schema => "CREATE TABLE IF NOT EXISTS billing (playerId INTEGER PRIMARY KEY, records TEXT NOT NULL)";

    public override void Map(Routes routes)
    {
        routes.Post("/v1/users/billing", Save);
        routes.Put("/v1/users/billing", Save);
        routes.Get("/v1/users/billing/info", Info);
    }

    public override void Describe(Call call, User user)
    {
        // Players.User runs this for whichever player is being described, so the id test keeps the
        // addresses to their owner. It comes first and spares the query for others.
        if (user.id == call.PlayerId && Find(call) is { } saved)
            (user.billingInfo, user.shippingInfo) = (saved.BillingInfo, saved.ShippingInfo);
    }

    /// <summary>What the caller has on file; without a card the request is refused.</summary>
    public static BillingData Require(Call call) => Find(call) ?? throw Refusal.Conflict("Please add a payment card first.");

    /// <summary>The address as it is stored; an incomplete one refuses the request.</summary>
    public static T Checked<T>(AddressInfo? address) where T : AddressInfo, new() => new()
    {
        // A null address passes null to each check, so it is refused like one without a first
        // name. The type parameter lets one address kind be built from the other, as Save does.
        FirstName = Checks.Required(address?.FirstName, "first name"),
        LastName = Checks.Required(address?.LastName, "last name"),
        Email = string.IsNullOrEmpty(address?.Email) ? null : Checks.Email(address.Email),
        AddressLine1 = Checks.Required(address?.AddressLine1, "street address"),
        AddressLine2 = string.IsNullOrEmpty(address?.AddressLine2) ? null : Checks.Optional(address.AddressLine2, "street address"),
        City = Checks.Required(address?.City, "city"),
        Region = Checks.Required(address?.Region, "state"),
        PostalCode = Checks.Required(address?.PostalCode, "ZIP code"),
        PhoneNumber = Checks.Optional(address?.PhoneNumber, "phone number"),
    };

    static BillingData? Find(Call call) =>
        call.Db.One<string>("SELECT records FROM billing WHERE playerId = @PlayerId", new { call.PlayerId }) is { } records
            ? Json.Read<BillingData>(records)
            : null;

    static void Save(Call call)
    {
        var sent = call.Body<BillingData>();
        // The token must be one that CardTokens issued. This is settled before anything is
        // written, so a refusal leaves the old record as it was.
        var card = CardTokens.Find(call, sent.BillingInfo?.StripeCardId) ?? throw Refusal.BadRequest("That card could not be verified.");
        // A request without a shipping address keeps the stored one, if there is one.
        var shipping = sent.ShippingInfo is null ? Find(call)?.ShippingInfo : Checked<ShippingInfo>(sent.ShippingInfo);
        // Without a street line, the billing address is copied from the shipping address. If that
        // is missing too, Checked gets null and refuses the request.
        var billing = Checked<BillingInfo>(string.IsNullOrEmpty(sent.BillingInfo?.AddressLine1) ? shipping : sent.BillingInfo);
        // Checked copies address parts only, so the card has to be set afterwards.
        billing.StripeCardId = card.id;
        var records = Json.Write(new BillingData { BillingInfo = billing, ShippingInfo = shipping });
        call.Db.Execute("REPLACE INTO billing VALUES (@PlayerId, @records)", new { call.PlayerId, records });
    }

    static MarketplaceBillingInfoResults Info(Call call)
    {
        // Nothing on file is an ordinary answer here, an empty result, whereas Require refuses.
        if (Find(call)?.BillingInfo is not { } saved)
            return new MarketplaceBillingInfoResults();

        // The two records name an address's parts alike on the wire.
        var billing = Json.Read<MarketplaceBillingInfo>(Json.Write(saved));
        billing?.id = call.PlayerId;
        return new MarketplaceBillingInfoResults { billing = billing, cardDetails = CardTokens.Find(call, saved.StripeCardId) };
    }
}
