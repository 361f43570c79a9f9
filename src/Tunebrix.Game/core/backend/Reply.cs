using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Text;

namespace Tunebrix.Game;

/// <summary>
/// How a request ended: without an answer, refused, or successfully. Every request ends with exactly one. A success status
/// with a body that is not what the endpoint answers, such as a proxy's page, is a failure told as a lost connection.
/// </summary>
public abstract class Reply(Request request, Response? response)
{
    const char ByteOrderMark = '\uFEFF';

    /// <summary>The path that was requested, as it was escaped.</summary>
    public string Path => request.Address.AbsolutePath;

    /// <summary>False when there was no connection or the time ran out.</summary>
    public bool Answered => response is not null;

    /// <summary>The HTTP status; 0 without an answer.</summary>
    public int Status => response?.Status ?? 0;

    /// <summary>The status in words, such as "Not Found"; the connection error when the status does not explain a failure.</summary>
    public string StatusMessage => response is not null && (IsSuccess || Refused) ? response.StatusMessage : APIManager.ConnectionError;

    /// <summary>The body; empty without an answer.</summary>
    public string Text { get; } = Encoding.UTF8.GetString(response?.Body ?? []).TrimStart(ByteOrderMark);

    /// <summary>The body as it may be logged.</summary>
    public string TextWithoutSecrets => Secrets.Hide(Text, request.Headers.GetValueOrDefault("token"));

    public virtual bool IsSuccess => response is { IsSuccess: true };

    /// <summary>Whether the server answered with an error status.</summary>
    public bool Refused => response is { IsSuccess: false };

    /// <summary>Whether the server turned down what was sent, rather than being broken or busy: asking again would not help.</summary>
    public bool Rejected => Status is >= 400 and < 500 and not ((int)HttpStatusCode.RequestTimeout or (int)HttpStatusCode.TooManyRequests);

    /// <summary>The server's own words for a refusal, when it gave any.</summary>
    public string? ErrorMessage => Refused ? Json.Read<ServerError>(Text)?.message : null;

    /// <summary>Reads the body as a record, for the endpoints whose reply depends on what was asked.</summary>
    public Reply<T> As<T>() where T : class => new(request, response);

    /// <summary>Tells the player why the request failed: in the server's words if it gave any, else as a connection error.</summary>
    public void ReportFailure()
    {
        if (Refused && Text.Length > 0)
            APIManager.serverError(Text, displayError: true);
        else if (!IsSuccess)
            APIManager.ShowConnectionError();
    }

    /// <summary>Tells the player the status in words. A success that lacks what was asked for counts as a lost connection.</summary>
    public void ReportStatus() => APIManager.ShowServerError(IsSuccess ? APIManager.ConnectionError : StatusMessage);

    /// <summary>Like <see cref="ReportFailure"/>, but says nothing when no answer came at all.</summary>
    public void ReportAnsweredFailure()
    {
        if (Answered)
            ReportFailure();
    }
}

/// <summary>The end of a request that is answered with a record. A body that cannot be read as one is a failure.</summary>
public sealed class Reply<T> : Reply where T : class
{
    public Reply(Request request, Response? response) : base(request, response) => Data = base.IsSuccess ? Json.Read<T>(Text) : null;

    /// <summary>The record; null after any failure.</summary>
    public T? Data { get; }

    public override bool IsSuccess => Data is not null;

    public bool Succeeded([NotNullWhen(true)] out T? data) => (data = Data) is not null;

    /// <summary>Like <see cref="Succeeded"/>, but a failure is also reported to the player.</summary>
    public bool SucceededOrReported([NotNullWhen(true)] out T? data)
    {
        ReportFailure();
        return Succeeded(out data);
    }
}
