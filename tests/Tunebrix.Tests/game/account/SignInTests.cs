/*
 * Signs in by email, phone, Facebook, Google and Apple against the Driver's backend, and restarts
 * the game to see which sessions are remembered. Accounts, dropped or replaced replies and saved
 * tokens are arranged before Open or Start, because the automatic sign-in runs as the game starts.
 * A test then ends in one of two places, told apart by InGame and InWizard: a player with a
 * finished label reaches the contests, others the wizard. Failures must show a message and must
 * not lose a session that may still be good.
 */
namespace Tunebrix.Tests;

/// <summary>The five ways to sign in, and the automatic one at the next start.</summary>
public sealed class SignInTests
{
    const string EMAIL = "robin.vale@example.com";
    const string LOGIN = "POST /v1/auth/login/email";

    /// <summary>
    /// The current screen alone is not enough, since the login panel can still lie over it.
    /// </summary>
    static bool InGame => UIManager.CurrentScreen == UIManager.Screens.CONTESTS && !LoginUI.instance.Active;

    /// <summary>
    /// The wizard is the login panel at its FULL position. The pattern also gives false when there
    /// is no instance, and the cast is needed because the position is a float.
    /// </summary>
    static bool InWizard => LoginUI.instance is { Active: true, panelPosition: (float)LoginUI.LoginPanelState.FULL };

    [Fact]
    public void TheOptionsFollowTheIntroWhichAClickCutsShort()
    {
        using var game = new Driver().Start();
        game.Wait(1);
        game.Absent("SIGN UP");
        game.Until(() => game.CanTap("SIGN UP"), seconds: 2);

        game.Restart();
        // The untouched intro above lasted more than a second, so getting the options within half
        // a second shows that the tap cut it short.
        game.TapAt(Stage.Size / 2);
        game.Until(() => game.CanTap("SIGN UP"), seconds: 0.5f);

        game.Tap("LOG IN");
        game.Expect("Welcome back");
        game.Press(Key.Escape);
        game.Expect("SIGN UP");
    }

    [Fact]
    public void APlayerSignsInByEmailIsRememberedAndSignsOut()
    {
        using var game = new Driver();
        // The account and its label have to exist before the game starts. Without a label the
        // player would land in the wizard and not in the game.
        game.Api.SignUp().FoundLabel();
        LogIn(game, ApiClient.Password);
        game.Until(() => InGame);
        // No token may travel with the request that is meant to fetch one.
        Assert.DoesNotContain("token", game.Network.Last(LOGIN).Headers.Keys);

        // Nothing is typed after the restart, so only the saved session can lead back into the
        // game.
        game.Restart();
        game.Until(() => InGame, seconds: 3);

        AuthController.Logout();
        game.Wait(1);
        game.Expect("SIGN UP");
        Assert.False(Saved.Token.Exists);
        Assert.Null(APIManager.currentUser);
    }

    [Fact]
    public void ShowingThePasswordLeavesTheKeysWithTheFieldSoEnterSignsIn()
    {
        using var game = new Driver();
        game.Api.SignUp().FoundLabel();
        Open(game, "#LoginPressed", "#LoginEmailPressed");
        game.Fill("#email_login", EMAIL);
        game.Fill("#password_login", ApiClient.Password);
        // If this button took the focus from the password field, the Enter that follows would no
        // longer submit the form.
        game.Tap("#ShowPasswordPressed");

        game.Press(Key.Enter);
        game.Until(() => InGame);
    }

    /// <summary>
    /// Only a message from the backend itself is passed on. No answer, a bare 500, a page that is
    /// not JSON and a reply without a token all read as a connection error.
    /// </summary>
    [Theory]
    [InlineData(401, """{"message":"No match."}""", "No match.")]
    [InlineData(0, "", APIManager.ConnectionError)]
    [InlineData(500, "", APIManager.ConnectionError)]
    [InlineData(200, "<html>", APIManager.ConnectionError)]
    [InlineData(200, "{}", APIManager.ConnectionError)]
    public void AFailedSignInSaysWhyAndKeepsWhatWasTyped(int status, string reply, string message)
    {
        using var game = new Driver();
        game.Network.Replace(LOGIN, reply, status);
        LogIn(game, "wrong");
        game.Expect(message);
        game.Tap("#DialogAccept");

        game.Until(() => game.CanTap("#Login"));
        // The dialog must leave the form as it was, so the player can correct a typing error
        // instead of starting over.
        Assert.Equal("wrong", game.Find<TextField>("#password_login").Value);
        Assert.Null(APIManager.currentToken);
    }

