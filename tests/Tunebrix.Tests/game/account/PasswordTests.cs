/*
 * Walks through the reset and update forms with a Driver, making the network drop single requests
 * to see what survives a failure. The mail with the new password arrives as a notice, whose Secret
 * the tests compare with the clipboard and the screen. Both forms confirm through dialogs, which
 * have to be accepted before the controls beneath them can be used again.
 */
namespace Tunebrix.Tests;

/// <summary>Resetting a forgotten password, and changing one from within the game.</summary>
public sealed class PasswordTests
{
    const string RESET = "POST /v1/users/reset/password/";

    [Fact]
    public void AResetDoesNotRevealWhetherTheAddressIsKnown()
    {
        using var game = new Driver().Start().SkipIntro();
        game.TapEach("#LoginPressed", "#LoginEmailPressed", "#ResetPasswordPressed");
        // The plus, slash and at sign must be escaped, since a bare slash would split the address
        // into two path segments. The test signs nobody up first, and the answer is still "Check
        // Your Email".
        game.Fill("#email_login", "a+b/c@example.com");
        game.Tap("#ConfirmResetPasswordPressed");

        game.Expect("Check Your Email");
        Assert.EndsWith("/password/a%2Bb%2Fc%40example.com", game.Network.Last(RESET).Path);
    }

    [Fact]
    public void OnlyAnAnsweredResetSignsOutAndItsMailStaysInSight()
    {
        using var game = OpenUpdateForm();
        // The first attempt fails and the second gets through. The session has to outlive both the
        // error and the success message, and ends only when that message is accepted.
        game.Network.Drop(RESET).Once();
        game.Tap("#ResetPasswordPressed");
        game.Fill("#email_login", "robin.vale@example.com");
        game.Tap("#ConfirmResetPasswordPressed");
        game.Expect(APIManager.ConnectionError);
        game.TapEach("#DialogAccept", "#ConfirmResetPasswordPressed");
        game.Expect("Check Your Email");
        Assert.True(Saved.Token.Exists);
        game.Tap("#CopyNotice");
        Assert.Equal(Assert.Single(game.Notices).Secret, game.Host.Clipboard);

        game.Tap("#DialogAccept");
        // Signing out must not take the notice away, as the player still needs the password in it
        // to get back in.
        game.Expect("SIGN UP", Assert.Single(game.Notices).Secret);
        Assert.False(Saved.Token.Exists);
    }

    [Fact]
    public void ChangingThePasswordNeedsTheCurrentOne()
    {
        using var game = OpenUpdateForm();
        game.Fill("#currentPassword", "not-this-one");
        game.Fill("#password_login", "fresh-start");
        game.Tap("#UpdatePasswordPressed");
        // The confirmation is still empty, so the form complains about the mismatch before the
        // wrong current password matters.
        game.Expect("Make sure your new passwords match.");
        game.Tap("#DialogAccept");

        game.Fill("#passwordConfirm", "fresh-start");
        // The current password is checked by signing in with it. Dropping that request gives a
        // connection error, and repeating it gives the refusal. In neither case may the update be
        // sent.
        game.Network.Drop("POST /login/email").Once();
        game.Tap("#UpdatePasswordPressed");
        game.Expect(APIManager.ConnectionError);
        game.TapEach("#DialogAccept", "#UpdatePasswordPressed");
        game.Expect("Password Update Error");
        game.Tap("#DialogAccept");
        Assert.Empty(game.Network.Sent("/update/player"));

        game.Fill("#currentPassword", ApiClient.Password);
        game.Tap("#UpdatePasswordPressed");
        game.Expect("You have changed your password!");
        game.Until(() => UIManager.CurrentScreen == UIManager.Screens.HOME && !LoginUI.instance.Active);
        // Signs in past the screens, straight at the API, to show that the new password is the one
        // that now counts.
        game.Api.Post("/v1/auth/login/email", new EmailLoginRequestData { email = "robin.vale@example.com", password = "fresh-start" });
    }

    /// <summary>
    /// The caller owns the returned driver and has to dispose it.
    /// </summary>
    static Driver OpenUpdateForm()
    {
        var game = new Driver().StartSignedIn();
        game.TapEach("Label", "#SettingsPressed", "Update Password");
        return game;
    }

    [Fact]
    public void WhatOpensOverTheFormLeavesAWayBackToTheTabs()
    {
        using var game = new Driver().StartSignedIn();
        game.TapEach("#YourLabelPressed", "#SettingsPressed", "#UpdatePasswordPressed");
        UIManager.ShowOneButtonPopup("You won!", exclusive: true);
        game.Expect("You won!");
        // Escape must close only the popup and leave the form beneath it usable.
        game.Press(Key.Escape);
        game.Until(() => game.CanTap("#password_login"));

        // Going to a home panel has to clear the form away as well, or the tabs could not be
        // tapped.
        UIManager.ShowHomePanelForUser(id: 1);
        game.Until(() => game.CanTap("#FollowButtonPressed") && game.CanTap("#ContestsPressed"));
    }
}
