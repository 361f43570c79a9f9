using System.Collections.Concurrent;
using Tunebrix.Desktop;
using Tunebrix.LocalBackend;

namespace Tunebrix.Workbench;

// The data folder and the local backend. Each is made when first needed, so a run with a bare widget has neither.
public sealed partial class Driver
{
    readonly ConcurrentQueue<Notice> notices = new();
    DirectoryInfo? temporary;
    DataFolder? folder;
    LocalServer? backend;
    HttpClient? apiConnection;

    /// <summary>Where the game and its backend keep their files: unless given, a folder that goes with the driver.</summary>
    public string DataFolder
    {
        get => field ??= (temporary = Directory.CreateTempSubdirectory("tunebrix-")).FullName;
        init;
    }

    /// <summary>The real local backend, on a free port and the driver's clock.</summary>
    public LocalServer Backend => backend ??= StartBackend();

    /// <summary>The text codes and mails that the backend has sent. Each is also shown until <c>#CloseNotice</c> is tapped.</summary>
    public IReadOnlyCollection<Notice> Notices => notices;

    /// <summary>A direct line to the backend for the game's player.</summary>
    public ApiClient Api => field ??= NewApiClient();

    DataFolder Folder => folder ??= Desktop.DataFolder.Open(DataFolder);

    Uri ApiUrl => new(Config.ApiUrl ?? Backend.ApiUrl);

    /// <summary>A direct line to the backend for somebody else.</summary>
    public ApiClient NewApiClient() => new(apiConnection ??= new HttpClient(new SocketsHttpHandler { UseProxy = false }), ApiUrl);

    LocalServer StartBackend()
    {
        var options = new LocalServerOptions(Folder.Backend)
        {
            Clock = Clock,
            PasswordIterations = temporary is null ? new LocalServerOptions(DataFolder).PasswordIterations : 1,
            OnNotice = Announce,
            OnError = failures.Enqueue,
        };
        return Blocking.Wait(() => LocalServer.StartAsync(options));
    }

    void Announce(Notice notice)
    {
        notices.Enqueue(notice);
        NoticeBanner.Post(Stage, notice);
    }

    void CloseBackend()
    {
        apiConnection?.Dispose();
        if (backend is not null)
            Blocking.Wait(() => backend.DisposeAsync().AsTask());
        folder?.Dispose();
        temporary?.Delete(recursive: true);
    }
}
