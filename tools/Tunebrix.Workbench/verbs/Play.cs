using System.Globalization;

namespace Tunebrix.Workbench;

/// <summary>Starts the game as a player would and plays a script on it.</summary>
static class Play
{
    const string ClockFile = "workbench-clock";

    public static void Run(string file, Options options)
    {
        var script = file == "-" ? Console.In.ReadToEnd().Split('\n') : File.ReadAllLines(file);
        var apiUrl = options["--api-url"];
        if (apiUrl is not null && !(Uri.TryCreate(apiUrl, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"))
            throw new UsageException("--api-url must be an http or https address.");

        var dataFolder = options["--data-dir"];
        var clockFile = dataFolder is null ? null : Path.Combine(dataFolder, ClockFile);
        var start = dataFolder is null && apiUrl is null ? Driver.Epoch : Resume(clockFile);
        using var game = dataFolder is null ? new Driver(start) : new Driver(start) { DataFolder = dataFolder };
        game.Config = game.Config with { ApiUrl = apiUrl };
        game.Start();
        try
        {
            Script.Play(script, game, Console.Out);
        }
        finally
        {
            if (clockFile is not null)
                File.WriteAllText(clockFile, game.Clock.GetUtcNow().ToString("O"));
        }
    }

    /// <summary>Now, or where an earlier script left the clock if that is later: a kept folder must not see time run backwards.</summary>
    static DateTimeOffset Resume(string? clockFile)
    {
        var now = TimeProvider.System.GetUtcNow();
        var text = File.Exists(clockFile) ? File.ReadAllText(clockFile) : null;
        return DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, out var left) && left > now ? left : now;
    }
}
