using System.Net;
using System.Text;

namespace Tunebrix.Desktop;

/// <summary>The HTTP layer over the machine's network.</summary>
public sealed class NetworkHttp(HttpMessageHandler handler) : IHttp, IDisposable
{
    const int MaxReplyBytes = 32 * 1024 * 1024;

    // The game keeps the time limit itself, on its own clock.
    readonly HttpClient client = new(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxReplyBytes };

    /// <summary>The real connection. The machine's proxy is passed by when the backend runs on the machine itself.</summary>
    public static HttpMessageHandler Connection(GameConfig config) => new SocketsHttpHandler
    {
        UseCookies = false,
        UseProxy = !config.BackendIsOnThisMachine,
        AutomaticDecompression = DecompressionMethods.All,
    };

    public async Task<Response> Send(Request request, CancellationToken cancellation)
    {
        try
        {
            using var message = ToMessage(request);
            // A body of bounded size is read from the wire as it comes, which stops there once enough has arrived.
            var completion = request.BodyLimit is null ? HttpCompletionOption.ResponseContentRead : HttpCompletionOption.ResponseHeadersRead;
            using var answer = await client.SendAsync(message, completion, cancellation).ConfigureAwait(false);
            var body = request.BodyLimit is { } limit
                ? await FirstBytes(answer.Content, limit, cancellation).ConfigureAwait(false)
                : await answer.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
            return new Response((int)answer.StatusCode, answer.ReasonPhrase ?? "", body);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or InvalidOperationException)
        {
            // A corrupt compressed body surfaces as invalid data (gzip) or as an invalid operation (Brotli).
            throw new HttpRequestException(error.Message, error);
        }
    }

    public void Dispose() => client.Dispose();

    static async Task<byte[]> FirstBytes(HttpContent content, int limit, CancellationToken cancellation)
    {
        var buffer = new byte[Math.Min(limit, content.Headers.ContentLength ?? limit)];
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        var read = await stream.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, cancellation).ConfigureAwait(false);
        return read == buffer.Length ? buffer : buffer[..read];
    }

    static HttpRequestMessage ToMessage(Request request)
    {
        var message = new HttpRequestMessage(request.Method, request.Address);

        // Validation would refuse the comma in our user agent.
        foreach (var (name, value) in request.Headers)
            message.Headers.TryAddWithoutValidation(name, PrintableAscii(value));

        if (request.ContentType is { } contentType)
        {
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body ?? ""));
            message.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        }

        return message;
    }

    static string PrintableAscii(string text) => string.Concat(text.Select(letter => letter is >= ' ' and <= '~' ? letter : '?'));
}
