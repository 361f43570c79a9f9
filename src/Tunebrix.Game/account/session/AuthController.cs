namespace Tunebrix.Game;

/// <summary>Sends the sign-in requests, keeps what the next start needs to sign in by itself, and signs out.</summary>
public sealed partial class AuthController : Component
{
    public const string Heartbeat = "/v1/auth/heartbeat";

    const string NoConnection = "There was an error connecting to the Server! Please try again!";
    const float LogoutDelay = 0.2f;

    public static AuthController instance => Scene.Current.Get<AuthController>();

    /// <summary>The callback gets null after a failure, which has been reported.</summary>
    public static void LoginUserViaEmail(string? email, string? password, Action<UserLoginResults?> callback) =>
        CheckPassword(email, password, reply => callback(reply.SessionOrReported()));

    /// <summary>The e-mail sign-in, for a caller that reports a failure itself.</summary>
    public static void CheckPassword(string? email, string? password, Action<Reply<UserLoginResults>> callback)
    {
        var data = new EmailLoginRequestData { email = email ?? "", password = password ?? "", versionNumber = GameConfig.Current.Version };
        Send(HttpMethod.Post, "/v1/auth/login/email", data, callback);
    }

    /// <summary>Asks for a text code for a player who has an account.</summary>
    public static void LoginUserViaPhone(string number, Action<UserLoginResults?> callback) =>
        LoginUserViaPhone(new PhoneLoginRequestData { number = number }, callback);

    /// <summary>Asks for a text code for a new player.</summary>
    public static void LoginUserViaPhone(string firstName, string lastName, string number, Action<UserLoginResults?> callback)
    {
        var push = GetPushID.instance;
        var user = new PhoneLoginUserData
        {
            firstName = firstName,
            lastName = lastName,
            deviceType = push.myDevice,
            pushId = push.CurrentToken,
        };
        LoginUserViaPhone(new PhoneLoginRequestData { number = number, user = user }, callback);
    }

    public static void LoginUserViaPhone(PhoneLoginRequestData data, Action<UserLoginResults?> callback) =>
        Send(HttpMethod.Put, "/v1/auth/phone/code", data, reply =>
        {
            if (!reply.IsSuccess)
                Fail("Phone Error: ", reply, showError: true);
            callback(reply.Data);
        });

    public static void SendPhoneAuthCode(string code, string phoneNumber, Action<Reply<UserLoginResults>> callback) =>
        APIManager.SendRequest("/v1/auth/login/phone", HttpMethod.Post, callback, new PhoneCodeData
        {
            code = code,
            number = phoneNumber,
            versionNumber = GameConfig.Current.Version,
        });

    /// <summary>Asks whose session a stored token is.</summary>
    public static void HeartBeat(string token, Action<Reply<UserLoginResults>> callback)
    {
        var request = new Request(HttpMethod.Put, new Uri(APIManager.ApiUrl + Heartbeat)) { ContentType = Http.JSON };
        request.Headers["token"] = token;
        Http.Send<UserLoginResults>(request, reply =>
        {
            reply.Data?.token ??= token;
            if (reply.Session is null)
                Log.Error(reply.Refused ? "Error with heart beat! " + reply.TextWithoutSecrets : "Error with heart beat!");
            callback(reply);
        });
    }

    public static void CacheEmailTokenDetails(string token)
    {
        ForgetEarlierSession();
        Saved.Token.Save(token);
    }

    /// <summary>Deletes all that an automatic sign-in could be made with.</summary>
    public static void ForgetSession()
    {
        Saved.FacebookLogin.Delete();
        Saved.Token.Delete();
        Saved.AppleToken.Delete();
        Saved.GoogleToken.Delete();
    }

    /// <summary>Forgets the player and starts the game over.</summary>
    public static void Logout()
    {
        UIManager.ShowLoading(true);
        Saved.DataFile.Delete();
        FacebookManager.LogoutOfFacebook();
        Devices.Current.Google.SignOut();
        instance.After(LogoutDelay, () =>
        {
            // A reply that arrived meanwhile may have saved something of the player again.
            Saved.DataFile.Delete();
            MainScene.Reload();
        });
    }

    // A session that could not be checked at start is still stored, and gives way to a sign-in made by hand.
    static void ForgetEarlierSession()
    {
        if (!GameManager.AutoLogin)
            ForgetSession();
    }

    // There is no session yet, so these requests go without its headers.
    static void Send(HttpMethod method, string path, object data, Action<Reply<UserLoginResults>> callback) =>
        Http.Send(Http.ToBackend(method, path, data), callback);

    static void Fail(string logPrefix, Reply<UserLoginResults> reply, bool showError)
    {
        if (reply.Answered)
            Log.Info(logPrefix + reply.StatusMessage);
        AccountManager.LoginFailed(keepSession: !reply.Rejected);
        if (showError && reply.Answered)
            reply.SessionOrReported();
        else if (showError)
            UIManager.ShowPopup(UIManager.Popups.OK, false, NoConnection);
    }
}
