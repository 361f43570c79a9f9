/*
 * Picks scenes by name, runs them in parallel and writes a PNG named after each scene. The workers
 * share only the bag of failed names, which decides the result and the closing counts.
 */
using System.Collections.Concurrent;

namespace Tunebrix.Workbench;

/// <summary>Renders scenes side by side, each with a driver of its own. One that fails does not stop the others.</summary>
static class Shots
{
    public static bool Take(string folder, string[] arguments)
    {
        // The scale is recognised only as the last two arguments: "a b --scale 1" gives scale 1
        // and the names a and b. Without it the scale is 2 and every argument is a name.
        var (scale, names) = arguments is [.. var rest, "--scale", var given]
            ? (int.TryParse(given, out var number) && number is 1 or 2 ? number : throw new UsageException("--scale takes 1 or 2."), rest)
            : (2, arguments);
        var scenes = Catalog.Scenes(names);
        var failed = new ConcurrentBag<string>();
        var oneByOne = Partitioner.Create(scenes, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, scene =>
        {
            try
            {
                using var game = new Driver();
                scene.Run(game);
                game.Shot(Path.Combine(folder, scene.Name + ".png"), scale);
            }
            catch (Exception failure)
            {
                // Catching here matters, as an exception that left the body would stop the loop
                // from starting further scenes.
                failed.Add(scene.Name);
                Console.Error.WriteLine($"Scene {scene.Name} failed: {failure}\n");
            }
        });

        Console.WriteLine($"Wrote {scenes.Count - failed.Count} of {scenes.Count} scenes to {folder}");
        if (!failed.IsEmpty)
            Console.WriteLine($"Failed scenes: {string.Join(' ', failed.Order())}");
        return failed.IsEmpty;
    }
}
