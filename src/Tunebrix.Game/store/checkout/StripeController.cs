namespace Tunebrix.Game;

/// <summary>Exchanges a card for a token at the payment service, which is the only place that card details are ever sent to.</summary>
public sealed class StripeController : Component
{
    public const string Unavailable = "Card payments are not available right now.";

    readonly LatestRequest tokenRequest = new();

    /// <summary>A failure is reported to the player before <paramref name="failed"/> runs.</summary>
    public void CreateCardToken(TokenCreateOptions options, Action<Token> callback, Action failed)
    {
        var config = GameConfig.Current;
        if (config.PaymentAddress is not { } service)
        {
            UIManager.ShowLoading(false);
            APIManager.ShowServerError(Unavailable);
            failed();
            return;
        }

        var request = new Request(HttpMethod.Post, new Uri(service + "/v1/tokens"))
        {
            Headers = { ["Authorization"] = "Bearer " + config.PaymentKey },
            ContentType = Http.Form,
            Body = options.ToStripeTokenRequest(),
        };
        Http.Send(request, tokenRequest.Guard<Token>(reply => Callback(reply, callback, failed)));
    }

    /// <summary>Ignores the reply that is awaited, if any.</summary>
    public void Drop() => tokenRequest.Drop();

    static void Callback(Reply<Token> reply, Action<Token> callback, Action failed)
    {
        UIManager.ShowLoading(false);
        if (reply.Data is { Id.Length: > 0 } token)
        {
            callback(token);
            return;
        }

        // The reply is never logged: the service may quote what it was sent.
        UIManager.HideAllPopups();
        if (Json.Read<ServerErrorWithContainer>(reply.Text)?.error is null)
            APIManager.ShowConnectionError();
        else
            APIManager.serverErrorWithContainer(reply.Text, displayError: true);
        failed();
    }
}
