/*
 * Lays out one page that serves for the phone number and then for the code. Build wires typing,
 * Enter and the buttons to the handlers, and ArrangeFor shows the fields and button that the mode
 * needs.
 */
namespace Tunebrix.Game;

partial class PhoneAccountUI
{
    readonly Text title = Kit.Title();
    readonly Text instructionText = Kit.Note().Centered().Margin(bottom: 6);
    readonly TextField nameInput = Kit.Field("Full Name");
    readonly TextField phoneNumberInput = Kit.Field("10-digit phone number", FieldKind.Digits, NumberLength);
    readonly TextField pinInput = Kit.Field("4-digit code", FieldKind.Digits, CodeLength);
    readonly PillButton nextButton = Kit.PrimaryButton("NEXT").Margin(top: 6);
    /// <summary>
    /// Has no caption until SetMode gives it one for LOGIN or SIGNUP.
    /// </summary>
    readonly PillButton confirmPinButton = Kit.PrimaryButton().Margin(top: 6);
    readonly Box page = SignInForm.Column();

    protected override Node Build()
    {
        // The "+1" is a label placed in the field; PhoneNumberUpdated puts the code before the
        // digits itself.
        phoneNumberInput.Insert(0, Kit.Name($"+{countryCode}"));
        phoneNumberInput.Changed += PhoneNumberUpdated;
        pinInput.Changed += PasscodeUpdated;
        page.With(
            SignInForm.Heading(title),
            instructionText,
            nameInput.OnSubmit(NextPressed),
            phoneNumberInput.OnSubmit(NextPressed),
            pinInput.OnSubmit(SignUpPressed),
            nextButton.OnPress(NextPressed),
            confirmPinButton.OnPress(SignUpPressed),
            Kit.LinkButton("Use email instead").OnPress(UseEmailPressed));
        return Kit.Stack(page, SignInForm.BackButton().OnPress(BackPressed));
    }

    void ArrangeFor(Mode m)
    {
        title.Value = m switch
        {
            Mode.LOGIN => "Log in by phone",
            Mode.SIGNUP => "Sign up by phone",
            _ => "Check your texts",
        };
        nameInput.Active = m == Mode.SIGNUP;
        phoneNumberInput.Active = nextButton.Active = m != Mode.PIN;
        pinInput.Active = confirmPinButton.Active = m == Mode.PIN;
        // Last, since PresentForm measures the page and focuses the first active field: the name
        // for SIGNUP, the number for LOGIN, the code for PIN.
        LoginUI.instance.PresentForm(page);
    }
}
