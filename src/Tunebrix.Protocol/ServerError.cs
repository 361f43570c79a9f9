namespace Tunebrix.Protocol;

/// <summary>An error reply.</summary>
public sealed class ServerError
{
    public string? message;
}
