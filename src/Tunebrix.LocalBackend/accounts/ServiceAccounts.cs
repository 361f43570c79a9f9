/*
 * Signs a player in with a token from an outside service and creates the player on the first
 * visit. Each route hands SignIn its service name, which must match the token's account and then
 * serves as the road in Players. Sessions.Start finishes the job and builds the reply.
 */
namespace Tunebrix.LocalBackend;

/// <summary>Signing in through Facebook, Google or Apple, with the tokens of the game's stand-in account sheet.</summary>
public sealed class ServiceAccounts : Subject
{
    public override void Map(Routes routes)
    {
        routes.Open.Post("/v1/auth/login/facebook", call => SignIn(call, "facebook", call.Body<FacebookLoginRequestData>().facebookToken));
        routes.Open.Post("/v1/auth/login/google", call => SignIn(call, "google", call.Body<LoginWithGoogleRequestData>().googleToken));
        routes.Open.Post("/v1/auth/login/apple", call => SignIn(call, "apple", call.Body<LoginWithAppleRequestData>().appleToken));
    }

    static UserLoginResults SignIn(Call call, string service, string? token)
    {
        // An unknown token and one that belongs to another service get the same refusal, so a
        // Google token posted to the Facebook route fails.
        if (StandInAccount.FromToken(token) is not { } account || !account.Service.Equals(service, StringComparison.OrdinalIgnoreCase))
            throw Refusal.Unauthorized("That sign-in could not be verified. Please try again.");
        var email = Checks.Email(account.Email);
        // The checked email is the handle for both the search and the creation, so the next
        // sign-in finds the same player.
        var known = Players.FindId(call, service, email);
        var id = known ?? Players.Create(call, service, email, account.FirstName, account.LastName, email);
        return Sessions.Start(call, id, existed: known is not null);
    }
}
