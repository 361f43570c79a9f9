/*
 * Walks the signed-out player from the intro to the forms for email, phone and password reset.
 * Nearly every scene goes through Open, which starts the game, skips the intro and taps the given
 * buttons in order. The remaining ones fill in a form, arrange the network first or call LoginUI
 * directly.
 */
namespace Tunebrix.Workbench;

/// <summary>The intro, the ways to sign in and their forms.</summary>
static class LoginScenes
{
    /// <summary>
    /// The intro is not skipped here; one second into it with no settle time fixes the moment
    /// shown.
    /// </summary>
    [Scene("login-intro", Settle = 0)]
    static void Intro(Driver game) => game.Start().Wait(1);

    [Scene("login-options")]
    static void Options(Driver game) => Open(game);

    [Scene("login-signup-roads")]
    static void SignupRoads(Driver game) => Open(game, "#SignupPressed");

    [Scene("login-roads")]
    static void LoginRoads(Driver game) => Open(game, "#LoginPressed");

    [Scene("login-email")]
    static void Email(Driver game) => Open(game, "#LoginPressed", "#LoginEmailPressed");

    [Scene("login-email-signup")]
    static void EmailSignup(Driver game)
    {
        Open(game, "#SignupPressed", "#SignupEmailPressed");
        // The name and the password are long enough to reach the edge of their fields, the latter
        // up to the button that reveals it.
        game.Fill("#name_signup", "Maximiliana Wolfeschlegel-Steinhausen 音楽");
        game.Fill("#password_login", "a rather long password that runs up to the eye");
    }

    [Scene("login-reset")]
    static void Reset(Driver game) => Open(game, "#LoginPressed", "#LoginEmailPressed", "#ResetPasswordPressed");

    [Scene("login-reset-mail")]
    static void ResetMail(Driver game)
    {
        // The account is created before the reset is requested, so there is someone to send the
        // mail to.
        game.Api.SignUp();
        Reset(game);
        game.Fill("#email_login", "robin.vale@example.com");
        game.Tap("#ConfirmResetPasswordPressed");
    }

    [Scene("login-server-down")]
    static void ServerDown(Driver game)
    {
        // Dropped before the start, so the game meets a silent server on its first heartbeat.
        game.Network.Drop("PUT /heartbeat");
        game.StartSignedIn();
    }

    [Scene("login-phone")]
    static void Phone(Driver game) => Open(game, "#SignupPressed", "#SignupPhonePressed");

    [Scene("login-phone-code")]
    static void PhoneCode(Driver game)
    {
        Phone(game);
        game.Fill("#nameInput", "Robin Vale");
        game.Fill("#phoneNumberInput", "2025550143");
        game.Tap("#NextPressed");
    }

    [Scene("login-stand-in-account")]
    static void StandInAccount(Driver game) => Open(game, "#SignupPressed", "#SignupGooglePressed");

    [Scene("login-email-options")]
    static void EmailOptions(Driver game) => ShowGroup(game, LoginUI.LoginOptionGroups.EMAIL_LOGIN);

    [Scene("login-phone-options")]
    static void PhoneOptions(Driver game) => ShowGroup(game, LoginUI.LoginOptionGroups.PHONE_LOGIN);

    static void ShowGroup(Driver game, LoginUI.LoginOptionGroups group)
    {
        // LoginUI must be on screen before its instance is used, so the login page is opened by
        // taps and the group is then switched by a call.
        LoginRoads(game);
        LoginUI.instance.ShowLoginOptionAnimated(group);
    }

    /// <summary>
    /// Each tap must bring up the button of the next: the reset form takes three, while no taps at
    /// all leaves the first choice between signing up and logging in.
    /// </summary>
    static void Open(Driver game, params string[] taps) => game.Start().SkipIntro().TapEach(taps);
}