    [Fact]
    public void SigningUpByEmailChecksTheFormAndLeadsToTheWizard()
    {
        using var game = new Driver();
        // This takes the address in EMAIL, which the last step below needs to be told that it
        // already exists.
        game.Api.SignUp();
        Open(game, "#SignupPressed", "#SignupEmailPressed");
        // The password is filled in first so that its missing confirmation is the next fault once
        // the name is right. Each step mends the fault of the one before, which fixes the order of
        // checks: name, passwords, address, backend.
        game.Fill("#password_login", "secret-1");
        (string Field, string Typed, string Complaint)[] steps =
        [
            ("#name_signup", " Ada ", "Please enter your full name."),
            ("#name_signup", " Ada  van   Dyke ", "Make sure your passwords match."),
            ("#passwordConfirm", "secret-1", "Please enter a valid email address."),
            ("#email_login", EMAIL, "already exists"),
        ];
        foreach (var (field, typed, complaint) in steps)
        {
            game.Fill(field, typed);
            game.Tap("#CreateAccount");
            game.Expect(complaint);
            game.Tap("#DialogAccept");
        }

        game.Fill("#email_login", "ada@example.com");
        game.Press(Key.Enter);
        game.Until(() => InWizard);
        // The typed name " Ada  van   Dyke " is trimmed, its inner runs of spaces shrink to one,
        // and the split is at the first space, so the last name keeps both words.
        Assert.Equal(("Ada", "van Dyke"), (APIManager.currentUser?.firstName, APIManager.currentUser?.lastName));
    }

    [Fact]
    public void SigningUpByPhoneTakesTheCodeThatIsShown()
    {
        using var game = new Driver();
        Open(game, "#SignupPressed", "#SignupPhonePressed");
        game.Fill("#nameInput", "Robin Vale");
        // Nine digits are one too few, so Enter must send nothing. The full number of ten follows
        // below.
        game.Fill("#phoneNumberInput", "202555014");
        game.Press(Key.Enter);
        Assert.Empty(game.Network.Sent("/phone/code"));

        game.Fill("#phoneNumberInput", "2025550143");
        // The dropped request must leave the form usable, so that closing the message and tapping
        // again is enough.
        game.Network.Drop("/phone/code").Once();
        game.Tap("#NextPressed");
        game.Expect("There was an error connecting to the Server! Please try again!");
        game.Press(Key.Escape);
        game.Tap("#NextPressed");
        game.Expect("Enter the code we sent to +1 (202) 555-0143 to sign in.");
        var code = Assert.Single(game.Notices).Secret;
        game.Expect($"code is {code}");

        // The code differs from run to run, so the wrong one is chosen to be certain to miss:
        // "0000", or "1111" should the real code be "0000".
        game.Fill("#pinInput", code == "0000" ? "1111" : "0000");
        game.Tap("#SignUpPressed");
        game.Expect("That code is not right.");
        game.Tap("#DialogAccept");
        game.Fill("#pinInput", code);
        game.Tap("#SignUpPressed");
        // A used code has no further purpose, so its notice must leave the screen.
        game.ExpectGone($"code is {code}");
        game.Until(() => InWizard);
    }

