namespace Tunebrix.Game;

/// <summary>Starts the app, and takes a signed-in player into the game.</summary>
public sealed partial class GameManager : Component
{
    const float SessionEventDelay = 3;

    bool autoLogin = true;

    // What the sign-in with the last run's session came to; unknown while its reply is awaited.
    bool? resumedSession;

    public static GameManager instance => Scene.Current.Get<GameManager>();

    /// <summary>True while the session is one that signed in by itself, without the player seeing a sign-in step.</summary>
    public static bool AutoLogin
    {
        get => instance.autoLogin;
        set => instance.autoLogin = value;
    }

    /// <summary>Notes whether the session that the last run left was accepted; only the first answer counts.</summary>
    public static void SessionResumed(bool accepted) => instance.resumedSession ??= accepted;

    public static int GetEarningsFromLevel(int level) => LevelCurve.GetEarningsFromLevel(level);

    public static int GetLevelFromEarnings(int totalEarnings) => LevelCurve.GetLevelFromEarnings(totalEarnings);

    public static float GetNormalizedProgress(int earnings) => LevelCurve.GetNormalizedProgress(earnings);

    /// <summary>The backend has no such ranking to ask for, so the answer comes at once and is empty.</summary>
    public static void RetrieveRanking(string rankID, Action<Reply?> callback) => callback(null);

    /// <summary>Opens a page in the in-app browser.</summary>
    public static void OpenURL(string? url) => Devices.Current.Browser.Open(url ?? "");

    public static void BrowserBackPressed()
    {
        var browser = Devices.Current.Browser;
        if (browser.CanGoBack)
            browser.GoBack();
        else
            browser.Close();
    }

    protected override void Start()
    {
        UIManager.ShowScreen(UIManager.Screens.LOGIN, exclusive: true);
        autoLogin = AccountManager.AttemptAutoLogin();
        ImageCache.Setup();
        Scene.Run(Devices.Current.DeepLinks.OpenSession(), LogDeepLink);
        After(SessionEventDelay, ReportSessionStart);
        Log.Info($"Max Texture Size is: {Texture.LongestSide}");
    }

    // The login screen clears the flag as it hides, which is often before the event goes.
    void ReportSessionStart() =>
        AnalyticsHelper.createEvent(TAGS.START_SESSION, new() { autologin = (resumedSession ?? autoLogin) ? 1 : 0 });

    static void LogDeepLink(DeepLinkSession session)
    {
        if (session.Error is not null)
            Log.Error("Error : " + session.Error);
        else if (session.Parameters is not null)
            Log.Info("Deeplink params : " + session.Parameters);
    }
}
