/*
 * Declares the address form's fields and stacks them on a page above the NEXT button's handler.
 * The limits only cap the length of what is typed; whether it is valid is decided by the
 * validators bound in Awake.
 */
namespace Tunebrix.Game;

partial class AddressInfoController
{
    const int LineLimit = 60;

    readonly Text title = Kit.CardTitle();
    readonly TextField firstAndLastNameInput = Kit.Field("First and last name", limit: LineLimit);
    readonly TextField phoneNumberInput = Kit.Field("Phone number, such as 555-123-4567", limit: 14);
    readonly TextField emailInput = Kit.Field("Email", FieldKind.Email, limit: 254);
    readonly TextField addressInput = Kit.Field("Street address", limit: LineLimit);
    readonly TextField cityInput = Kit.Field("City", limit: LineLimit);
    /// <summary>
    /// The record stores the option's text and the dropdown its index, so both directions look it
    /// up in this same list.
    /// </summary>
    readonly Dropdown regionInput = Kit.Dropdown("State", RegionIndicatorValidator.RegionIndicators);
    readonly TextField zipInput = Kit.Field("ZIP code", limit: 10);
    readonly Button nextButton = Kit.PrimaryButton("NEXT");

    protected override Node Build() =>
        Page(
            nextButton.OnPress(OnNextButtonPressed),
            Kit.Row(8, title.Grow(), Kit.Caption("United States only")),
            firstAndLastNameInput,
            phoneNumberInput,
            emailInput,
            addressInput,
            cityInput,
            Kit.Split(12, regionInput, zipInput));
}
