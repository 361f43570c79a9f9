namespace Tunebrix.Game;

public sealed partial class APIManager
{
    public const string SERVER_ERROR = "Server Error";
    public const string CONNECTION_ERROR = "There was an error connecting to the server. Please try again.";

    public static void ShowConnectionError() => ShowServerError(CONNECTION_ERROR);

    public static void ShowServerError(string message) => UIManager.OpenNativeOneButtonPopup(SERVER_ERROR, message);

    /// <summary>Reports the body of a refusal. A foreign one, such as a proxy's page, counts as a lost connection.</summary>
    public static void serverError(string? rawData, bool displayError)
    {
        if (string.IsNullOrEmpty(rawData))
        {
            Log.Info("serverError: rawData is empty or null");
            return;
        }

        Log.Info("Server Error: " + Secrets.Hide(rawData, currentToken));
        serverError(Json.Read<ServerError>(rawData) ?? new ServerError(), displayError);
    }

    public static void serverError(ServerError? error, bool displayError)
    {
        if (error is null)
            return;

        var message = string.IsNullOrWhiteSpace(error.message) ? CONNECTION_ERROR : error.message;
        if (displayError)
            ShowServerError(message);
        else
            Log.Error(Secrets.Hide(message, currentToken));
    }

    /// <summary>Reports a refusal by the payment service, which wraps its errors.</summary>
    public static void serverErrorWithContainer(string? rawData, bool displayError)
    {
        if (!string.IsNullOrEmpty(rawData))
            serverError(Json.Read<ServerErrorWithContainer>(rawData) is { } body ? body.error : new ServerError(), displayError);
    }
}
