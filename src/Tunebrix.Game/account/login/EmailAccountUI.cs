/*
 * Runs the e-mail forms: it picks the form, checks what was typed, and passes it to AccountManager
 * or AuthController. LoginUI must show its EMAIL screen before a form is chosen here, since it
 * hosts the page and hides the forms whenever it changes screens. Requests raise the loading
 * overlay first; for resetting and changing the password, the callbacks here lower it again.
 * Changing a password takes two requests in a row, the first to check the current password and the
 * second to store the new one.
 */
namespace Tunebrix.Game;

/// <summary>Four forms that share their fields: signing in and signing up by e-mail, and resetting and changing the password.</summary>
public sealed partial class EmailAccountUI : UIBase
{
    const string WrongPassword = "Could not verify current password. Make sure you entered it correctly.";
    const string ResetSent =
        "If the entered email address matches an account, a new temporary password has been sent to you with instructions.";

    /// <summary>
    /// The last form shown other than the reset form, which is where Back on the reset form leads.
    /// BackPressed also reads it to tell whether the player came from inside the game.
    /// </summary>
    Screens resetPasswordBackLocation;
    bool showPassword;

    /// <summary>The forms.</summary>
    public enum Screens
    {
        LOGIN_EMAIL,
        CREATE_ACCOUNT_EMAIL,
        RESET_PASSWORD,
        UPDATE_PASSWORD,
    }

    public static EmailAccountUI instance => LoginUI.instance.emailScreens;

    public static void ShowLogin() => instance.ShowScreen(Screens.LOGIN_EMAIL);

    public static void ShowResetPassword() => instance.ShowScreen(Screens.RESET_PASSWORD);

    /// <summary>For a player who is in the game. The login screen must be on show.</summary>
    public static void ShowUpdatePassword()
    {
        // Must precede ShowScreen: it clears forcePanelStateOff, and while that is set
        // SetPanelState sends the panel to OFF whatever state is asked for.
        LoginUI.instance.ForceHideVideo();
        LoginUI.instance.ShowScreen(LoginUI.Screens.EMAIL);
        instance.ShowScreen(Screens.UPDATE_PASSWORD);
    }

    public void CreateAccountWithEmail() => ShowScreen(Screens.CREATE_ACCOUNT_EMAIL);

    public void ShowScreen(Screens s)
    {
        Active = true;
        ArrangeFor(s);
        // A change of form masks the passwords again, even if they were readable on the form
        // before.
        SetShowPassword(false);
        // Opening the reset form from UPDATE_PASSWORD leaves UPDATE_PASSWORD stored, so Back
        // returns there and not to the log-in form.
        if (s != Screens.RESET_PASSWORD)
            resetPasswordBackLocation = s;
        UIManager.AddActiveScreen(this, false);
    }

    public void ClearText() =>
        email_login.Value = password_login.Value = name_signup.Value = passwordConfirm.Value = currentPassword.Value = "";

    public void SetShowPassword(bool s)
    {
        showPassword = s;
        // The state is named after what the next press does, so readable passwords go with "hide".
        showPasswordImageState.SetState(s ? "hide" : "show");
        password_login.Kind = passwordConfirm.Kind = currentPassword.Kind = s ? FieldKind.Text : FieldKind.Password;
    }

    public void ShowPasswordPressed() => SetShowPassword(!showPassword);

    public void Login()
    {
        UIManager.ShowLoading(true);
        AccountManager.Login(email_login.Value, password_login.Value);
    }

    public void CreateAccount()
    {
        // The checks run from left to right and stop at the first that fails, so one dialog opens
        // at most: with a good name, differing passwords and no '@', the player hears about the
        // passwords alone.
        if (FullName.ParseOrReport(name_signup.Value) is not { } name || !PasswordsMatch("Make sure your passwords match.") || !HasEmail())
            return;
        UIManager.ShowLoading(true);
        AccountManager.CreateAccount(name.First, name.Last, email_login.Value, passwordConfirm.Value);
    }

    public void ConfirmResetPasswordPressed()
    {
        if (!HasEmail())
            return;
        // Raised before the request, because the callback lowers it; in the other order a callback
        // that ran at once would leave it up.
        UIManager.ShowLoading(true);
        AccountManager.ResetUserPassword(email_login.Value, PasswordResetCallback);
    }

