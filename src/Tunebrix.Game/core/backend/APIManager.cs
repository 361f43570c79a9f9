namespace Tunebrix.Game;

/// <summary>The game's client of its backend: it holds the session, and has one method for each endpoint.</summary>
public sealed partial class APIManager(GameConfig config, string deviceModel) : Component
{
    // The hosted backends have reserved names here: a build that plays against one gets its address as a setting.
    public const string PROD_URL = "https://api.tunebrix.example/api";
    public const string REVIEW_URL = "https://review.tunebrix.example/api";
    public const string STAGING = "https://staging.tunebrix.example/api";
    public const string DEV_URL = "http://127.0.0.1:9001/api";
    public const string DEV_URL_TORVIK = "http://torvik.local:9001/api";

    public readonly APP_STATUS appStatus = config.Server;
    public readonly bool enableAnalytics = config.EnableAnalytics;

    readonly string apiUrl = config.BackendAddress;
    readonly string userAgent = $"{deviceModel}, App {config.Version}";
    User? user;
    string? token;

    public static APIManager instance => Scene.Current.Get<APIManager>();

    public static string ApiUrl => instance.apiUrl;

    public static string UserAgent => instance.userAgent;

    /// <summary>The session token. Set it before <see cref="currentUser"/>, whose requests need it.</summary>
    public static string? currentToken
    {
        get => instance.token;
        set => instance.token = value;
    }

    /// <summary>The signed-in player, replaced by every refresh. Setting one also makes them known to the device's services.</summary>
    public static User? currentUser
    {
        get => instance.user;
        set => instance.SetUser(value);
    }

    /// <summary>The signed-in player's label, once there is one.</summary>
    public static Label? currentLabel => currentUser?.FirstLabel;

    public static bool IsCurrentUser(int? userId) => userId is not null && userId == currentUser?.id;

    public static string AddressOf(APP_STATUS server) => server switch
    {
        APP_STATUS.PRODUCTION => PROD_URL,
        APP_STATUS.REVIEW => REVIEW_URL,
        APP_STATUS.STAGING => STAGING,
        APP_STATUS.TORVIK => DEV_URL_TORVIK,
        _ => DEV_URL,
    };

    /// <summary>
    /// Sends a request of the session to an endpoint of which only the status matters. It answers with a <typeparamref name="T"/>
    /// or with nothing, and any other body is a failure. Where nothing reads the reply and its record is not known, that is
    /// <see cref="System.Text.Json.Nodes.JsonNode"/>: any JSON.
    /// </summary>
    public static void SendForStatus<T>(string uri, HttpMethod method, Action<Reply>? callback, object? data = null) where T : class =>
        Http.SendForStatus<T>(SessionRequest(uri, method, data), callback);

    /// <summary>Sends a request of the session to an endpoint that answers with a record.</summary>
    public static void SendRequest<T>(string uri, HttpMethod method, Action<Reply<T>>? callback, object? data = null) where T : class =>
        Http.Send(SessionRequest(uri, method, data), callback);

    static Request SessionRequest(string uri, HttpMethod method, object? data)
    {
        var request = Http.ToBackend(method, uri, data);
        request.Headers["User-Agent"] = UserAgent;
        request.Headers["token"] = currentToken ?? "";
        return request;
    }

    void SetUser(User? player)
    {
        if (player is null)
        {
            user = null;
            return;
        }

        AnalyticsHelper.setUser(player);
        GetPushID.instance.GetDeviceToken((id, device) => UpdateUserPushId(null, new UpdatePushId { pushId = id, device = device }));
        if (player.FirstLabel is { } label)
        {
            Saved.Exp.Save(label.exp);
            Saved.Level.Save(label.currentLevel);
        }

        user = player;
        AnalyticsHelper.instance.Identify(player);
        GPSHelper.instance.GetGPSLocation();
    }
}
