/*
 * Starts sign-ins, stores the session they yield and decides which screen follows. The email,
 * phone and Facebook methods hand their request to a controller together with a callback from this
 * class. Those callbacks put the token and user into APIManager through StartSession, except for
 * the phone sign-in, which keeps only the token and asks for a PIN. Successful paths meet in
 * Route, which reads the label and genres from APIManager, so the session must be stored before it
 * runs. Failures go through LoginFailed, which acts only while GameManager.AutoLogin is set.
 */
namespace Tunebrix.Game;

/// <summary>The player's account as the screens see it: signing in, where a sign-in leads, and keeping the player's record fresh.</summary>
public sealed partial class AccountManager : Component
{
    public static AccountManager instance => Scene.Current.Get<AccountManager>();

    public static void Login(string email, string password) => AuthController.LoginUserViaEmail(email, password, DefaultEmailLoginCallback);

    /// <summary>
    /// The callback receives only a success flag, so FinalDefaultLoginCallback takes the token to
    /// keep from APIManager.currentToken, which must be set by then.
    /// </summary>
    public static void CreateAccount(string firstName, string lastName, string email, string password) =>
        UsersController.CreateUser(firstName, lastName, email, password, success =>
        {
            UIManager.ShowLoading(false);
            FinalDefaultLoginCallback(success);
        });

    public static void LoginWithPhone(string number) => AuthController.LoginUserViaPhone(number, PhoneLoginCallback);

    public static void CreateAccountWithPhone(string firstName, string lastName, string phoneNumber) =>
        AuthController.LoginUserViaPhone(firstName, lastName, phoneNumber, PhoneLoginCallback);

    public static void LoginToFacebookThenApp(bool showError) => FacebookManager.LoginWithFacebook(FacebookLoginCallback, showError);

    /// <summary>Signs in with what the last run left on the device; false when it left nothing.</summary>
    public static bool AttemptAutoLogin()
    {
        // The cached Facebook sign-in is tried before the token, so a device holding both uses
        // Facebook. True means only that a request was started; its outcome arrives in the
        // callback.
        if (Json.Read<FacebookLoginRequestData>(Saved.FacebookLogin.Load()) is { } cached)
        {
            AuthController.LoginUserViaFacebook(cached, DefaultFacebookLoginCallback, showError: false);
            return true;
        }
        if (LoadAuthenticationToken() is { } token)
        {
            AuthController.HeartBeat(token, AutoLoginCallback);
            return true;
        }
        // With nothing saved there is no request to wait for, so the login options are brought up
        // from here.
        LoginFailed();
        return false;
    }

    /// <summary>
    /// Null when no token was saved, which AttemptAutoLogin takes as nothing to resume.
    /// </summary>
    public static string? LoadAuthenticationToken() => Saved.Token.Exists ? Saved.Token.Load() : null;

    /// <inheritdoc cref="LoginUI.ShowLoginOptions"/>
    public static void LoginFailed(bool keepSession = false)
    {
        // Only a failure during the automatic sign-in leads to the login options. When a player's
        // own attempt fails later, the flag is already false and the screen they are on stays.
        if (GameManager.AutoLogin)
        {
            GameManager.SessionResumed(false);
            LoginUI.instance.ShowLoginOptions(keepSession);
        }
        // Cleared after the first failure, so a second call does not report or show the options
        // again.
        GameManager.AutoLogin = false;
    }

    /// <summary>Makes the results the current session; false when there are none.</summary>
    public static bool StartSession(UserLoginResults? results)
    {
        // Null results leave the token and user of any earlier session untouched.
        if (results is null)
            return false;
        APIManager.currentToken = results.token;
        APIManager.currentUser = results.user;
        return true;
    }

    /// <summary>Takes a player who has signed in to the game or the wizard, and keeps their token for the next start.</summary>
    public static void FinalDefaultLoginCallback(bool success)
    {
        if (!success)
        {
            LoginFailed();
            return;
        }
        // Runs before Route, so the token is handed over for keeping even if the player quits
        // during the wizard.
        AuthController.CacheEmailTokenDetails(APIManager.currentToken ?? "");
        Route();
    }

    public static void DefaultEmailLoginCallback(UserLoginResults? results)
    {
        UIManager.ShowLoading(false);
        FinalDefaultLoginCallback(StartSession(results));
    }

