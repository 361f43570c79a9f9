using System.Diagnostics;
using Tunebrix.LocalBackend;

namespace Tunebrix.Workbench;

/// <summary>
/// Kills a process that runs the game and its backend, again and again and at any moment, and looks each time at what it has left:
/// the player must still be signed in, with every pick that was answered and, once, every pack that was paid for.
/// </summary>
static class Kills
{
    const int DefaultTimes = 50;
    const int LongestLifeMilliseconds = 1500;

    /// <summary>Every so many kills fall into the start of the process rather than into play.</summary>
    const int EarlyEvery = 5;

    /// <summary>The virtual time that each process has to itself, so that the clock never runs backwards for the data folder.</summary>
    static readonly TimeSpan Turn = TimeSpan.FromHours(1);

    public static void Run(Options options)
    {
        if (options["--victim"] is { } victimsFolder)
        {
            using var game = Open(victimsFolder, options.Count("--turn", 1));
            Victim.Play(game, Console.Out);
            return;
        }

        var folder = Directory.CreateTempSubdirectory("tunebrix-kills-");
        Repeat(folder.FullName, options.Count("--times", DefaultTimes));
        folder.Delete(recursive: true);
    }

    static void Repeat(string folder, int times)
    {
        int player;
        using (var game = Open(folder, turn: 0).StartSignedIn())
            player = game.Api.Player.id;

        var (picks, packs, inFlight) = (new List<int>(), 0, 0);
        for (var kill = 1; kill <= times; kill++)
        {
            var said = Kill(folder, turn: 2 * kill - 1, early: kill % EarlyEvery == 0);
            picks.AddRange(said.Select(line => int.TryParse(line, out var contest) ? contest : 0).Where(contest => contest > 0));
            var (paid, begun) = (packs + said.Count(Victim.Paid), packs + said.Count(Victim.Buying));
            inFlight += said is [.., Victim.Buying or Victim.Paid] ? 1 : 0;

            using var game = Open(folder, turn: 2 * kill).Start().SkipIntro();
            Require(APIManager.currentUser?.id == player, "the session is lost");
            // A kill leaves a log that breaks only after its last commit, which is no damage.
            Require(game.Backend.SetAside is null, $"the world was taken for damaged: {game.Backend.Damage}");
            Require(!picks.Except(game.Backend.Arrange(player, Entered)).Any(), "an answered pick is lost");
            packs = game.Backend.Arrange(player, Credited);
            Require(packs >= paid && packs <= begun, $"{packs} packs are credited, but {paid} were paid for");

            void Require(bool holds, string otherwise)
            {
                if (!holds)
                    throw new DriverException($"After kill {kill} {otherwise}. The data is kept in {folder}.");
            }
        }
        Console.WriteLine($"{times} kills ({inFlight} during a purchase): the session, {picks.Count} picks and {packs} packs were kept.");
    }

    static Driver Open(string folder, int turn) => new(Driver.Epoch + Turn * turn) { DataFolder = folder };

    static List<int> Entered(Call call) =>
        call.Db.All<int>("SELECT contestId FROM entries WHERE playerId = @PlayerId", new { call.PlayerId });

    static int Credited(Call call) =>
        call.Db.One<int>("SELECT count(*) FROM ledger WHERE passes = @PackSize", new { Victim.PackSize });

    /// <summary>Gives the lines that the victim wrote before it died.</summary>
    static string[] Kill(string folder, int turn, bool early)
    {
        var program = Path.Combine(AppContext.BaseDirectory, AppDomain.CurrentDomain.FriendlyName);
        var start = new ProcessStartInfo(program, ["kills", "--victim", folder, "--turn", $"{turn}"]) { RedirectStandardOutput = true };
        using var victim = Process.Start(start) ?? throw new DriverException($"{program} did not start.");
        if (!early)
            victim.StandardOutput.ReadLine();
        if (victim.WaitForExit(Random.Shared.Next(LongestLifeMilliseconds)))
            throw new DriverException($"The game ended by itself. The data is kept in {folder}.");

        victim.Kill();
        victim.WaitForExit();
        return victim.StandardOutput.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }
}