    [Fact]
    public void APhoneNumberWithoutAnAccountIsToldToSignUpAndOneWithAnAccountLogsIn()
    {
        using var game = new Driver();
        Open(game, "#LoginPressed", "#LoginPhonePressed");
        game.Fill("#phoneNumberInput", "2025550143");
        game.Tap("#NextPressed");
        game.Expect("No account uses that phone number. Sign up first.");
        game.Tap("#DialogAccept");
        game.Until(() => game.CanTap("#NextPressed"));
        // The number has to survive the refusal, because the second attempt below sends it without
        // typing it again.
        Assert.Equal("2025550143", game.Find<TextField>("#phoneNumberInput").Value);

        // The account is made past the screens, with the country code 1 in front of the ten digits
        // that the form takes. The token is kept in Api so that FoundLabel acts for this player.
        game.Api.Put("/v1/auth/phone/code", new PhoneLoginRequestData { number = "12025550143", user = new() { firstName = "Robin" } });
        game.Api.Token = game.Api.Post<UserLoginResults>(
            "/v1/auth/login/phone", new PhoneCodeData { number = "12025550143", code = game.Notices.Last().Secret }).token;
        game.Api.FoundLabel();
        game.Tap("#NextPressed");
        // Several codes have been sent by now, and only the newest belongs to this attempt.
        game.Fill("#pinInput", game.Notices.Last().Secret);
        game.Tap("#SignUpPressed");
        game.Until(() => InGame);
        Assert.Equal("Robin", APIManager.currentUser?.firstName);
    }

    [Theory]
    [InlineData("Facebook")]
    [InlineData("Google")]
    [InlineData("Apple")]
    public void AServiceIsRememberedOnlyOnceTheBackendHasAcceptedIt(string service)
    {
        using var game = new Driver();
        var road = $"POST /v1/auth/login/{service.ToLowerInvariant()}";
        // The player confirms at the service but the backend fails once, so nothing may be saved
        // yet. Remembering it here would repeat a refused sign-in at the next start.
        game.Network.Fail(road).Once();
        Open(game, "#SignupPressed", $"#Signup{service}Pressed", "#ConfirmAccount");
        game.Expect(Network.FailureMessage);
        Assert.Equal((false, false, false), Remembered());

        game.Tap("#DialogAccept");
        game.Tap($"#Signup{service}Pressed");
        game.Tap("#ConfirmAccount");
        game.Until(() => InWizard);
        Assert.Equal((service == "Facebook", service == "Google", service == "Apple"), Remembered());

        // FoundLabel has to act for the account just made on screen, hence its token. With a label
        // in place the restart leads to the game and not back to the wizard.
        game.Api.Token = APIManager.currentToken;
        game.Api.FoundLabel();
        game.Restart();
        game.Until(() => InGame);
        // One failed and one accepted request make two. Facebook adds a third, because its saved
        // login is sent again at the restart, while the other two come back without repeating
        // theirs.
        Assert.Equal(service == "Facebook" ? 3 : 2, game.Network.Sent(road).Count);

        static (bool, bool, bool) Remembered() => (Saved.FacebookLogin.Exists, Saved.GoogleToken.Exists, Saved.AppleToken.Exists);
    }

    [Fact]
    public void TheGameStandsStillWhileTheFacebookSheetCoversIt()
    {
        using var game = new Driver();
        Open(game, "#SignupPressed", "#SignupFacebookPressed");
        // Five seconds go by without the session event, since the game's time is halted, yet the
        // sheet itself still answers taps.
        game.Wait(5);
        Assert.True(game.CanTap("#ConfirmAccount"));
        Assert.Equal(0, game.Stage.TimeScale);
        Assert.DoesNotContain("Analytic event: START_SESSION", game.Logged);

        game.Tap("#ConfirmAccount");
        // Time has to run again directly after the tap, or the waiting sign-in and the session
        // event would never come.
        Assert.Equal(1, game.Stage.TimeScale);
        game.Until(() => InWizard);
        game.Wait(3);
        Assert.Contains("Analytic event: START_SESSION", game.Logged);
    }

    [Theory]
    [InlineData("Facebook", "Sorry, there was an error logging into Facebook.")]
    [InlineData("Google", "Google sign in was cancelled.")]
    public void CancellingAtAServiceSaysSo(string service, string message)
    {
        using var game = new Driver();
        Open(game, "#LoginPressed", $"#Login{service}Pressed", "#CancelAccount");
        game.Expect(message);
    }

    [Fact]
    public void TheStandInAccountsAreNotOfferedToAnotherServer()
    {
        // With another API address the sign-in must stop before anything is sent, so the request
        // list stays empty.
        using var game = new Driver { Config = new GameConfig { ApiUrl = "https://api.tunebrix.example/api" } };
        Open(game, "#LoginPressed", "#LoginApplePressed");
        game.Expect("Apple sign-in is unavailable");
        Assert.Empty(game.Network.Requests);
    }

