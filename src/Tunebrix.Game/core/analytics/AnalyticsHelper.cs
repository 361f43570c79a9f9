/*
 * Turns game events into named text parameters and hands them to several analytics services. Start
 * launches a dependency check, and only its success, with the analytics switch on, sets the flag
 * that createEvent needs; until then an event is logged locally and dropped, not queued.
 * Attribution is started separately and depends on its key alone. Facebook events logged directly
 * and Identify pass by both the switch and the flag.
 */
namespace Tunebrix.Game;

/// <summary>The one door through which the game reports what players do. Events leave only a production build with analytics on.</summary>
public sealed class AnalyticsHelper(GameConfig config, IAnalytics services) : Component
{
    static readonly TimeSpan SessionTimeout = TimeSpan.FromMinutes(30);

    /// <summary>
    /// Nothing sets this back to false. MainScene.Reload builds a new component, which starts at
    /// false and has to pass the check again.
    /// </summary>
    bool analyticsInitialized;

    public static AnalyticsHelper instance => Scene.Current.Get<AnalyticsHelper>();

    /// <summary>
    /// Guards both the start of the service and each event sent to it, so the two cannot disagree.
    /// </summary>
    bool UsesAttribution => config.AttributionKey.Length > 0;

    /// <summary>
    /// The pattern also yields false when there is no APIManager, so callers need no null check of
    /// their own.
    /// </summary>
    public static bool IsAnalyticsEnabled() => APIManager.instance is { appStatus: APP_STATUS.PRODUCTION, enableAnalytics: true };

    /// <summary>Reports one of the <see cref="TAGS"/>. Without <paramref name="data"/> the event carries no parameters at all.</summary>
    public static void createEvent(string tag, AnalyticsMetaData? data = null)
    {
        // Logged ahead of the check, so the tag can be seen in builds that send nothing.
        Log.Info("Analytic event: " + tag);
        if (IsAnalyticsEnabled() && instance.analyticsInitialized)
            instance.Send(tag, generateParamsFromMeta(data));
    }

    /// <summary>Logs a Facebook app event, whatever the analytics switch says.</summary>
    public static void createFacebookEvent(string eventName, IReadOnlyDictionary<string, string>? eventParams = null) =>
        instance.LogFacebookEvent(eventName, eventParams ?? new Dictionary<string, string>());

    /// <summary>An event's parameters, in which the device and the signed-in player replace whatever the caller put there.</summary>
    public static IReadOnlyDictionary<string, string> generateParamsFromMeta(AnalyticsMetaData? meta)
    {
        if (meta is null)
            return new Dictionary<string, string>();
        // The copy made by "with" keeps the caller's record unchanged, even though labelName is
        // assigned directly further down.
        meta = meta with { device = GetPushID.instance.myDevice };
        if (APIManager.currentUser is { } user)
        {
            // With nobody signed in, the caller's values stay, by default a userId of -1 and empty
            // names. A user without a label likewise leaves the caller's labelName.
            meta = meta with { userId = user.id, userFirstName = user.firstName, userLastName = user.lastName };
            if (user.FirstLabel is { } label)
                meta.labelName = label.labelName;
        }
        return meta.ToParameters();
    }

    /// <summary>
    /// Passing null only writes a log line; it does not clear the user described earlier. GetPushID
    /// is looked up first because Describe reads the device from it.
    /// </summary>
    public static void setUser(User? user)
    {
        if (!IsAnalyticsEnabled())
            return;
        if (user is null)
            Log.Info("AnalyticsHelper: user is null");
        else if (Scene.Current.Find<GetPushID>() is null)
            Log.Info("AnalyticsHelper: GetPushID is null");
        else
            instance.Describe(user);
    }

    /// <summary>Tells the product-analytics service who is playing, whatever the analytics switch says.</summary>
    public void Identify(User user) => services.Identify(AnalyticsService.Product, $"{user.id}");

    /// <summary>
    /// Relies on APIManager and GetPushID, which MainScene adds before this component.
    /// </summary>
    protected override void Start()
    {
        Scene.Run(services.CheckDependencies(), DependenciesChecked);
        initAttribution();
        if (APIManager.currentUser is { } user)
            Identify(user);
    }

    void DependenciesChecked(bool available)
    {
        if (!available)
        {
            Log.Error("The analytics service could not be started.");
            return;
        }
        Log.Info("The analytics service is ready.");
        initAnalyticsService();
    }

    /// <summary>
    /// The push registration and permission request sit behind the same switch, so a development
    /// build does not reach them from here.
    /// </summary>
    void initAnalyticsService()
    {
        if (!IsAnalyticsEnabled())
            return;
        analyticsInitialized = true;
        services.EnableCollection();
        GetPushID.instance.initAndroidRegister();
        GetPushID.instance.RequestPermission();
    }

    /// <summary>
    /// The device token comes through a callback, and an empty one is not passed on.
    /// </summary>
    void initAttribution()
    {
        if (!UsesAttribution)
            return;
        services.StartAttribution(config.AttributionKey, config.AndroidAppId);
        GetPushID.instance.GetDeviceToken((token, _) =>
        {
            if (token.Length > 0)
                services.SetUninstallToken(token);
        });
    }

    /// <summary>
    /// Does not check the switch itself; createEvent has done so. One event goes out under the same
    /// tag to three services, or four with an attribution key.
    /// </summary>
    void Send(string tag, IReadOnlyDictionary<string, string> parameters)
    {
        services.LogEvent(AnalyticsService.App, tag, parameters);
        if (UsesAttribution)
            services.LogEvent(AnalyticsService.Attribution, tag, parameters);
        LogFacebookEvent(tag, parameters);
        Log.Info(string.Join(", ", parameters.Select(pair => $"{pair.Key}={pair.Value}")));
        services.LogEvent(AnalyticsService.Product, tag, parameters);
    }

    void LogFacebookEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        services.LogEvent(AnalyticsService.Facebook, name, parameters);

    /// <summary>
    /// Missing texts become empty strings, so the set of keys is the same for every user. The
    /// product service gets the id alone, through Identify.
    /// </summary>
    void Describe(User user)
    {
        services.Identify(AnalyticsService.App, $"{user.id}", new OrderedDictionary<string, string>
        {
            ["email"] = user.email ?? "",
            ["device"] = GetPushID.instance.myDevice,
            ["userFirstName"] = user.firstName ?? "",
            ["userLastName"] = user.lastName ?? "",
            ["labelName"] = user.FirstLabel?.labelName ?? "",
            ["userId"] = $"{user.id}",
            ["userGender"] = user.sex ?? "",
            ["userAge"] = user.age ?? "",
        });
        services.SetSessionTimeout(SessionTimeout);
        Identify(user);
    }
}
