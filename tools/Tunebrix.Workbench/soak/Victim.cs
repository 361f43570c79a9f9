using Tunebrix.LocalBackend;

namespace Tunebrix.Workbench;

/// <summary>
/// The game that <see cref="Kills"/> kills. It picks, buys and restarts as fast as it can, and writes a line for each promise made
/// to the player: a contest's id for an answered pick, and the steps of a purchase.
/// </summary>
static class Victim
{
    public const string Buying = "buying";
    public const string Paid = "paid";
    public const int PackSize = 15;

    const string Credited = "credited";
    const int PurchasesPerStart = 4;

    /// <summary>Far more than it lives to see, but an end in case nobody is left to kill it.</summary>
    const int MostStarts = 200;

    public static void Play(Driver game, TextWriter output)
    {
        game.Start().SkipIntro();

        // The first play compiles the code and takes longest, so the countdown to the kill begins after it.
        Pick(game, TextWriter.Null);
        output.WriteLine("playing");
        for (var starts = 0; starts < MostStarts; starts++)
        {
            for (var i = 0; i < PurchasesPerStart; i++)
            {
                Pick(game, output);
                Buy(game, output);
            }
            game.Restart();
            game.SkipIntro();
        }
    }

    static void Pick(Driver game, TextWriter output)
    {
        var (id, song) = game.Backend.Arrange(APIManager.currentUser?.id ?? 0, call =>
        {
            var contest = Schedule.Offered(call).First(offer => offer.Format is { IsInstant: true, Cost: 0 });
            return (contest.Id, contest.Songs(call.World)[0].ToData());
        });
        Reply? answer = null;
        ContestManager.SendContestPicks(new ContestDetailsData { id = id }, [new SongData { song = song }], reply => answer = reply);
        game.Until(() => answer is { IsSuccess: true });
        output.WriteLine(id);
    }

    static void Buy(Driver game, TextWriter output)
    {
        // The game presents the receipt only once the app store has the money.
        game.Network.Mishap = request =>
        {
            if (request.Matches("POST /redeem/"))
                output.WriteLine(Paid);
            return null;
        };

        var credited = false;
        MarketplaceManager.instance.iapManager.PurchaseItem($"passes_{PackSize}", _ => credited = true);
        output.WriteLine(Buying);
        game.Tap("#ConfirmPurchase");
        game.Until(() => credited);
        output.WriteLine(Credited);
        game.Network.Mishap = null;
    }
}