    public static void PhoneLoginCallback(UserLoginResults? results)
    {
        UIManager.ShowLoading(false);
        // The phone screen stays in its current mode when there are no results, so the number can
        // be entered again.
        if (results is null)
            return;
        // Only the token is stored: the user stays unset here and no routing happens until the PIN
        // step.
        APIManager.currentToken = results.token;
        PhoneAccountUI.instance.SetMode(PhoneAccountUI.Mode.PIN);
    }

    /// <summary>Keeps no token: the cached Facebook sign-in stands in for it.</summary>
    public static void FacebookLoginCallback(bool success)
    {
        if (!success)
        {
            LoginFailed();
            return;
        }
        // A missing label marks a player who has not finished the wizard, so the event is sent
        // only for them.
        if (APIManager.currentLabel is null)
            AnalyticsHelper.createFacebookEvent(FBAppEvents.ActivatedApp);
        Route();
    }

    public static void DefaultFacebookLoginCallback(UserLoginResults? results)
    {
        UIManager.ShowLoading(false);
        FacebookLoginCallback(ResumeSession(results));
    }

    /// <summary>
    /// Success leads straight to the contests, without the label and genre checks that Route makes.
    /// </summary>
    public static void LoginCallback(Reply reply)
    {
        UIManager.ShowLoading(false);
        if (reply.IsSuccess)
            UIManager.ShowScreen(UIManager.Screens.CONTESTS, true);
    }

    /// <summary>Fetches the player anew. The callback runs once, whatever the reply; after a failure the old record stays.</summary>
    public static void RefreshUserInfo(Action<Reply>? callback = null) =>
        APIManager.SendRequest<UserLoginResults>(AuthController.Heartbeat, HttpMethod.Put, reply =>
        {
            // Only the user is replaced; the current token stays, even if the reply carries
            // another.
            if (reply.Data?.user is { } user)
                APIManager.currentUser = user;
            callback?.Invoke(reply);
        });

    public static void GetUserInfo(int id, Action<Reply<UserData>> callback) => APIManager.RequestUserInformation(callback, id);

    public static void ResetUserPassword(string email, Action<Reply> callback) =>
        APIManager.SendForStatus<MessageData>($"/v1/users/reset/password/{UrlPath.Escape(email)}", HttpMethod.Post, callback);

    /// <summary>
    /// The email and names are sent along unchanged from the current user, so that record should be
    /// loaded first; without one they go out as null.
    /// </summary>
    public static void UpdateUserPassword(string newPassword, Action<Reply> callback) =>
        APIManager.SendForStatus<MessageData>("/v1/users/update/player/", HttpMethod.Put, callback, new UserUpdateRequestData
        {
            email = APIManager.currentUser?.email,
            firstName = APIManager.currentUser?.firstName,
            lastName = APIManager.currentUser?.lastName,
            password = newPassword,
        });

    static void AutoLoginCallback(Reply<UserLoginResults> reply)
    {
        Log.Info(reply.Session is null ? "Auto Login Failed!" : "Auto Login Success!");
        // A reply without a session keeps the saved one unless the backend rejected it. A lost
        // connection, for example, gives Rejected false and so keepSession true.
        if (ResumeSession(reply.Session))
            FinalDefaultLoginCallback(true);
        else
            LoginFailed(keepSession: !reply.Rejected);
    }

    // A refused session ends in LoginFailed, which notes it.
    static bool ResumeSession(UserLoginResults? results)
    {
        var accepted = StartSession(results);
        if (accepted)
            GameManager.SessionResumed(true);
        return accepted;
    }

    /// <summary>
    /// The label is checked before the genres, so a player lacking both starts at the label. An
    /// empty genre list leads to the genre step, but a null list does not match the pattern and
    /// enters the game.
    /// </summary>
    static void Route()
    {
        if (APIManager.currentLabel is null)
        {
            Log.Info("No labels found, go to label creation.");
            LoginUI.ShowAccountCreationIntro();
        }
        else if (APIManager.currentUser is { selectedGenres: [] })
        {
            Log.Info("No genres found, go to genre selection.");
            LoginUI.ShowAccountCreationGenres();
        }
        else
        {
            GameManager.EnterGame(false);
        }
    }
}
