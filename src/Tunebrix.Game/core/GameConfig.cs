namespace Tunebrix.Game;

/// <summary>The settings that the game is started with. They do not change while it runs.</summary>
public sealed record GameConfig
{
    public static GameConfig Current => MainScene.instance.Config;

    /// <summary>Which backend to play against.</summary>
    public APP_STATUS Server { get; init; } = APP_STATUS.DEV;

    /// <summary>The backend's base address, ending in "/api", in place of the one that <see cref="Server"/> stands for.</summary>
    public string? ApiUrl { get; init; }

    /// <summary>The site with the help and legal pages, when it is not on the backend's host.</summary>
    public string? WebRoot { get; init; }

    /// <summary>The payment service's address, without "/v1/tokens".</summary>
    public string? PaymentUrl { get; init; }

    /// <summary>The key that the payment service issued for the game.</summary>
    public string PaymentKey { get; init; } = "";

    /// <summary>The game's page in an app store, where a player can leave a review; without one, they are sent to the site.</summary>
    public string? StorePage { get; init; }

    /// <summary>Where "Contact Us" writes to.</summary>
    public string SupportAddress { get; init; } = "support@tunebrix.example";

    /// <summary>An album in a streaming service, which the streaming sheet offers for the player's library when it is set.</summary>
    public string? AlbumPage { get; init; }

    public string Version { get; init; } = typeof(GameConfig).Assembly.GetName().Version?.ToString(3) ?? "";

    /// <summary>Encrypts the settings store. What was saved under one password is lost under another.</summary>
    public string StorePassword { get; init; } = "";

    /// <summary>Analytics events go out only against the production backend, and only while this is on.</summary>
    public bool EnableAnalytics { get; init; } = true;

    /// <summary>The key of the install-attribution service, which is not used without one.</summary>
    public string AttributionKey { get; init; } = "";

    /// <summary>The name under which the install-attribution service knows the game.</summary>
    public string AndroidAppId { get; init; } = "com.velmoraworks.tunebrix-dev";

    /// <summary>The name under which Google's sign-in service knows the game.</summary>
    public string GoogleWebClientId { get; init; } = "";

    /// <summary>The key with which Google Play's receipts are checked, in Base64.</summary>
    public string GooglePlayPublicKey { get; init; } = "";

    /// <summary>The base address that requests go to.</summary>
    public string BackendAddress => string.IsNullOrEmpty(ApiUrl) ? APIManager.AddressOf(Server) : ApiUrl.TrimEnd('/');

    public bool BackendIsOnThisMachine => new Uri(BackendAddress).IsLoopback;

    /// <summary>Whether the local backend stands in for the payment service. No other backend is ever sent a card.</summary>
    public bool UsesStandInPayments => string.IsNullOrEmpty(PaymentUrl) && Server == APP_STATUS.DEV && BackendIsOnThisMachine;

    /// <summary>Where cards are exchanged for tokens; null when there is no such place.</summary>
    public string? PaymentAddress =>
        UsesStandInPayments ? BackendHost + "/payments"
        : string.IsNullOrEmpty(PaymentUrl) ? null
        : PaymentUrl.TrimEnd('/');

    string BackendHost => new Uri(BackendAddress).GetLeftPart(UriPartial.Authority);

    /// <summary>The address of one of the site's pages, such as "/privacy/".</summary>
    public string WebPage(string path) => (string.IsNullOrEmpty(WebRoot) ? BackendHost : WebRoot.TrimEnd('/')) + path;

    // The generated text would put the password into any log that mentions the settings.
    public override string ToString() => $"{Version} against {BackendAddress}";
}
