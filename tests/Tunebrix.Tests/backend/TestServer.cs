using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using Tunebrix.LocalBackend;

namespace Tunebrix.Tests;

/// <summary>A local backend in a temporary folder, on a clock that the test moves.</summary>
sealed class TestServer : IAsyncDisposable
{
    public const string Password = "correct horse";

    readonly string folder = Directory.CreateTempSubdirectory("tunebrix-backend").FullName;
    readonly ConcurrentQueue<Exception> faults = new();
    LocalServer? server;

    /// <summary>Starts on a Wednesday at noon.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero));

    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>The data folder that the server keeps its world in.</summary>
    public string Folder => folder;
    public Notice? LastNotice { get; private set; }
    public LocalServer Server => server ?? throw new InvalidOperationException("The server is not running.");

    /// <summary>A client without a token.</summary>
    public TestClient Guest => new(this, "", 0);

    public static async Task<TestServer> Start()
    {
        var test = new TestServer();
        await test.Restart();
        return test;
    }

    public async Task Restart()
    {
        if (server is not null)
            await server.DisposeAsync();
        server = await LocalServer.StartAsync(new LocalServerOptions(folder)
        {
            Clock = Clock,
            PasswordIterations = 1,
            OnNotice = notice => LastNotice = notice,
            OnError = faults.Enqueue,
        });
    }

    /// <summary>Signs up NAME@example.com, who has no label yet.</summary>
    public async Task<TestClient> SignUp(string name = "ada") => ClientOf(await Guest.Post<UserLoginResults>(
        "/v1/users",
        new EmailAccountCreationData { firstName = name, lastName = "Tester", email = $"{name}@example.com", password = Password }));

    /// <summary>Signs up a player and makes the label "NAME Records".</summary>
    public async Task<TestClient> NewPlayer(string name = "ada")
    {
        var player = await SignUp(name);
        await player.Post("/v1/labels/", new CreateLabelRequestData { labelName = $"{name} Records", profilePalette = "112233" });
        return player;
    }

    public TestClient ClientOf(UserLoginResults results) => new(this, results.token ?? "", results.user?.id ?? 0);

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
        if (!faults.IsEmpty)
            throw new AggregateException(faults);
    }
}
