/*
 * Decides which part of the sign-in is on show and how high the panel stands. ShowBegin starts
 * with the film and an empty panel; ShowLoginOptions then fills it with buttons if no automatic
 * sign-in could be made. From there the handlers lead to the e-mail or phone forms, and the wizard
 * takes the whole panel. Changes of part go through HideSignIn, which clears the panel before the
 * next part is turned on. FadeOut reveals the game, and HideEnd tidies up once the screen has
 * gone.
 */
namespace Tunebrix.Game;

/// <summary>Hosts all that comes before the game: the splash film, a panel with the ways to sign in, and the wizard.</summary>
public sealed partial class LoginUI : UIBase
{
    /// <summary>The parts that the screen hosts.</summary>
    public enum Screens
    {
        LOGIN,
        LABEL_DETAILS,
        GENRES,
        EMAIL,
    }

    public static LoginUI instance => UIManager.instance.loginUI;

    /// <summary>Whether the game has been entered behind the splash film or the wizard, which have yet to fade.</summary>
    public bool CoversGame => Active && GameManager.AutoLogin && APIManager.currentUser is not null;

    public static void ShowLabelNameScreen()
    {
        instance.ForceHideVideo();
        instance.HideSignIn();
        instance.labelNameScreen.Show();
        instance.labelNameScreen.SetupForEdit(false);
        if (APIManager.currentLabel is null)
            Saved.SystemFile.Delete();
    }

    public static void ShowAccountCreationIntro()
    {
        // Comes first, since it hides the forms and raises the panel that the wizard is shown on.
        instance.MakeWayForWizard();
        AccountCreationUI.ShowIntro();
        AnalyticsHelper.createEvent(TAGS.REGISTERED);
    }

    public static void ShowAccountCreationGenres()
    {
        instance.MakeWayForWizard();
        AccountCreationUI.ShowGenres();
    }

    public void ShowScreen(Screens s)
    {
        // Turns the forms off even when the same one is wanted again, so a form must be chosen
        // after this call and not before it.
        HideSignIn();
        // HideSignIn leaves the wizard alone, so it is switched here.
        accountCreationScreen.Active = s is Screens.LABEL_DETAILS or Screens.GENRES;
        switch (s)
        {
            case Screens.LOGIN:
                loginScreen.Active = true;
                SetPanelState(LoginPanelState.SECONDARY, SlideTime);
                break;
            case Screens.EMAIL:
                emailScreens.Show();
                // The height of EXTENDED is not fixed: PresentForm animates it to the measured
                // height of the form that is chosen next.
                SetPanelState(LoginPanelState.EXTENDED, SlideTime);
                break;
            case Screens.LABEL_DETAILS or Screens.GENRES:
                accountCreationScreen.ShowScreen(
                    s == Screens.GENRES ? AccountCreationUI.Screens.GENRES : AccountCreationUI.Screens.LABEL_DETAILS);
                SetPanelState(LoginPanelState.FULL, SlideTime);
                break;
        }
    }

    /// <summary>No automatic sign-in could be made, so the player is asked.</summary>
    /// <param name="keepSession">The backend could not say whether the stored session holds, so the next start tries it again.</param>
    public void ShowLoginOptions(bool keepSession = false)
    {
        if (keepSession)
        {
            // Waits for the end of the intro, so that the message does not cover the film.
            onboardingUI.splashController.FinishedStartCallback(APIManager.ShowConnectionError);
        }
        else
        {
            Log.Warning("Deleting login tokens");
            AuthController.ForgetSession();
        }
        loginOptions.Active = true;
        ShowInitialOptionsFadeIn();
        // While the intro plays, forcePanelStateOff turns this into OFF and IntroEnded raises the
        // panel later. If the intro is over, this call raises it. Either order works, because
        // IntroEnded looks at loginOptions, which is active by now.
        SetPanelState(LoginPanelState.INITIAL, SlideTime);
    }

    /// <summary>Reveals the game that has been entered behind the screen.</summary>
    public void FadeOut() => Leave(this.FadeTo(0, SlideTime)).Then(() => UIManager.HideScreen(UIManager.Screens.LOGIN));

    public void LoginPressed() => ShowRoads(LoginOptionGroups.LOGIN);

    public void SignupPressed() => ShowRoads(LoginOptionGroups.SIGNUP);

    public void BackToInitialOptionsPressed()
    {
        ShowLoginOptionAnimated(LoginOptionGroups.INITIAL_OPTIONS);
        SetPanelState(LoginPanelState.INITIAL, SlideTime);
    }

