/*
 * Builds the card form, with the picture on top, the inputs under it, then the billing address and
 * a note about the payment.
 */
namespace Tunebrix.Game;

partial class CreditCardInfoController
{
    /// <summary>
    /// Open picks one of these two notes from the configuration each time the form appears.
    /// </summary>
    const string ServiceNote = "Your card goes to the payment service only.";
    const string StandInNote = "Test mode: no money moves. Use 4242 4242 4242 4242.";

    readonly CardFace cardFace = new();
    /// <summary>
    /// Unlike the CVC field, this one does not ask for digits only; CardFace leaves other
    /// characters out of its picture.
    /// </summary>
    readonly TextField cardNumberInput = Kit.Field("Card number", limit: 23);
    readonly TextField nameOnCardInput = Kit.Field("Name on card", limit: 60);
    /// <summary>
    /// The controller gets the month and year back by parsing the chosen option's text, so the
    /// options must stay numeric.
    /// </summary>
    readonly Dropdown expirationMonthInput = Kit.Dropdown("Month", TwoDigitMonthValidator.Months);
    readonly Dropdown expirationYearInput = Kit.Dropdown("Year", FourDigitExpirationYearValidator.ValidYears);
    readonly TextField securityCodeInput = Kit.Field("CVC", FieldKind.Digits, limit: 4);
    readonly Text billingAddress = Kit.Note().Colored(Theme.Ink).Wrapped(2);
    readonly Text serviceNote = Kit.Caption().Centered().ShrinkToFit();
    readonly Button nextButton = Kit.PrimaryButton("NEXT");

    protected override Node Build() =>
        Page(
            nextButton.OnPress(OnNextButtonPressed),
            cardFace,
            cardNumberInput,
            nameOnCardInput,
            Kit.Row(8, expirationMonthInput.Grow(1.15f), expirationYearInput.Grow(), securityCodeInput.Grow(0.8f)),
            Summary(Glyph.MapPin, "BILLING ADDRESS", Kit.SmallButton("Change").OnPress(OnBillingAddressChangePressed), billingAddress),
            serviceNote);
}
