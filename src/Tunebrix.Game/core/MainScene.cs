namespace Tunebrix.Game;

/// <summary>The root of the game: it holds the screens and the managers, from start-up until the player signs out.</summary>
public sealed class MainScene(GameConfig config, Devices devices) : Node
{
    public static MainScene instance => Scene.Current.Get<MainScene>();

    public GameConfig Config => config;

    public Devices Devices => devices;

    public static void Load(Stage stage, Devices devices, GameConfig config) => stage.Load(() => new MainScene(config, devices));

    /// <summary>Starts the game over at the next frame. Only what is saved on the device remains.</summary>
    public static void Reload() => Load(Stage.Current, instance.Devices, instance.Config);

    // The screens start first, then the managers in this order. GameManager comes last: its start calls on the others.
    protected override Node Build()
    {
        AddComponent(new APIManager(config, devices.Model));
        AddComponent(new GetPushID(devices.Push));
        AddComponent(new GPSHelper(devices.Location));
        AddComponent(new AnalyticsHelper(config, devices.Analytics));
        AddComponent(new BugReporterManager(devices.BugReporter));
        AddComponent(new AudioManager(devices.Audio));
        AddComponent(new ImageCache(new ImageDiskCache(devices.DataFolder, devices.Preferences)));
        AddComponent(new SocialShareManager(devices.Sharing));
        AddComponent(new Balances());
        AddComponent(new ContestManager());
        AddComponent(new NotificationManager());
        AddComponent(new MarketplaceManager(devices.AppStore));
        AddComponent(new FacebookManager());
        AddComponent(new AuthController());
        AddComponent(new AccountManager());
        AddComponent(new GameManager());
        return new UIManager();
    }
}
