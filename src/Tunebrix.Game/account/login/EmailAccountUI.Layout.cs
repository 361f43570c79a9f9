/*
 * Builds one page of fields that four e-mail forms take turns on, and rearranges it when the form
 * changes. Build has to run first, since it fills the array that ArrangeFor indexes with a Screens
 * value. ArrangeFor makes that form current, switches buttons and fields to suit it and hands the
 * page to LoginUI to slide in. The forms share the same field objects, so an address typed to log
 * in is still there for a reset.
 */
namespace Tunebrix.Game;

partial class EmailAccountUI
{
    readonly TextField name_signup = Kit.Field("Full Name");
    readonly TextField email_login = Kit.Field("Email", FieldKind.Email);
    readonly TextField currentPassword = Kit.Field("Current Password", FieldKind.Password);
    readonly TextField password_login = Kit.Field("Password", FieldKind.Password);
    readonly TextField passwordConfirm = Kit.Field("Confirm Password", FieldKind.Password);
    readonly ImageStateHandler showPasswordImageState =
        new("show", new ImageState("show", Glyph.Eye), new ImageState("hide", Glyph.EyeOff));
    readonly PillButton forgotPasswordButton = Kit.LinkButton("Forgot password?");
    readonly PillButton haveAccountButton = Kit.LinkButton("I have an account");
    readonly Text title = Kit.Title();
    readonly Text note = Kit.Note().Centered().Margin(bottom: 6);
    readonly Box page = SignInForm.Column();
    Form[] screens = [];
    /// <summary>
    /// Null until ArrangeFor first runs; Enter in a field does nothing while it is.
    /// </summary>
    Form? current;

    protected override Node Build()
    {
        // The order must follow the Screens enum, whose value is the index: UPDATE_PASSWORD is 3
        // and picks the fourth entry.
        screens =
        [
            new("Log in", "Your label has been waiting for you.",
                Kit.PrimaryButton("LOG IN").OnPress(Login), SignInForm.BackButton().OnPress(BackToMainLogin), Login),
            new("Create your account", "Your label comes next.",
                Kit.PrimaryButton("CREATE ACCOUNT").OnPress(CreateAccount),
                SignInForm.BackButton().OnPress(BackToMainRegistration), CreateAccount),
            new("Reset your password", "Enter the email address of your account and we will send you a temporary password.",
                Kit.PrimaryButton("RESET PASSWORD").OnPress(ConfirmResetPasswordPressed),
                SignInForm.BackButton().OnPress(BackOutOfResetPasswordPressed), ConfirmResetPasswordPressed),
            new("Change password", "Confirm that it is you, then choose a new one.",
                Kit.PrimaryButton("UPDATE PASSWORD").OnPress(UpdatePasswordPressed),
                SignInForm.BackButton().OnPress(BackOutOfUpdatePressed), UpdatePasswordPressed),
        ];
        var eye = new Icon(Glyph.Eye, 20, Theme.Muted).Attach(showPasswordImageState);
        password_login.With(new Button { Focusable = false }.Round().Size(36).With(eye).OnPress(ShowPasswordPressed));
        // This is also the order on the page, and PresentForm puts the caret into the first active
        // field: the name when signing up, the current password when changing it.
        TextField[] fields = [name_signup, email_login, currentPassword, password_login, passwordConfirm];
        page.With(SignInForm.Heading(title), note)
            .With(fields.Select(input => input.OnSubmit(() => current?.Submit())))
            .With(screens.Select(form => form.Confirm.Margin(top: 6)))
            .With(Kit.Row(8,
                forgotPasswordButton.OnPress(() => LoginUI.instance.ResetPasswordPressed()),
                haveAccountButton.OnPress(BackToEmailLogin)).Justify(Align.Center));
        // The back buttons lie beside the page, not on it, so they stay put while PresentForm
        // slides and fades the page.
        return Kit.Stack(page).With(screens.Select(form => form.Back));
    }

    void ArrangeFor(Screens s)
    {
        current = screens[(int)s];
        foreach (var form in screens)
            form.Confirm.Active = form.Back.Active = form == current;
        (title.Value, note.Value) = (current.Title, current.Note);

        name_signup.Active = haveAccountButton.Active = s == Screens.CREATE_ACCOUNT_EMAIL;
        email_login.Active = s != Screens.UPDATE_PASSWORD;
        currentPassword.Active = s == Screens.UPDATE_PASSWORD;
        password_login.Active = forgotPasswordButton.Active = s != Screens.RESET_PASSWORD;
        // The change form uses this same field for the new password, which is then compared with
        // passwordConfirm.
        password_login.Placeholder = s == Screens.UPDATE_PASSWORD ? "New Password" : "Password";
        passwordConfirm.Active = s is Screens.CREATE_ACCOUNT_EMAIL or Screens.UPDATE_PASSWORD;
        // Comes last because PresentForm measures the page and looks for an active field, so the
        // switches above must be set by then. It throws if no field is active; the reset form has
        // just the e-mail field to satisfy it.
        LoginUI.instance.PresentForm(page);
    }

    /// <summary>What one form has of its own. Enter in a field does what its button does.</summary>
    sealed record Form(string Title, string Note, Button Confirm, Button Back, Action Submit);
}