    public void LoginEmailPressed()
    {
        // Hosts first, then picks the form: ShowScreen hides and shows emailScreens, and ShowLogin
        // arranges the fields and registers the screen as active.
        ShowScreen(Screens.EMAIL);
        EmailAccountUI.ShowLogin();
    }

    public void SignupEmailPressed()
    {
        ShowScreen(Screens.EMAIL);
        emailScreens.CreateAccountWithEmail();
    }

    public void ResetPasswordPressed()
    {
        // Usually called from one of the e-mail forms. Hiding and showing them does not touch
        // resetPasswordBackLocation, so Back still finds that form.
        ShowScreen(Screens.EMAIL);
        EmailAccountUI.ShowResetPassword();
    }

    public void LoginPhonePressed() => ShowPhone(PhoneAccountUI.Mode.LOGIN);

    public void SignupPhonePressed() => ShowPhone(PhoneAccountUI.Mode.SIGNUP);

    public static void LoginFacebookPressed() => AccountManager.LoginToFacebookThenApp(showError: true);

    public static void SignupFacebookPressed() => LoginFacebookPressed();

    public static void LoginGooglePressed() => AuthController.LoginUserViaGoogle();

    public static void SignupGooglePressed() => LoginGooglePressed();

    public static void LoginApplePressed() => AuthController.LoginUserViaApple();

    public static void SignupApplePressed() => LoginApplePressed();

    public static void TermsOfServicePressed() => WebSite.Open(WebSite.Terms);

    public static void ProfilePicPressed()
    {
        Log.Info("Profile Pic Pressed");
        // The callback is handed the picture and disposes of it, as nothing here keeps it.
        AccountManager.SelectUserImage(picture => picture.Dispose());
    }

    public static void BackgroundPicPressed()
    {
        Log.Info("Background Pic Pressed");
        AccountManager.SelectBackgroundImage(picture => picture.Dispose());
    }

    public override void ShowBegin()
    {
        ResetPanel();
        base.ShowBegin();
        (AnchoredPosition, Alpha) = (Vector2.Zero, 1);
        // An automatic sign-in may still succeed, so the buttons stay off until ShowLoginOptions.
        loginOptions.Active = labelNameScreen.Active = false;
        ShowScreen(Screens.LOGIN);
        UIManager.ShowUniversalNav(false);
    }

    public override void HideBegin()
    {
        AudioManager.StopStream();
        // Also makes CoversGame false from the moment the screen starts to leave.
        GameManager.AutoLogin = false;
    }

    public override void HideEnd()
    {
        base.HideEnd();
        HideSignIn();
        accountCreationScreen.Hide();
        // Typed text lasts across the forms and is emptied here, after the screen has gone,
        // passwords included.
        emailScreens.ClearText();
        onboardingUI.splashController.StopSplash();
        UIManager.ShowUniversalNav(true);
    }

    public override void BackPressed()
    {
        // The "or" belongs to the pattern, so this reads: the buttons are on show, and the group
        // is LOGIN or SIGNUP. The forms handle Back in their own BackPressed.
        if (loginOptions.ActiveInScene && CurrentOptionsIndex is LoginOptionGroups.LOGIN or LoginOptionGroups.SIGNUP)
            BackToInitialOptionsPressed();
    }

    void ShowRoads(LoginOptionGroups group)
    {
        // The group may already be the current one, as when Back leads from the sign-up form to
        // SignupPressed. The outgoing and incoming node are then the same, and HoldBack kills the
        // way out before the way in starts.
        ShowLoginOptionAnimated(group);
        // Needed for that way back too, since loginScreen is off while a form is open.
        ShowScreen(Screens.LOGIN);
    }

    void ShowPhone(PhoneAccountUI.Mode mode)
    {
        HideSignIn();
        phoneAccountScreen.Show();
        // Must follow Show, because the phone screen's ShowBegin puts it into LOGIN.
        phoneAccountScreen.SetMode(mode);
        SetPanelState(LoginPanelState.EXTENDED, SlideTime);
    }

    void MakeWayForWizard()
    {
        // Or the end of the intro would hand over to a game that has not been entered.
        GameManager.AutoLogin = false;
        HideSignIn();
        // FULL clears forcePanelStateOff, so the wizard comes up even during the intro.
        SetPanelState(LoginPanelState.FULL, SlideTime);
    }

    void HideSignIn()
    {
        // Turns off the outer node only, so the chosen group and the state of loginOptions outlast
        // a visit to a form.
        loginScreen.Active = false;
        emailScreens.Hide();
        phoneAccountScreen.Hide();
    }
}