    [Fact]
    public void ARefusedSessionIsForgottenWithoutAPopup()
    {
        using var game = new Driver().Start(() => Saved.Token.Save("stale"));
        // The backend does not know this token. The tap also proves that no popup about it lies
        // over the options.
        game.Tap("SIGN UP");
        Assert.False(Saved.Token.Exists);
    }

    /// <summary>
    /// None of these replies says that the session is invalid, so it must be kept. This is the
    /// opposite of the refused token above.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(503, """{"message":"Back soon."}""")]
    [InlineData(429, "")]
    [InlineData(200, "<html>")]
    public void ASessionOutlastsAStartAtWhichItCannotBeChecked(int status, string reply)
    {
        using var game = new Driver();
        // The bad reply is given once only, so the check after the restart gets a proper answer
        // and the kept session leads into the game.
        game.Network.Replace("PUT /heartbeat", reply, status).Once();
        game.StartSignedIn();
        game.Expect(APIManager.ConnectionError, "SIGN UP");

        game.Restart();
        game.Until(() => InGame);
    }

    [Fact]
    public void ASignInByHandReplacesASessionThatCouldNotBeChecked()
    {
        using var game = new Driver();
        game.Api.SignUp().FoundLabel();
        // Without Once the drop lasts for the whole test, so the saved Facebook login can never be
        // checked and stays saved after the failed start.
        game.Network.Drop("POST /login/facebook");
        game.Start(() => Saved.FacebookLogin.Save("{}")).SkipIntro();
        Assert.True(Saved.FacebookLogin.Exists);

        // The connection error from the failed start covers the options and has to be accepted
        // first.
        game.TapEach("#DialogAccept", "#LoginPressed", "#LoginEmailPressed");
        game.Fill("#email_login", EMAIL);
        game.Fill("#password_login", ApiClient.Password);
        game.Tap("#Login");
        game.Until(() => InGame);
        // The email sign-in must remove the Facebook login, or the next start would try the old
        // account again.
        Assert.Equal((false, true), (Saved.FacebookLogin.Exists, Saved.Token.Exists));
    }

    [Fact]
    public void TheDailyRewardWaitsBehindTheIntroEvenWhenEscapeSkipsIt()
    {
        // Consent is saved beforehand so that the privacy notice does not get in front of the
        // reward.
        using var game = new Driver().StartSignedIn(arrange: () => Saved.PrivacyDialogAccepted.Save(true));
        game.Skip(24);
        game.Restart();
        game.Wait(1);
        // The popup is already open but cannot be tapped, because the intro covers it. Escape must
        // end the intro and not close the reward as well.
        Assert.True(UIManager.instance.dailyRewardPopup.Active);
        Assert.False(game.CanTap("CLAIM"));

        game.Press(Key.Escape);
        game.Wait(1);
        Assert.True(game.CanTap("CLAIM"));
    }

    [Fact]
    public void APlayerWithoutGenresStaysInTheWizardAfterAnAutomaticSignIn()
    {
        using var game = new Driver();
        // This label is created without genres, which leaves the setup unfinished.
        game.Api.SignUp().Post("/v1/labels/", new CreateLabelRequestData { labelName = "Half Done" });
        // The reply is held back until the start is over, so it arrives late. The wait of 3
        // seconds then leaves time for a wrong jump into the game to show.
        var heartbeat = game.Network.Hold("PUT /heartbeat");
        game.StartSignedIn();
        heartbeat.Lift();
        game.Wait(3);
        Assert.True(InWizard);
    }

    /// <summary>
    /// Does not wait for the outcome, so a caller can expect either the game or an error message.
    /// </summary>
    static void LogIn(Driver game, string password)
    {
        Open(game, "#LoginPressed", "#LoginEmailPressed");
        game.Fill("#email_login", EMAIL);
        game.Fill("#password_login", password);
        game.Tap("#Login");
    }

    /// <summary>
    /// Starts the game itself, so saved values, accounts and network replies that the start should
    /// meet have to be set up before this call.
    /// </summary>
    static void Open(Driver game, params string[] taps) => game.Start().SkipIntro().TapEach(taps);
}
