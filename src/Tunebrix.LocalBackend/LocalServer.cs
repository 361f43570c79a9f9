using System.Net;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Tunebrix.LocalBackend;

/// <summary>The stand-in for the real backend: an HTTP server on the loopback interface with its database in a folder.</summary>
public sealed class LocalServer : IAsyncDisposable, IDisposable
{
    const int MaxRequestBytes = 24 * 1024 * 1024;

    readonly KestrelServer kestrel;
    readonly Backend backend;

    LocalServer(KestrelServer kestrel, Backend backend, int port)
    {
        this.kestrel = kestrel;
        this.backend = backend;
        Port = port;
    }

    public int Port { get; }

    /// <summary>The root of the site and the media, without a trailing slash.</summary>
    public string Address => $"http://{IPAddress.Loopback}:{Port}";

    /// <summary>The base address that the game puts before its endpoints.</summary>
    public string ApiUrl => Address + Routes.ApiPrefix;

    public World World => backend.World;

    /// <inheritdoc cref="Database.SetAside"/>
    public string? SetAside => backend.Db.SetAside;

    /// <inheritdoc cref="Database.Repaired"/>
    public bool Repaired => backend.Db.Repaired;

    /// <summary>Whether the database's file was lost and the world was rebuilt from its log.</summary>
    public bool Rebuilt => backend.Db.Rescued == RescueKind.Rebuilt;

    /// <inheritdoc cref="Database.LostLatest"/>
    public bool LostLatest => backend.Db.LostLatest;

    /// <inheritdoc cref="Database.Damage"/>
    public string? Damage => backend.Db.Damage;

    /// <inheritdoc cref="Database.Lost"/>
    public string? Lost => backend.Db.Lost;

    /// <summary>
    /// Whether this start began the world anew, or without its latest play or some of its rows: there was no database, or a
    /// damaged one was set aside and not repaired whole. The ids of a new world count from 1 again, and those of the play that
    /// a damaged log lost or of rows that a repair could not read may be handed out again, so what a game kept of the earlier
    /// world could stand for other things in this one. A whole repair keeps every row with its id.
    /// </summary>
    public bool RenewedWorld => backend.Db.Begun || backend.Db.LostLatest || backend.Db.Lost is not null;

    /// <inheritdoc cref="Routes.Endpoints"/>
    public IEnumerable<string> Endpoints => backend.Endpoints;

    public static async Task<LocalServer> StartAsync(LocalServerOptions options)
    {
        var backend = new Backend(options);
        try
        {
            var server = await ListenAsync(backend, options.Port, options.AnyPortIfTaken).ConfigureAwait(false);
            try
            {
                // Only a start that serves has told of its rescue; one that fails tells again the next time.
                backend.Db.Told();
                return server;
            }
            catch
            {
                await server.DisposeAsync().ConfigureAwait(false);
                throw;
            }
        }
        catch
        {
            backend.Dispose();
            throw;
        }
    }

    /// <summary>Does some work in a player's name as a request would, so that a test or a scene can set the stage.</summary>
    public T Arrange<T>(int playerId, Func<Call, T> work) => backend.ActAs(new Call(backend, Request.None), _ => playerId, work);

    public async ValueTask DisposeAsync()
    {
        await kestrel.StopAsync(new CancellationToken(canceled: true)).ConfigureAwait(false);
        Dispose();
    }

    public void Dispose()
    {
        kestrel.Dispose();
        backend.Dispose();
    }

    // Kestrel on its own starts in a fraction of the time of a web host, and nothing here needs the host's services.
    static async Task<LocalServer> ListenAsync(Backend backend, int port, bool anyPortIfTaken)
    {
        var settings = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = MaxRequestBytes } };
        var boundPort = () => port;
        settings.Listen(IPAddress.Loopback, port, listener => boundPort = () => listener.IPEndPoint?.Port ?? port);
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        var kestrel = new KestrelServer(Options.Create(settings), sockets, NullLoggerFactory.Instance);
        try
        {
            await kestrel.StartAsync(new HttpApplication(backend), CancellationToken.None).ConfigureAwait(false);
            return new LocalServer(kestrel, backend, boundPort());
        }
        catch (IOException) when (anyPortIfTaken)
        {
            // A server that fails to start has already disposed of itself.
            return await ListenAsync(backend, port: 0, anyPortIfTaken: false).ConfigureAwait(false);
        }
    }
}
