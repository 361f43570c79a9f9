using System.Text;

namespace Tunebrix.Game;

/// <summary>Sends requests in the background and answers on the main thread. Replies to a scene that has gone are dropped.</summary>
public static class Http
{
    public const string JSON = "application/json; charset=UTF-8";
    public const string Form = "application/x-www-form-urlencoded";

    const int LoggedBytes = 500;

    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(15);

    // Left to itself, Uri would resolve an escaped ".." that the player typed, and so call another endpoint.
    static readonly UriCreationOptions AsWritten = new() { DangerousDisablePathAndQueryCanonicalization = true };

    /// <summary>A request to the backend without the session's headers; <paramref name="data"/> becomes its JSON body.</summary>
    public static Request ToBackend(HttpMethod method, string path, object? data = null) =>
        new(method, new Uri(APIManager.ApiUrl + path, AsWritten))
        {
            ContentType = data is null ? null : JSON,
            Body = data is null ? null : Json.Write(data),
        };

    /// <summary>Sends a request to an endpoint that answers with a <typeparamref name="T"/>, which its callers read.</summary>
    public static void Send<T>(Request request, Action<Reply<T>>? callback) where T : class =>
        Answer(Exchange(request, response => new Reply<T>(request, response)), callback);

    /// <summary>Sends a request to an endpoint that answers with a <typeparamref name="T"/> or nothing, read for its status.</summary>
    public static void SendForStatus<T>(Request request, Action<Reply>? callback) where T : class =>
        Answer(Exchange(request, response => new StatusReply<T>(request, response)), callback);

    /// <summary>
    /// Fetches a picture or a sound, without the session's headers; null on any failure. An address that starts with "/" is on the
    /// backend's host. Call it on the main thread and hand the task to <c>Scene.Run</c>. With <paramref name="firstBytes"/>, only
    /// the start of a longer file is fetched.
    /// </summary>
    public static Task<byte[]?> Download(string? address, int? firstBytes = null)
    {
        if (string.IsNullOrEmpty(address) || !Uri.TryCreate(new Uri(APIManager.ApiUrl), address, out var uri)
            || uri.Scheme is not ("http" or "https"))
            return Task.FromResult<byte[]?>(null);

        return Exchange(new Request(HttpMethod.Get, uri) { BodyLimit = firstBytes }, DownloadedBody, LogFailedDownload);
    }

    static byte[]? DownloadedBody(Response? response)
    {
        if (response is { IsSuccess: false })
            Log.Warning("Request finished Successfully, but the server sent an error. Status Code: "
                + $"{response.Status}-{response.StatusMessage} Message: {Encoding.UTF8.GetString([.. response.Body.Take(LoggedBytes)])}");
        return response is { IsSuccess: true } ? response.Body : null;
    }

    static void LogFailedDownload(Exception failure, bool timedOut)
    {
        if (timedOut)
            Log.Error("Connection Timed Out!");
        else if (failure is OperationCanceledException)
            Log.Warning("Request Aborted!");
        else
            Log.Error($"Request Finished with Error! {failure.Message}\n{failure.StackTrace}");
    }

    static void Answer<TReply>(Task<TReply> exchange, Action<TReply>? callback) where TReply : Reply =>
        Scene.Current.Run(exchange, reply => callback?.Invoke(reply));

    static async Task<T> Exchange<T>(Request request, Func<Response?, T> read, Action<Exception, bool>? unanswered = null)
    {
        using var limit = new CancellationTokenSource(TimeLimit, Stage.Current.Clock);
        try
        {
            return read(await Devices.Current.Http.Send(request, limit.Token).ConfigureAwait(false));
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            unanswered?.Invoke(failure, limit.IsCancellationRequested);
            return read(null);
        }
    }
}