    public void UpdatePasswordPressed()
    {
        if (!PasswordsMatch("Make sure your new passwords match."))
            return;
        UIManager.ShowLoading(true);
        // Nothing is changed yet: UpdatePasswordLoginCallback sends the new password once the
        // reply carries a session, which shows that the current one was right.
        AuthController.CheckPassword(APIManager.currentUser?.email, currentPassword.Value, UpdatePasswordLoginCallback);
    }

    /// <summary>
    /// Leaves the group of buttons as it was last chosen, whereas BackToMainRegistration switches
    /// to the sign-up group.
    /// </summary>
    public static void BackToMainLogin() => LoginUI.instance.ShowScreen(LoginUI.Screens.LOGIN);

    public static void BackToMainRegistration() => LoginUI.instance.SignupPressed();

    public void BackToEmailLogin()
    {
        // The address and password stay, since the log-in form shows those same two fields.
        name_signup.Value = passwordConfirm.Value = "";
        ShowScreen(Screens.LOGIN_EMAIL);
    }

    public void BackOutOfResetPasswordPressed() => ShowScreen(resetPasswordBackLocation);

    public static void BackOutOfUpdatePressed() => UIManager.ShowScreen(UIManager.Screens.HOME, true);

    public override void BackPressed()
    {
        // Also true on a reset form that was opened from the change form, so the player gets back
        // to the game from there too.
        if (resetPasswordBackLocation == Screens.UPDATE_PASSWORD)
            BackOutOfUpdatePressed();
        else
            BackToMainRegistration();
    }

    /// <summary>It stays in place, since the login screen slides out with it.</summary>
    public override void Hide(Vector2 endPosition) => UIManager.RemoveActiveScreen(this);

    bool PasswordsMatch(string complaint) => Check(passwordConfirm.Value == password_login.Value, "Invalid Password", complaint);

    bool HasEmail() => Check(email_login.Value.Contains('@'), "Invalid Email", "Please enter a valid email address.");

    /// <summary>
    /// Hands back the condition it was given, so that callers can chain checks and the dialog comes
    /// as a side effect of a false one.
    /// </summary>
    static bool Check(bool holds, string title, string complaint)
    {
        if (!holds)
            UIManager.OpenNativeOneButtonPopup(title, complaint);
        return holds;
    }

    // Every answer of the backend reads the same, so that nobody learns which addresses have an account.
    static void PasswordResetCallback(Reply reply)
    {
        UIManager.ShowLoading(false);
        // A refusal is an answer and falls through to the same dialog as success; other failures
        // are shown as connection trouble.
        if (!reply.IsSuccess && !reply.Refused)
        {
            APIManager.ShowConnectionError();
            return;
        }

        // Signing out would take the dialog with it, so that waits until it has been read.
        var signedIn = APIManager.currentUser is not null;
        UIManager.OpenNativeOneButtonPopup("Check Your Email", ResetSent, okAction: signedIn ? AuthController.Logout : null);
        // With nobody signed in there is no session to end, so the log-in buttons come back at
        // once, without waiting for the dialog to be closed.
        if (!signedIn)
            BackToMainLogin();
    }

    void UpdatePasswordLoginCallback(Reply<UserLoginResults> reply)
    {
        // The overlay stays up here, as the second request follows directly and
        // UpdatePasswordCallback lowers it.
        if (reply.Session is not null)
        {
            AccountManager.UpdateUserPassword(passwordConfirm.Value, UpdatePasswordCallback);
            return;
        }
        UIManager.ShowLoading(false);
        if (reply.Rejected)
            UIManager.OpenNativeOneButtonPopup("Password Update Error", WrongPassword);
        else
            APIManager.ShowConnectionError();
    }

    static void UpdatePasswordCallback(Reply reply)
    {
        UIManager.ShowLoading(false);
        if (!reply.IsSuccess)
        {
            APIManager.ShowServerError(reply.ErrorMessage ?? reply.StatusMessage);
            return;
        }
        UIManager.ShowHomePanelForUser(null);
        UIManager.OpenNativeOneButtonPopup("Password Update Successful", "You have changed your password!");
    }
}
