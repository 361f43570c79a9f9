/*
 * Lets a player finish an order on a web page reached by a link. Begin checks the ware, stores a
 * checkout under the hash of a random key and returns the address with the key in it. Page shows
 * the ware and Order places the order, both finding the checkout again through Find. A checkout is
 * open until it has an order id or its hour is over.
 */
using System.Net;
using System.Security.Cryptography;

namespace Tunebrix.LocalBackend;

/// <summary>The checkout page. Its address is its key: it lets whoever has it place one order for one player, for a while.</summary>
public sealed class WebCheckout : Subject
{
    /// <summary>
    /// Counted in hex digits, so the key carries 16 random bytes.
    /// </summary>
    const int KeyLength = 32;
    const string Title = "Checkout";

    static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS checkouts (
            keyHash TEXT PRIMARY KEY, playerId INTEGER NOT NULL, wareId TEXT NOT NULL, expires TEXT NOT NULL, orderId INTEGER)
        """;

    public override void Map(Routes routes)
    {
        routes.Post("/v2/marketplace/generate/link", Begin);
        routes.Site.Get("/checkout/{key}", Page);
        routes.SiteForm("/checkout/{key}", Order);
    }

    static CheckoutLinkData Begin(Call call)
    {
        var ware = Merchandise.Find(call.Body<CheckoutLinkRequestData>().itemIds);
        // Checked before a link exists, so an order that Orders refuses gets no page.
        Orders.Check(call, ware);
        var key = RandomNumberGenerator.GetHexString(KeyLength, lowercase: true);
        // Clears out expired checkouts of all players, so the table needs no other clean-up. The
        // test is the exact opposite of the one in Find.
        call.Db.Execute("DELETE FROM checkouts WHERE expires <= @Now", new { call.Now });
        // The table gets the hash only; the key itself leaves in the address. The last column is
        // the order id, null until Order fills it.
        call.Db.Execute(
            "INSERT INTO checkouts VALUES (@hash, @PlayerId, @Id, @expires, NULL)",
            new { hash = Sessions.Hash(key), call.PlayerId, ware.Id, expires = call.Now + Lifetime });
        return new CheckoutLinkData { url = $"{call.Request.Origin}/checkout/{key}" };
    }

    static FileReply Page(Call call)
    {
        // The pattern fails both for a missing or expired checkout and for one that already has an
        // order, so either shows the closed page.
        if (Find(call) is not { OrderId: null } checkout)
            return Site.Page(Title, "This checkout is closed.", Embedded.Text("site/checkout-closed.html"));

        var ware = Merchandise.Find(checkout.WareId);
        return Site.Page(Title, "Your order from the Tunebrix store.", Embedded.Text("site/checkout.html")
            .Replace("{{picture}}", Media.Merchandise(ware.Article.Product).reducedUrl)
            .Replace("{{name}}", WebUtility.HtmlEncode(ware.Name))
            .Replace("{{description}}", WebUtility.HtmlEncode(ware.Article.Description))
            .Replace("{{royalties}}", $"{ware.Article.Royalties:N0}")
            .Replace("{{dollars}}", StripeAPIExtensions.StripeCurrencyFormatToPriceTag(ware.Article.Cents)));
    }

    /// <summary>Asked again, as after a lost reply, it tells of the same order.</summary>
    static CheckoutPageMessage Order(Call call)
    {
        var checkout = Find(call) ?? throw Refusal.NotFound("This checkout has expired. Please choose the item again.");
        // The key takes the place of a session: the call becomes that of the player who asked for
        // the link, and this must happen before the order is placed.
        call.SignIn(checkout.PlayerId);
        // A stored order id skips Place, so a repeated post makes no second order; the update
        // below then writes the same id again.
        var orderId = checkout.OrderId ?? Orders.Place(call, Merchandise.Find(checkout.WareId));
        call.Db.Execute("UPDATE checkouts SET orderId = @orderId WHERE keyHash = @KeyHash", new { orderId, checkout.KeyHash });
        return new CheckoutPageMessage { message = $"Order {orderId} has been placed." };
    }

    /// <summary>
    /// Null for an unknown key and for one whose time is up, which the callers treat alike.
    /// </summary>
    static Checkout? Find(Call call) => call.Db.One<Checkout>(
        "SELECT * FROM checkouts WHERE keyHash = @hash AND expires > @Now", new { hash = Sessions.Hash(call.Text("key")), call.Now });

    /// <summary>A checkout page that has been handed out, with its order once that is placed.</summary>
    sealed class Checkout
    {
        /// <summary>
        /// The properties are filled from the columns of the same names, so renaming one side means
        /// renaming the other.
        /// </summary>
        public string KeyHash { get; init; } = "";
        public int PlayerId { get; init; }
        public string WareId { get; init; } = "";
        public int? OrderId { get; init; }
    }
}
