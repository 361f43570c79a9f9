using Tunebrix.Protocol;

namespace Tunebrix.Desktop;

/// <summary>Stands in for a sign-in service. Its tokens prove nothing, so it is available only against a backend on this machine.</summary>
class StandInSignIn(string service, GameConfig config) : ISignInService
{
    public string? Token => Account?.ToToken();

    protected StandInAccount? Account { get; private set; }

    /// <summary>Hears whether the game is in sight: false while the sheet covers it, true once the sheet has been answered.</summary>
    protected Action<bool>? GameShown { get; set; }

    public void SignIn(SignInOptions options, Action<SignInResult> done)
    {
        if (options.Silent)
            done(Account is null ? new SignInResult(Error: "Nobody is signed in.") : Accept(Account));
        else if (config.BackendIsOnThisMachine)
            Ask(done);
        else
            Refuse(done);
    }

    public void SignOut() => Account = null;

    SignInResult Accept(StandInAccount account)
    {
        Account = account;
        return new SignInResult(Token, $"{account.FirstName} {account.LastName}");
    }

    void Ask(Action<SignInResult> done)
    {
        new AccountSheet(service, account =>
        {
            GameShown?.Invoke(true);
            done(account is null ? new SignInResult(Cancelled: true) : Accept(account));
        }).Show();
        GameShown?.Invoke(false);
    }

    void Refuse(Action<SignInResult> done)
    {
        var reason = $"{service} sign-in is unavailable on this computer. Use your email address or phone number.";
        Dialog.Show("Unavailable", reason, new DialogButton("Ok", () => done(new SignInResult(Error: reason))));
    }
}
