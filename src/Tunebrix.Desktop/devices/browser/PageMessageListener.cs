using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Tunebrix.Desktop;

/// <summary>
/// The way back from a page in the system's browser: a loopback address with a secret in it, which takes one posted message.
/// Everything else is refused.
/// </summary>
public sealed class PageMessageListener : IDisposable
{
    const int MaxMessageBytes = 16 * 1024;
    const int SecretDigits = 48;

    // The game closes the page on its message, and must not hang up before the page has its answer.
    readonly Lock answering = new();
    readonly HttpListener listener = new();
    readonly string path = "/" + RandomNumberGenerator.GetHexString(SecretDigits, lowercase: true);
    readonly Action<string> received;
    bool spent;

    /// <summary>Starts listening. <paramref name="received"/> is called on another thread.</summary>
    public PageMessageListener(Action<string> received)
    {
        this.received = received;
        var origin = $"http://127.0.0.1:{FreePort()}";
        Address = origin + path;
        listener.Prefixes.Add(origin + "/");
        listener.Start();
        _ = Task.Run(Listen);
    }

    public string Address { get; }

    public void Dispose()
    {
        lock (answering)
            listener.Close();
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    static bool IsHangUp(Exception error) => error is HttpListenerException or IOException or InvalidOperationException;

    async Task Listen()
    {
        try
        {
            while (true)
                _ = Answer(await listener.GetContextAsync());
        }
        catch (Exception error) when (IsHangUp(error))
        {
            // Closing the listener is what ends the wait.
        }
    }

    async Task Answer(HttpListenerContext context)
    {
        try
        {
            var message = await Read(context.Request);
            lock (answering)
            {
                context.Response.StatusCode = (int)(Accept(message) ? HttpStatusCode.NoContent : HttpStatusCode.Forbidden);
                context.Response.AddHeader("Access-Control-Allow-Origin", "*");
                context.Response.Close();
            }
        }
        catch (Exception error) when (IsHangUp(error))
        {
            context.Response.Abort();
        }
    }

    bool Accept(string? message)
    {
        if (message is null || spent)
            return false;
        spent = true;
        received(message);
        return true;
    }

    async Task<string?> Read(HttpListenerRequest request)
    {
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(request.RawUrl ?? ""), Encoding.UTF8.GetBytes(path)))
            return null;
        if (request.HttpMethod != "POST" || request.ContentLength64 is < 0 or > MaxMessageBytes)
            return null;
        var body = new byte[request.ContentLength64];
        await request.InputStream.ReadExactlyAsync(body);
        return Encoding.UTF8.GetString(body);
    }
}
