namespace Tunebrix.Game;

/// <summary>What the game asks of a sign-in service.</summary>
/// <param name="Permissions">What it wants to read of the account.</param>
/// <param name="ClientId">The name under which the service knows the game.</param>
/// <param name="Silent">Whether only an account that is signed in already will do, so that the player is not asked.</param>
public sealed record SignInOptions(IReadOnlyList<string> Permissions, string ClientId = "", bool Silent = false);

/// <summary>How a sign-in at a service ended: with a token for the backend, cancelled, or with an error.</summary>
public sealed record SignInResult(string? Token = null, string? DisplayName = null, bool Cancelled = false, string? Error = null);

/// <summary>The answer to a query of Facebook's graph: JSON, or an error.</summary>
public sealed record GraphResult(string? RawResult = null, string? Error = null);

/// <summary>An outside service that vouches for who the player is. It answers once, on the main thread.</summary>
public interface ISignInService
{
    /// <summary>The token of the account that is signed in, if any.</summary>
    string? Token { get; }

    void SignIn(SignInOptions options, Action<SignInResult> done);

    void SignOut();
}

/// <summary>Facebook, which has to be started, and which gives the profile in a query of its own.</summary>
public interface IFacebookService : ISignInService
{
    bool IsInitialized { get; }

    /// <param name="done">Called once the service has started, or failed to.</param>
    /// <param name="gameShown">Called with false when the service's own page covers the game, and with true when it is gone.</param>
    void Initialize(Action done, Action<bool> gameShown);

    void ActivateApp();

    void Query(string path, Action<GraphResult> done);
}
