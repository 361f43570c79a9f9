using System.Text.Json.Serialization;

namespace Tunebrix.Protocol;

/// <summary>What the address form fills and the validators check.</summary>
public interface IAddressInfo
{
    string? FirstName { get; set; }
    string? LastName { get; set; }
    string? AddressLine1 { get; set; }
    string? Email { get; set; }
    string? AddressLine2 { get; set; }
    string? Region { get; set; }
    string? City { get; set; }
    string? Country { get; set; }
    string? PostalCode { get; set; }
    string? PhoneNumber { get; set; }
}

/// <summary>A postal address. The store serves the United States only, so the country cannot be changed.</summary>
public abstract class AddressInfo : IAddressInfo
{
    [JsonPropertyName("firstName")] public string? FirstName { get; set; }
    [JsonPropertyName("lastName")] public string? LastName { get; set; }
    [JsonPropertyName("email")] public string? Email { get; set; }
    [JsonPropertyName("address1")] public string? AddressLine1 { get; set; }
    [JsonPropertyName("address2")] public string? AddressLine2 { get; set; }
    [JsonPropertyName("region")] public string? Region { get; set; }
    [JsonPropertyName("city")] public string? City { get; set; }
    [JsonPropertyName("country")] public string? Country { get => "US"; set { } }
    [JsonPropertyName("postalCode")] public string? PostalCode { get; set; }
    [JsonPropertyName("phoneNumber")] public string? PhoneNumber { get; set; }

    /// <summary>The same address as a record of its own, without a card.</summary>
    public T CopyAs<T>() where T : AddressInfo, new() => new()
    {
        FirstName = FirstName,
        LastName = LastName,
        Email = Email,
        AddressLine1 = AddressLine1,
        AddressLine2 = AddressLine2,
        Region = Region,
        City = City,
        PostalCode = PostalCode,
        PhoneNumber = PhoneNumber,
    };

    /// <summary>Forgets everything but the e-mail address.</summary>
    public virtual void Clear() =>
        FirstName = LastName = AddressLine1 = AddressLine2 = Region = City = PostalCode = PhoneNumber = null;
}

/// <summary>Where merchandise is sent.</summary>
public sealed class ShippingInfo : AddressInfo;

/// <summary>The address of the card, and the token that stands for the card.</summary>
public sealed class BillingInfo : AddressInfo
{
    [JsonPropertyName("stripeCardId"), JsonPropertyOrder(1)] public string? StripeCardId { get; set; }

    public override void Clear()
    {
        base.Clear();
        StripeCardId = null;
    }
}

/// <summary>Saves the player's two addresses.</summary>
public sealed class BillingData
{
    [JsonPropertyName("billing")] public BillingInfo? BillingInfo { get; set; }
    [JsonPropertyName("shipping")] public ShippingInfo? ShippingInfo { get; set; }
}
