/*
 * Carries a card to the payment service and models its answer, with the service's own field names
 * held in attributes. A TokenCreateOptions goes through ToStripeTokenRequest, which reads those
 * names by reflection and writes form data, not JSON; Token and the Card inside it describe what
 * comes back. Renaming a C# property therefore leaves the wire unchanged, while changing an
 * attribute does not.
 */
using System.Text.Json.Serialization;

namespace Tunebrix.Protocol;

/// <summary>Asks the payment service to turn a card into a token, so that the backend never sees the card.</summary>
public sealed class TokenCreateOptions
{
    /// <summary>
    /// The form writer goes exactly two levels deep: this name is the outer part and the card's
    /// names are the inner, as in card[number]. A new property here must likewise hold an object
    /// with named properties, not a plain value. A null card yields an empty request.
    /// </summary>
    [JsonPropertyName("card")] public CreditCardOptions? Card { get; set; }
}

/// <summary>The card of a token request, with its billing address.</summary>
public sealed class CreditCardOptions
{
    [JsonPropertyName("number")] public string? CardNumber { get; set; }
    /// <summary>
    /// The writer sends a null as an empty value instead of skipping it, and a month of 4 as
    /// card[exp_month]=4.
    /// </summary>
    [JsonPropertyName("exp_month")] public long? ExpirationMonth { get; set; }
    [JsonPropertyName("exp_year")] public long? ExpirationYear { get; set; }
    [JsonPropertyName("cvc")] public string? Cvc { get; set; }
    [JsonPropertyName("name")] public string? Name { get; set; }
    [JsonPropertyName("address_line1")] public string? AddressLine1 { get; set; }
    [JsonPropertyName("address_line2")] public string? AddressLine2 { get; set; }
    [JsonPropertyName("address_city")] public string? AddressCity { get; set; }
    [JsonPropertyName("address_state")] public string? AddressState { get; set; }
    [JsonPropertyName("address_zip")] public string? AddressZip { get; set; }
    [JsonPropertyName("address_country")] public string? AddressCountry { get; set; }
}

/// <summary>The payment service's stand-in for a card.</summary>
public sealed class Token
{
    [JsonPropertyName("id")] public string? Id { get; set; }
    [JsonPropertyName("object")] public string? Object { get; set; }
    [JsonPropertyName("card")] public Card? Card { get; set; }
    [JsonPropertyName("client_ip")] public string? ClientIp { get; set; }
    [JsonPropertyName("livemode")] public bool Livemode { get; set; }
    [JsonPropertyName("type")] public string? Type { get; set; }
    /// <summary>
    /// Stays null when the answer leaves it out, whereas Livemode then reads as false.
    /// </summary>
    [JsonPropertyName("used")] public bool? Used { get; set; }
}

/// <summary>A card as the payment service describes it.</summary>
public sealed class Card
{
    [JsonPropertyName("id")] public string? Id { get; set; }
    [JsonPropertyName("object")] public string? Object { get; set; }
    [JsonPropertyName("address_city")] public string? AddressCity { get; set; }
    [JsonPropertyName("address_country")] public string? AddressCountry { get; set; }
    [JsonPropertyName("address_line1")] public string? AddressLine1 { get; set; }
    [JsonPropertyName("address_line1_check")] public string? AddressLine1Check { get; set; }
    [JsonPropertyName("address_line2")] public string? AddressLine2 { get; set; }
    [JsonPropertyName("address_state")] public string? AddressState { get; set; }
    [JsonPropertyName("address_zip")] public string? AddressZip { get; set; }
    [JsonPropertyName("address_zip_check")] public string? AddressZipCheck { get; set; }
    [JsonPropertyName("brand")] public string? Brand { get; set; }
    [JsonPropertyName("country")] public string? Country { get; set; }
    [JsonPropertyName("cvc_check")] public string? CvcCheck { get; set; }
    [JsonPropertyName("dynamic_last4")] public string? DynamicLast4 { get; set; }
    [JsonPropertyName("exp_month")] public long ExpMonth { get; set; }
    [JsonPropertyName("exp_year")] public long ExpYear { get; set; }
    [JsonPropertyName("fingerprint")] public string? Fingerprint { get; set; }
    [JsonPropertyName("funding")] public string? Funding { get; set; }
    [JsonPropertyName("last4")] public string? Last4 { get; set; }
    /// <summary>
    /// Starts empty, so an answer without metadata leaves a dictionary that can still be
    /// enumerated.
    /// </summary>
    [JsonPropertyName("metadata")] public Dictionary<string, string> Metadata { get; set; } = [];
    [JsonPropertyName("name")] public string? Name { get; set; }
    [JsonPropertyName("tokenization_method")] public string? TokenizationMethod { get; set; }

    /// <summary>
    /// Brand Visa and last digits 4242 give "Visa 4242"; a null part prints as nothing, but the
    /// space stays.
    /// </summary>
    public override string ToString() => $"{Brand} {Last4}";
}
