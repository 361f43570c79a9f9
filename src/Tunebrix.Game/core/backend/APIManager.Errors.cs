/*
 * Turns a refused request into a popup or a log line. Both raw-text entry points parse the body
 * and pass a ServerError to the last overload, which picks the message and where it goes.
 */
namespace Tunebrix.Game;

partial class APIManager
{
    public const string ServerErrorTitle = "Server Error";
    public const string ConnectionError = "There was an error connecting to the server. Please try again.";

    public static void ShowConnectionError() => ShowServerError(ConnectionError);

    public static void ShowServerError(string message) => UIManager.OpenNativeOneButtonPopup(ServerErrorTitle, message);

    /// <summary>Reports the body of a refusal. A foreign one, such as a proxy's page, counts as a lost connection.</summary>
    public static void serverError(string? rawData, bool displayError)
    {
        if (string.IsNullOrEmpty(rawData))
        {
            Log.Info("serverError: rawData is empty or null");
            return;
        }

        // The current token is masked before the body reaches the log.
        Log.Info("Server Error: " + Secrets.Hide(rawData, currentToken));
        // When Json.Read gives null, the blank error created here has no message, so
        // ConnectionError is reported in its place.
        serverError(Json.Read<ServerError>(rawData) ?? new ServerError(), displayError);
    }

    public static void serverError(ServerError? error, bool displayError)
    {
        if (error is null)
            return;

        var message = string.IsNullOrWhiteSpace(error.message) ? ConnectionError : error.message;
        if (displayError)
            ShowServerError(message);
        else
            Log.Error(Secrets.Hide(message, currentToken));
    }

    /// <summary>Reports a refusal by the payment service, which wraps its errors.</summary>
    public static void serverErrorWithContainer(string? rawData, bool displayError)
    {
        // An unreadable body becomes a blank error and so ConnectionError, while a wrapper whose
        // error is null reports nothing.
        if (!string.IsNullOrEmpty(rawData))
            serverError(Json.Read<ServerErrorWithContainer>(rawData) is { } body ? body.error : new ServerError(), displayError);
    }
}
