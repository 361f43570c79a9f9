namespace Tunebrix.Game;

/// <summary>Accepts an address that is complete enough to ship to.</summary>
public sealed class AddressInfoValidator
{
    readonly StringInputValidator filled = new();

    public bool Validate(IAddressInfo addressInfo) =>
        filled.Validate(addressInfo.FirstName)
        && filled.Validate(addressInfo.LastName)
        && new EmailValidator().Validate(addressInfo.Email)
        && new PhoneNumberValidator().Validate(addressInfo.PhoneNumber)
        && filled.Validate(addressInfo.AddressLine1)
        && filled.Validate(addressInfo.City)
        && new RegionIndicatorValidator().Validate(addressInfo.Region)
        && filled.Validate(addressInfo.PostalCode);
}

/// <summary>Accepts a card with every field filled. Whether it is a real card is for the payment service to say.</summary>
public sealed class CreditCardInfoValidator
{
    readonly StringInputValidator filled = new();

    public bool Validate(CreditCardInfo creditCard) =>
        filled.Validate(creditCard.CardNumber)
        && filled.Validate(creditCard.Name)
        && new TwoDigitMonthValidator().Validate($"{creditCard.ExpirationMonth:00}")
        && new FourDigitExpirationYearValidator().Validate($"{creditCard.ExpirationYear}")
        && filled.Validate(creditCard.Cvc);
}
