/*
 * Builds one Round for each seed, plays the rounds in parallel and collects the seeds that threw.
 * The rounds share the media dictionary, and the workers add failures to a concurrent bag. Once
 * the parallel loop has ended, the summary reads what the rounds recorded about themselves. The
 * result is true only if the bag stayed empty. A round that outlasts its time limit ends the whole
 * process instead, so no summary follows.
 */
using System.Collections.Concurrent;

namespace Tunebrix.Workbench;

/// <summary>Plays rounds of random input over a bad network, and tells what went wrong and how far the rounds got.</summary>
static class Soak
{
    const int DefaultRounds = 400;
    const int RoundsPerReport = 20;
    const int LastLines = 30;

    /// <summary>Real time after which a round counts as caught in an endless loop.</summary>
    static readonly TimeSpan LongestRound = TimeSpan.FromMinutes(5);

    public static bool Run(Options options)
    {
        var seeds = Enumerable.Range(options.Count("--seed", 1), options.Count("--rounds", DefaultRounds));
        var rounds = seeds.Select(seed => new Round(seed)).ToList();
        var failed = new ConcurrentBag<int>();
        var media = new ConcurrentDictionary<string, byte[]>();
        var jobs = new ParallelOptions { MaxDegreeOfParallelism = options.Count("--jobs", Environment.ProcessorCount) };
        // Without buffering, a worker takes one round at a time, so a slow round holds back none
        // that others could play.
        Parallel.ForEach(Partitioner.Create(rounds, EnumerablePartitionerOptions.NoBuffering), jobs, round =>
        {
            // Fires once at most, on a pool thread, and is disposed of when the round ends, which
            // calls it off.
            using var watchdog = new Timer(_ => GiveUp(round), null, LongestRound, Timeout.InfiniteTimeSpan);
            try
            {
                round.Play(media);
            }
            catch (Exception failure)
            {
                failed.Add(round.Seed);
                // A driver's exception that wraps another is reported as the inner one with its
                // stack trace; one that wraps none needs only its message.
                Report(round, failure is DriverException driven ? driven.InnerException?.ToString() ?? driven.Message : $"{failure}");
            }
            if (round.Seed % RoundsPerReport == 0)
                Console.WriteLine($"Played seed {round.Seed}");
        });

        if (rounds is [var only])
            only.Story.ForEach(Console.WriteLine);
        Summarise(rounds);
        Console.WriteLine(failed.IsEmpty ? "No round failed." : $"Failed seeds: {string.Join(' ', failed.Order())}");
        return failed.IsEmpty;
    }

    /// <summary>
    /// Runs beside the stuck round, whose thread it cannot end, so it exits the process and takes
    /// the other rounds with it.
    /// </summary>
    static void GiveUp(Round round)
    {
        Report(round, "The round does not end.");
        Environment.Exit(Desktop.StartupException.Failure);
    }

    /// <summary>
    /// Writes the report as one string in one call, so that reports from parallel rounds do not mix
    /// line by line.
    /// </summary>
    static void Report(Round round, string failure) => Console.Error.WriteLine(string.Join('\n', [
        $"Seed {round.Seed} ({round.Start.Name}) failed after {round.Actions} actions: {failure}",
        "Last actions:",
        .. round.Story.ToArray().TakeLast(LastLines).Select(line => "  " + line),
        $"Replay: soak --seed {round.Seed} --rounds 1\n",
    ]));

    static void Summarise(List<Round> rounds)
    {
        // A screen counts for a round that saw it or a type derived from it, so a base class is
        // reached through its subclasses.
        var screens = new[] { typeof(Layer), typeof(UIBase), typeof(Desktop.DesktopDevices) }
            .SelectMany(type => type.Assembly.GetTypes())
            .Where(type => !type.IsAbstract && (type.IsSubclassOf(typeof(UIBase)) || type.IsSubclassOf(typeof(Layer))))
            .Select(type => (type.Name, Rounds: rounds.Count(round => round.Screens.Any(type.IsAssignableFrom))))
            .OrderBy(screen => screen.Name)
            .ToLookup(screen => screen.Rounds > 0);
        // A round that threw adds no controls, since it hands them over at the very end of its
        // play.
        var controls = rounds.SelectMany(round => round.Controls).Distinct().Count();
        // Follows the order of the seeds, not the order of finishing, so equal stories give an
        // equal fingerprint for any number of jobs.
        var fingerprint = Dice.Hash(string.Join('\n', rounds.SelectMany(round => round.Story)));

        Console.WriteLine($"Reached, in so many rounds: {string.Join(", ", screens[true].Select(each => $"{each.Name} {each.Rounds}"))}");
        Console.WriteLine($"Not reached: {string.Join(", ", screens[false].Select(each => each.Name).DefaultIfEmpty("none"))}");
        Console.WriteLine($"{rounds.Count} rounds, {rounds.Sum(round => round.Actions)} actions, {controls} different controls, "
            + $"{rounds.Sum(round => round.Mishaps)} spoiled replies; fingerprint {fingerprint:x8}");
    }
}
