namespace Tunebrix.Game;

/// <summary>An address as the checkout writes it.</summary>
static class AddressTexts
{
    public static string Addressee(this IAddressInfo address) => $"{address.FirstName} {address.LastName}";

    public static string PostalLines(this IAddressInfo address) =>
        $"{address.AddressLine1}\n{address.City}, {address.Region} {address.PostalCode}";
}
