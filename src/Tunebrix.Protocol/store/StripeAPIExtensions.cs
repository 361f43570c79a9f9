/*
 * Formats cents as dollar prices and writes token requests as form data. The request's names come
 * from the JsonPropertyName attributes on the models, found by reflection over two nested levels.
 */
using System.Globalization;
using System.Net;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Tunebrix.Protocol;

/// <summary>The payment service's formats: amounts in cents, and requests as form data.</summary>
public static class StripeAPIExtensions
{
    /// <summary>A text that is not a number counts as no cents.</summary>
    public static string StripeCurrencyFormatToPriceTag(string? cents) =>
        PriceTag(decimal.TryParse(cents, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) ? amount : 0);

    /// <summary>
    /// 1999 cents become $19.99 and 5 become $0.05, whatever the device's culture.
    /// </summary>
    public static string StripeCurrencyFormatToPriceTag(int cents) => PriceTag(cents);

    /// <summary>
    /// Only the values are URL-encoded; names and brackets go out as they are. A null value leaves
    /// nothing after its equals sign.
    /// </summary>
    public static string ToStripeTokenRequest(this TokenCreateOptions tokenRequest) => string.Join('&',
        from outer in WireValues(tokenRequest)
        from inner in WireValues(outer.Value)
        select $"{outer.Name}[{inner.Name}]={WebUtility.UrlEncode(Convert.ToString(inner.Value, CultureInfo.InvariantCulture))}");

    public static T? GetAttribute<T>(object instance, string propertyName) where T : Attribute =>
        instance.GetType().GetProperty(propertyName)?.GetCustomAttribute<T>();

    static string PriceTag(decimal cents) => string.Create(CultureInfo.InvariantCulture, $"${cents / 100:0.00}");

    /// <summary>
    /// Reflection promises no property order, so the sort by metadata token keeps the output
    /// stable.
    /// </summary>
    static IEnumerable<(string? Name, object? Value)> WireValues(object? record) => record is null ? [] :
        from property in record.GetType().GetProperties()
        orderby property.MetadataToken
        select (GetAttribute<JsonPropertyNameAttribute>(record, property.Name)?.Name, property.GetValue(record));
}
