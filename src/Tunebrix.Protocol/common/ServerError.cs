namespace Tunebrix.Protocol;

/// <summary>The body of a refusal, in words meant for the player.</summary>
public sealed class ServerError
{
    public string? message;
}

/// <summary>The body of a refusal by the payment service.</summary>
public sealed class ServerErrorWithContainer
{
    public ServerError? error;
}

/// <summary>A body that is only a message.</summary>
public sealed class MessageData
{
    public string? message;
}
