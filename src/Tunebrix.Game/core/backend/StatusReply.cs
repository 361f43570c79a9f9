namespace Tunebrix.Game;

/// <summary>
/// The end of a request to an endpoint of which only the status matters. It answers with a <typeparamref name="T"/>, or with
/// no body at all. Any other body, such as the page that a proxy or a captive portal puts in its place, is a failure: the request
/// may never have reached the backend.
/// </summary>
public sealed class StatusReply<T> : Reply where T : class
{
    readonly bool bodyFits;

    public StatusReply(Request request, Response? response) : base(request, response) =>
        bodyFits = string.IsNullOrWhiteSpace(Text) || Json.Read<T>(Text) is not null;

    public override bool IsSuccess => base.IsSuccess && bodyFits;
}
