using System.Text.Json.Serialization;

namespace Tunebrix.Protocol;

/// <summary>The card as the player typed it. It is kept in memory only.</summary>
public sealed class CreditCardInfo
{
    [JsonPropertyName("number")] public string? CardNumber { get; set; }
    [JsonPropertyName("exp_month")] public long? ExpirationMonth { get; set; }
    [JsonPropertyName("exp_year")] public long? ExpirationYear { get; set; }
    [JsonPropertyName("cvc")] public string? Cvc { get; set; }
    [JsonPropertyName("name")] public string? Name { get; set; }
}
