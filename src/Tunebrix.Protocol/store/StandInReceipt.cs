namespace Tunebrix.Protocol;

/// <summary>A receipt of the stand-in app store. No money stands behind it, and only the local backend accepts it.</summary>
/// <param name="ProductId">What was bought.</param>
/// <param name="BuyerId">The one player who can redeem it.</param>
/// <param name="Transaction">Tells it from every other receipt.</param>
public sealed record StandInReceipt(string ProductId, int BuyerId, Guid Transaction)
{
    const string Prefix = "stand-in";

    public string ToText() => $"{Prefix}:{Transaction}:{BuyerId}:{ProductId}";

    public static StandInReceipt? FromText(string? text) =>
        text?.Split(':', 4) is [Prefix, var id, var buyer, var product]
        && Guid.TryParse(id, out var transaction) && int.TryParse(buyer, out var buyerId)
            ? new StandInReceipt(product, buyerId, transaction)
            : null;
}
