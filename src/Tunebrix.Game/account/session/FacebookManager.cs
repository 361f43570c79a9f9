namespace Tunebrix.Game;

/// <summary>Starts the Facebook service, and signs a player in with the profile that it gives.</summary>
public sealed class FacebookManager : Component
{
    const string ProfileQuery = "me?fields=id,first_name,last_name,email,gender,birthday";
    const string LoginError = "Sorry, there was an error logging into Facebook.";

    static readonly string[] loginParams = ["public_profile", "email"];

    public static bool isUserLoggedIn => Facebook.Token is not null;

    static IFacebookService Facebook => Devices.Current.Facebook;

    /// <summary>The callback hears whether the player is signed in to the game, unless they never got past Facebook's own page.</summary>
    public static void LoginWithFacebook(Action<bool> callback, bool showError) => Facebook.SignIn(new SignInOptions(loginParams), result =>
    {
        if (result is { Cancelled: false, Error: null } && isUserLoggedIn)
        {
            GetUserInfo(graph => ProfileArrived(graph, callback, showError));
            return;
        }
        Log.Error($"Error with logging into facebook: Cancelled: {result.Cancelled} Error: {result.Error}");
        APIManager.ShowServerError(LoginError);
    });

    public static void GetUserInfo(Action<GraphResult> callback) => Facebook.Query(ProfileQuery, callback);

    public static void LogoutOfFacebook()
    {
        if (isUserLoggedIn)
            Facebook.SignOut();
    }

    protected override void Awake()
    {
        if (Facebook.IsInitialized)
            Facebook.ActivateApp();
        else
            Facebook.Initialize(Initialized, GameShown);
    }

    static void Initialized()
    {
        if (Facebook.IsInitialized)
            Facebook.ActivateApp();
        else
            Log.Info("Failed to Initialize the Facebook SDK");
    }

    // The game stands still while Facebook's page covers it.
    static void GameShown(bool shown) => Stage.Current.TimeScale = shown ? 1 : 0;

    static void ProfileArrived(GraphResult graph, Action<bool> callback, bool showError)
    {
        if (graph.Error is not null || Json.Read<FacebookUser>(graph.RawResult ?? "") is not { } profile)
        {
            Log.Error(graph.Error ?? "The Facebook profile could not be read.");
            APIManager.ShowServerError(LoginError);
            callback(false);
            return;
        }
        Log.Info("Graph Result Raw Result: " + graph.RawResult);
        UIManager.ShowLoading(showError);
        AuthController.LoginUserViaFacebook(profile, Facebook.Token, Answered, showError);

        void Answered(UserLoginResults? results)
        {
            UIManager.ShowLoading(false);
            callback(AccountManager.StartSession(results));
        }
    }
}
