/*
 * Works out what a ware costs in dollars and places orders against the card on file. Price serves
 * both the price route and Buy, so the amount stored with an order follows the same sum the player
 * was shown. Buy draws on Billing for the address and card, Orders for the order and CardTokens
 * for the charge.
 */
namespace Tunebrix.LocalBackend;

/// <summary>Final prices, and the orders that are paid with the card on file.</summary>
public sealed class CardOrders : Subject
{
    const int ShippingCents = 495;
    const decimal TaxRate = 0.07m;
    /// <summary>
    /// A float, so that dividing whole cents by it keeps the fraction.
    /// </summary>
    const float CentsPerDollar = 100;

    public override string Schema =>
        "CREATE TABLE IF NOT EXISTS cardOrders (orderId INTEGER PRIMARY KEY, cents INTEGER NOT NULL, address TEXT NOT NULL)";

    public override void Map(Routes routes)
    {
        routes.Get("/v1/market/price/{id}", call => Price(Merchandise.Find(call.Text("id"))));
        routes.Post("/v1/market/app/redeem/id/{id}", Buy);
    }

    static MarketplaceTotalCostData Price(Ware ware)
    {
        // Tax falls on the article alone, not on shipping, and half a cent rounds up. An article
        // of 2050 cents gives 143.5, so 144 tax, and 2050 + 495 + 144 = 2689 in total.
        var tax = (int)Math.Round(ware.Article.Cents * TaxRate, MidpointRounding.AwayFromZero);
        var total = ware.Article.Cents + ShippingCents + tax;
        return new MarketplaceTotalCostData
        {
            stripeTotal = total,
            totalCost = total / CentsPerDollar,
            item_cost = ware.Article.Cents / CentsPerDollar,
            shipping = ShippingCents / CentsPerDollar,
            tax_total = tax / CentsPerDollar,
            tax_rate = (float)TaxRate,
        };
    }

    static void Buy(Call call)
    {
        var ware = Merchandise.Find(call.Text("id"));
        var saved = Billing.Require(call);
        // An empty body is allowed and means the saved shipping address.
        var other = call.Request.Body is [] ? null : call.Body<MarketplacePurchastRequestData>().altShipping;
        // Writing and rereading as JSON turns the request's address type into ShippingInfo, which
        // relies on both using the same names.
        var address = Billing.Checked<ShippingInfo>(other is null ? saved.ShippingInfo : Json.Read<ShippingInfo>(Json.Write(other)));
        var orderId = Orders.Place(call, ware);
        CardTokens.Charge(call, saved.BillingInfo?.StripeCardId);
        call.Db.Execute(
            "INSERT INTO cardOrders VALUES (@orderId, @cents, @address)",
            new { orderId, cents = Price(ware).stripeTotal, address = Json.Write(address) });
    }
}
