namespace Tunebrix.Protocol;

/// <summary>A receipt of the stand-in app store. No money stands behind it, and only the local backend accepts it.</summary>
public sealed record StandInReceipt(string ProductId, Guid Transaction)
{
    const string Prefix = "stand-in";

    public string ToText() => $"{Prefix}:{Transaction}:{ProductId}";

    public static StandInReceipt? FromText(string? text) =>
        text?.Split(':', 3) is [Prefix, var id, var product] && Guid.TryParse(id, out var transaction)
            ? new StandInReceipt(product, transaction)
            : null;
}
