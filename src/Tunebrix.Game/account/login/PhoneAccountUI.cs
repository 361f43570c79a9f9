/*
 * Takes the player through two steps: NextPressed sends the number, and LoginCallback moves on to
 * PIN, where SignUpPressed sends the code. SetMode resets the page for a step, and the handlers
 * for typing keep the number and code up to date and enable the buttons. A reply that starts a
 * session ends in the default login of AccountManager.
 */
namespace Tunebrix.Game;

/// <summary>Signs in or up with a phone number and the code that is then sent to it.</summary>
public sealed partial class PhoneAccountUI : UIBase
{
    const string countryCode = "1";
    const int NumberLength = 10;
    const int CodeLength = 4;

    /// <summary>
    /// Country code and digits together, so ten digits make a string of eleven. It has to last into
    /// PIN, where it is displayed and sent again with the code.
    /// </summary>
    string phoneNumberValue = countryCode;
    string confirmationCode = "";
    Mode currentMode;

    /// <summary>What the screen asks for.</summary>
    public enum Mode
    {
        LOGIN,
        SIGNUP,
        PIN,
    }

    public static PhoneAccountUI instance => LoginUI.instance.phoneAccountScreen;

    public void SetMode(Mode m)
    {
        currentMode = m;
        pinInput.Value = "";
        // PIN keeps the number and the caption, so the button still says whether the player is
        // signing up or logging in.
        if (m != Mode.PIN)
        {
            phoneNumberInput.Value = "";
            confirmPinButton.Caption = m == Mode.SIGNUP ? "SIGN UP" : "LOGIN";
        }
        // The fields start out empty, so neither length is reached; typing enables the buttons
        // again.
        nextButton.Interactable = confirmPinButton.Interactable = false;
        instructionText.Value = m switch
        {
            Mode.LOGIN => "Enter the phone number tied to your account to receive a text code that you will use to sign in.",
            Mode.SIGNUP => "Enter a phone number to be tied to your account that can receive the text code that you will use to sign in.",
            _ => $"Enter the code we sent to {DataDisplayUtility.FormatPhoneNumber(phoneNumberValue)} to sign in.",
        };
        ArrangeFor(m);
    }

    /// <summary>
    /// Nine digits leave the button off and the tenth turns it on.
    /// </summary>
    public void PhoneNumberUpdated(string number) =>
        (phoneNumberValue, nextButton.Interactable) = (countryCode + number, number.Length == NumberLength);

    public void PasscodeUpdated(string code) => (confirmationCode, confirmPinButton.Interactable) = (code, code.Length == CodeLength);

    public void NextPressed()
    {
        // Enter in a field calls this directly, past the disabled button, so the length rule is
        // enforced here as well.
        if (!nextButton.Interactable)
            return;
        if (currentMode == Mode.LOGIN)
        {
            UIManager.ShowLoading(true);
            AccountManager.LoginWithPhone(phoneNumberValue);
        }
        else if (FullName.ParseOrReport(nameInput.Value) is { } name)
        {
            UIManager.ShowLoading(true);
            AccountManager.CreateAccountWithPhone(name.First, name.Last, phoneNumberValue);
        }
    }

    /// <summary>Confirms the code.</summary>
    public void SignUpPressed()
    {
        if (!confirmPinButton.Interactable)
            return;
        UIManager.ShowLoading(true);
        AuthController.SendPhoneAuthCode(confirmationCode, phoneNumberValue, PinCallback);
    }

    public static void UseEmailPressed() => LoginUI.instance.LoginEmailPressed();

    public void LoginCallback()
    {
        UIManager.ShowLoading(false);
        // Goes on from NextPressed: the overlay it raised is down, and the page now asks for the
        // code.
        SetMode(Mode.PIN);
    }

    public override void ShowBegin()
    {
        base.ShowBegin();
        // A starting point that also empties the number and code of an earlier visit; callers who
        // want SIGNUP set it afterwards.
        SetMode(Mode.LOGIN);
        UIManager.AddActiveScreen(this, false);
    }

    public override void BackPressed()
    {
        // LOGIN and PIN go back to the buttons with the group last chosen, as ShowScreen does not
        // change it.
        if (currentMode == Mode.SIGNUP)
            LoginUI.instance.SignupPressed();
        else
            LoginUI.instance.ShowScreen(LoginUI.Screens.LOGIN);
    }

    static void PinCallback(Reply<UserLoginResults> reply)
    {
        UIManager.ShowLoading(false);
        // Without a session that could be started the page stays on the code, which can be sent
        // again.
        if (AccountManager.StartSession(reply.SessionOrReported()))
            AccountManager.FinalDefaultLoginCallback(true);
    }
}
