using System.Collections.Concurrent;
using Tunebrix.LocalBackend;

namespace Tunebrix.Desktop;

/// <summary>One run of the game: its window, its devices and, unless the settings name another, its own backend.</summary>
public sealed class DesktopApp(Settings settings, DataFolder folder) : IDisposable
{
    /// <summary>The line of the log at which the start is over.</summary>
    public const string FirstFrame = "The first frame is on screen.";

    /// <summary>What the backend said while it started, before there was a stage to show it on.</summary>
    readonly ConcurrentQueue<Notice> early = new();

    Stage? stage;
    LocalServer? backend;
    DesktopDevices? devices;

    public void Run(Action<Stage>? afterStep)
    {
        var config = settings.Game.StorePassword.Length > 0 ? settings.Game : settings.Game with { StorePassword = folder.StorePassword() };

        // The backend and the window take about as long to start, so they start side by side.
        var starting = settings.WantsLocalBackend ? Task.Run(StartBackend) : Task.CompletedTask;
        using var window = GameWindow.Open(settings.Renderer, folder.WindowScale);
        using var running = stage = new Stage(TimeProvider.System, new Random(), window) { Skin = Theme.Skin };
        running.Reloaded += NativeHeap.GiveBack;
        window.Run(running, () =>
        {
            if (devices is null && starting.IsCompleted)
            {
                if (starting.Exception?.GetBaseException() is { } failure)
                    throw folder.BackendCannotStart(failure);
                Load(running, window, config with { ApiUrl = backend?.ApiUrl ?? config.ApiUrl });
                running.Step();
                window.Draw(running);
                Log.Info(FirstFrame);
            }
            running.Step();
            afterStep?.Invoke(running);
        });
        folder.KeepWindowScale(window.Scale);
    }

    public void Dispose()
    {
        devices?.Dispose();
        backend?.Dispose();
    }

    void Load(Stage running, GameWindow window, GameConfig config)
    {
        Log.Info($"Starting {config}.");
        devices = new DesktopDevices(folder.Root, config, options: settings.Devices);
        window.FileDropped += DesktopGallery.Drop;
        MainScene.Load(running, devices.Devices, config);
        // The scene is built, and what the game kept is first read at its first frame.
        if (backend is { RenewedWorld: true })
            Saved.ForgetWorld();
        while (early.TryDequeue(out var notice))
            NoticeBanner.Post(running, notice);
    }

    async Task StartBackend()
    {
        var log = Log.Sink;
        backend = await LocalServer.StartAsync(new LocalServerOptions(folder.Backend)
        {
            Port = LocalServerOptions.DefaultPort,
            AnyPortIfTaken = true,
            OnNotice = ShowNotice,
            OnError = fault => log?.Invoke(Severity.Error, $"The local backend failed: {fault}"),
        });
        if (backend.SetAside is { } kept)
            Log.Warning(backend.LostLatest
                ? $"The local world lost its latest play; its files, kept as they were at {kept}, were damaged: {backend.Damage}"
                : $"The local world was {(backend.Rebuilt ? "rebuilt from its log" : backend.Repaired ? "repaired" : "started anew")}; "
                    + $"the old file, kept at {kept}, was damaged: {backend.Damage}");
    }

    // What the backend says while it starts is said before the game is loaded, which is when the early ones are shown.
    void ShowNotice(Notice notice)
    {
        if (stage is { } running)
            NoticeBanner.Post(running, notice);
        else
            early.Enqueue(notice);
    }
}
