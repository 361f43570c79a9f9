/*
 * Adds start-up, an activation event and a profile query to the inherited sign-in, whose Account
 * and GameShown it shares.
 */
using Tunebrix.Protocol;

namespace Tunebrix.Desktop;

/// <summary>Stands in for Facebook, whose graph knows nothing but the signed-in account's name and address.</summary>
sealed class StandInFacebook(GameConfig config, IAnalytics analytics) : StandInSignIn("Facebook", config), IFacebookService
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action done, Action<bool> gameShown)
    {
        (IsInitialized, GameShown) = (true, gameShown);
        // Called last, so a sign-in begun inside it already finds GameShown set.
        done();
    }

    public void ActivateApp() => analytics.LogEvent(AnalyticsService.Facebook, "activate-app", new Dictionary<string, string>());

    /// <summary>
    /// The path is not looked at: the answer depends only on whether an account is signed in.
    /// </summary>
    public void Query(string path, Action<GraphResult> done) => done(Account is { } account
        ? new GraphResult(Json.Write(ProfileOf(account)))
        : new GraphResult(Error: "Nobody is signed in."));

    /// <summary>
    /// The address doubles as the id, so signing in with the same one gives the same id.
    /// </summary>
    static FacebookUser ProfileOf(StandInAccount account) =>
        new() { id = account.Email, email = account.Email, first_name = account.FirstName, last_name = account.LastName };
}
