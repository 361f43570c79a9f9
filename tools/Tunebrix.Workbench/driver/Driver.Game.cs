using Tunebrix.Desktop;

namespace Tunebrix.Workbench;

// The whole game, on the desktop's own stores and HTTP layer.
public sealed partial class Driver
{
    /// <summary>What a player who has played before no longer gets in the way.</summary>
    static readonly SavedValue<bool>[] Introductions =
    [
        Saved.PrivacyDialogAccepted, Saved.NotificationsDialogSeen, Saved.HasSeenASL, Saved.HasSeenChallengeTutorial,
        Saved.HasSeenDraftTutorial, Saved.WeeklyTutorial, Saved.WeeklyPrize, Saved.WelcomeSeen, Saved.LeaderboardUpdate,
    ];

    DesktopDevices? devices;
    bool startedOnBackend;

    /// <summary>The settings of the next start. Without an address in them, the game gets the driver's own backend.</summary>
    public GameConfig Config { get; set; } = new();

    /// <summary>The devices' settings at the next start, such as the push message that opens the game.</summary>
    public DeviceOptions DeviceOptions { get; set; } = new();

    /// <summary>The device layers of the running game.</summary>
    public DesktopDevices DesktopDevices => devices ?? throw new DriverException("The game has not been started.");

    /// <summary>False on a bare stage.</summary>
    public bool IsStarted => devices is not null;

    /// <summary>Swaps devices at the next start: <c>game.Equip = devices => devices with { ... }</c>.</summary>
    public Func<Devices, Devices> Equip { get; set; } = devices => devices;

    /// <summary>Starts the game as a player would, with whatever the data folder holds.</summary>
    /// <param name="arrange">Runs before the first frame, when <see cref="Saved"/> can be written but nothing has read it yet.</param>
    public Driver Start(Action? arrange = null)
    {
        if (devices is not null)
            throw new DriverException("The game has been started already.");

        var config = Config with { ApiUrl = ApiUrl.AbsoluteUri, StorePassword = Folder.StorePassword() };
        Network.RemoteHost = ApiUrl.Host;
        devices = new DesktopDevices(DataFolder, config, Network, DeviceOptions with { Clock = Clock });
        MainScene.Load(Stage, Equip(devices.Devices), config);
        // As in the desktop program, the first start on a world that the backend began forgets what was kept of an earlier one.
        if (!startedOnBackend && backend is { RenewedWorld: true })
            Saved.ForgetWorld();
        startedOnBackend = backend is not null;
        arrange?.Invoke();
        Step();
        return this;
    }

    /// <summary>
    /// Starts the game for the player of <see cref="Api"/>, who is given an account and a label if need be, and lets it come to rest.
    /// Unless it is their <paramref name="firstVisit"/>, they have had today's reward and seen every tutorial and prompt.
    /// </summary>
    public Driver StartSignedIn(bool firstVisit = false, Action? arrange = null)
    {
        var token = Api.EnsurePlayer().Token ?? throw new DriverException("Signing up gave no token.");
        if (!firstVisit)
            Api.Put("/v1/labels/daily/login");

        Start(() =>
        {
            Saved.Token.Save(token);
            foreach (var introduction in firstVisit ? [] : Introductions)
                introduction.Save(true);
            arrange?.Invoke();
        });
        return SkipIntro();
    }

    /// <summary>Cuts the splash film short and lets what follows it come to rest.</summary>
    public Driver SkipIntro()
    {
        LoginUI.instance.onboardingUI.splashController.ContinueVideo();
        Wait(1);
        return this;
    }

    /// <summary>Puts widgets on a page of their own in front of the running game, whose managers they may need.</summary>
    public void ShowPage(params IEnumerable<Node> parts) => UIManager.instance[UILayer.Popups].Add(Kit.Page(parts));

    /// <summary>Drops a file on the window, which is how a picture is picked without a file dialog.</summary>
    public void DropFile(string path)
    {
        DesktopGallery.Drop(path);
        Step();
    }

    /// <summary>Quits the game and starts it again. Only the data folder, the backend and the clock go on.</summary>
    public void Restart()
    {
        Quit();
        Stage = NewStage();
        Start();
    }

    void Quit()
    {
        Stage.Dispose();
        Network.Abandon();
        devices?.Dispose();
        devices = null;
    }
}
