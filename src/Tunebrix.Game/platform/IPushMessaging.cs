namespace Tunebrix.Game;

/// <summary>A push message, which the player either opened from a notification or received while playing.</summary>
public sealed record PushMessage(IReadOnlyDictionary<string, string>? Data, bool Opened)
{
    public PushNotice? Notification { get; init; }
    public string? From { get; init; }
    public string? Link { get; init; }
}

/// <summary>The visible part of a push message.</summary>
public sealed record PushNotice(string Title, string Body);

/// <summary>The service that reaches this device with push messages.</summary>
public interface IPushMessaging
{
    /// <summary>The message whose notification started the game. It is handed out once.</summary>
    PushMessage? TakeLaunchMessage();

    /// <summary>Replaces the listeners for the device's token and for messages, which may be called on any thread.</summary>
    void Subscribe(Action<string> tokenReceived, Action<PushMessage> messageReceived);

    void RequestPermission();
}
