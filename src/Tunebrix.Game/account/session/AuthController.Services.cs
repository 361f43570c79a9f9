/*
 * Signs players in through Facebook, Google or Apple and passes the result to the backend.
 * Facebook sends a profile and caches the request itself, which AccountManager.AttemptAutoLogin
 * replays at the next start. Google and Apple first obtain a token from the device, exchange it
 * through APIManager, and share GeneralLoginCallback for the reply. That callback stores the
 * session before AccountManager routes the player onward.
 */
namespace Tunebrix.Game;

// Signing in with an account at Facebook, Google or Apple.
partial class AuthController
{
    const float GooglePopupDelay = 0.1f;

    /// <summary>
    /// Built anew on each read, so it follows the current GameConfig.
    /// </summary>
    static SignInOptions GoogleOptions => new(["openid", "email"], GameConfig.Current.GoogleWebClientId);

    /// <summary>
    /// Missing profile fields become empty strings, while the id and the Facebook token are passed
    /// on as they are. The other overload sends the request and caches it whole.
    /// </summary>
    public static void LoginUserViaFacebook(FacebookUser profile, string? facebookToken, Action<UserLoginResults?> callback, bool showError)
    {
        Log.Info("Login via Facebook");
        var data = new FacebookLoginRequestData
        {
            firstName = profile.first_name ?? "",
            lastName = profile.last_name ?? "",
            sex = profile.gender ?? "",
            email = profile.email ?? "",
            birthday = profile.birthday ?? "",
            uuid = profile.id,
            facebookToken = facebookToken,
            versionNumber = GameConfig.Current.Version,
            pushId = GetPushID.instance.CurrentToken,
            deviceType = GetPushID.instance.myDevice,
        };
        Log.Info("The push id arrived.");
        LoginUserViaFacebook(data, callback, showError);
    }

    /// <summary>A success is kept for the next start. Without <paramref name="showError"/>, a failure calls nobody back.</summary>
    public static void LoginUserViaFacebook(FacebookLoginRequestData data, Action<UserLoginResults?> callback, bool showError) =>
        Send(HttpMethod.Post, "/v1/auth/login/facebook", data, reply =>
        {
            if (reply.Session is null)
                Fail("Facebook Error: ", reply, showError);
            else
                CacheFacebookLoginDetails(data);
            if (showError || reply.Session is not null)
                callback(reply.Session);
        });

    public static void CacheFacebookLoginDetails(FacebookLoginRequestData data)
    {
        // The earlier session is forgotten before the new details are written, so the save has the
        // last word.
        ForgetEarlierSession();
        Saved.FacebookLogin.Save(Json.Write(data));
    }

    public static void LoginUserViaGoogle() => Devices.Current.Google.SignIn(GoogleOptions, GoogleFinished);

    /// <summary>
    /// Differs from LoginUserViaGoogle only in the Silent flag; both end in GoogleFinished.
    /// </summary>
    public static void LoginSilentGoogle() => Devices.Current.Google.SignIn(GoogleOptions with { Silent = true }, GoogleFinished);

    public static void LoginToAppWithGoogleCallback(Reply<UserLoginResults> reply)
    {
        Log.Info("Google Login Callback Reached");
        GeneralLoginCallback(reply);
        // Set only after GeneralLoginCallback has stored the session and routed the player; a
        // failed reply leaves the flag as it was.
        if (reply.Session is not null)
            Saved.GoogleToken.Save(1);
    }

    public static void LoginUserViaApple() => Devices.Current.Apple.SignIn(new SignInOptions(["name", "email"]), AppleLoginCallback);

    public static void AppleLoginCallback(SignInResult args)
    {
        // Without a token there is nothing to send, so the attempt ends with a log entry and no
        // loading overlay.
        if (args.Token is null)
        {
            AppleLoginError();
            return;
        }
        // The overlay stays up until GeneralLoginCallback takes it down, whatever the reply.
        UIManager.ShowLoading(true);
        APIManager.LoginWithApple(args.DisplayName, args.Token, LoginToAppWithAppleCallback);
    }

    public static void AppleLoginError() => Log.Info("Apple sign in error!");

    public static void LoginToAppWithAppleCallback(Reply<UserLoginResults> reply)
    {
        GeneralLoginCallback(reply);
        if (reply.Session is not null)
            Saved.AppleToken.Save(1);
    }

    public static void GeneralLoginCallback(Reply<UserLoginResults> reply)
    {
        UIManager.ShowLoading(false);
        // StartSession returns false for a reply without a session, which leads to the failure
        // steps below.
        if (AccountManager.StartSession(reply.SessionOrReported()))
        {
            Log.Info("success");
            AccountManager.FinalDefaultLoginCallback(true);
            return;
        }
        if (reply.Refused)
            Log.Info("Login Error: " + reply.TextWithoutSecrets);
        // Ends the Google sign-in on the device when the backend gave no session.
        Devices.Current.Google.SignOut();
    }

    static void GoogleFinished(SignInResult result)
    {
        if (result.Token is not null)
        {
            Log.Info("Google Login Successful!");
            UIManager.ShowLoading(true);
            APIManager.LoginWithGoogle(result.Token, LoginToAppWithGoogleCallback);
            return;
        }
        Log.Info(result.Cancelled ? "Google Sign in cancelled" : "Google Sign in error: " + result.Error);
        // Cancelled and failed sign-ins both reach this point, and the popup opens 0.1 seconds
        // later instead of inside the callback.
        instance.After(GooglePopupDelay, () =>
            UIManager.OpenNativeOneButtonPopup("Google Sign In Status", "Google sign in was cancelled."));
    }
}
