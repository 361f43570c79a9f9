/*
 * Models the billing details the backend has saved and the address that is sent with a single
 * purchase. The fields have no name attributes and are spelled like the JSON names that
 * AddressInfo and Card declare, so renaming one here can change the wire. A
 * MarketplaceAltBillingInfo is built from either a typed or a saved address and travels as
 * altShipping in a purchase request.
 */
namespace Tunebrix.Protocol;

/// <summary>The card and billing address that the backend has on file.</summary>
public sealed class MarketplaceBillingInfoResults
{
    public MarketplaceCardDetails? cardDetails;
    public MarketplaceBillingInfo? billing;
}

/// <summary>A saved billing address.</summary>
public sealed class MarketplaceBillingInfo
{
    public int id;
    public string? firstName;
    public string? lastName;
    public string? address1;
    public string? address2;
    public string? region;
    public string? city;
    public string? country;
    public string? postalCode;
    public string? phoneNumber;
    public string? stripeCardId;
    public string? created;
    public string? updated;
}

/// <summary>Another address to send one purchase to.</summary>
public sealed class MarketplaceAltBillingInfo
{
    public string? firstName;
    public string? lastName;
    public string? address1;
    public string? address2;
    public string? region;
    public string? city;
    public string? country;
    public string? postalCode;
    public string? phoneNumber;
    public string? stripeCardId;

    /// <summary>
    /// Needed beside the two copying constructors, since declaring those removes the implicit one
    /// that object initialisers and deserialisers rely on.
    /// </summary>
    public MarketplaceAltBillingInfo() { }

    /// <summary>
    /// An IAddressInfo has no card id, so stripeCardId stays null, and its e-mail has no
    /// counterpart here and is dropped. An AddressInfo gives US as the country whatever was set.
    /// </summary>
    public MarketplaceAltBillingInfo(IAddressInfo address)
    {
        (firstName, lastName, address1, address2) = (address.FirstName, address.LastName, address.AddressLine1, address.AddressLine2);
        (region, city, country, postalCode) = (address.Region, address.City, address.Country, address.PostalCode);
        phoneNumber = address.PhoneNumber;
    }

    /// <summary>
    /// Takes the saved card id along too, but leaves behind the record's own id and its created and
    /// updated stamps.
    /// </summary>
    public MarketplaceAltBillingInfo(MarketplaceBillingInfo saved)
    {
        (firstName, lastName, address1, address2) = (saved.firstName, saved.lastName, saved.address1, saved.address2);
        (region, city, country, postalCode) = (saved.region, saved.city, saved.country, saved.postalCode);
        (phoneNumber, stripeCardId) = (saved.phoneNumber, saved.stripeCardId);
    }
}

/// <summary>A saved card as the payment service describes it.</summary>
public sealed class MarketplaceCardDetails
{
    public string? id;
    public string? address_city;
    public string? address_country;
    public string? address_line1;
    public string? address_line1_check;
    public string? address_line2;
    public string? address_state;
    public string? address_zip;
    public string? address_zip_check;
    public string? brand;
    public string? country;
    public string? customer;
    public string? cvc_check;
    public string? dynamic_last4;
    public int exp_month;
    public int exp_year;
    public string? fingerprint;
    public string? funding;
    public string? last4;
    public string? name;
    public string? tokenization_method;

    public override string ToString() => $"{brand} {last4}";
}
