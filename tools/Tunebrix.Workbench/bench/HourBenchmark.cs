namespace Tunebrix.Workbench;

/// <summary>
/// What an hour of play leaves behind. It is played in laps of five virtual minutes, each through the feed and every tab, with ten
/// sign-outs between the readings at minute 5 and minute 60. The memory is that of the whole process, the backend's included.
/// </summary>
static class HourBenchmark
{
    const int Laps = 12;
    const int SignOuts = 10;
    const int SecondsPerLap = 300;
    const int CardsPerLap = 40;
    const int SecondsPerCard = 5;

    static readonly string[] Tabs = ["#YourLabelPressed", "#SocialPressed", "#LeaderboardsPressed", "#StorePressed"];

    [Benchmark("hour")]
    static void Run(Bench bench)
    {
        using var game = new Driver();
        game.StartSignedIn();

        // The way out and back in is walked once before the first reading, so that what its first walk sets up once, such as the
        // sign-in screens' texts and the readers of their replies, is not taken for growth.
        List<WeakReference> dropped = [SignOutAndIn(game)];
        PlayLap(game);
        var early = Holdings();
        for (var lap = 1; lap < Laps; lap++)
        {
            if (lap <= SignOuts)
                dropped.Add(SignOutAndIn(game));
            PlayLap(game);
        }

        foreach (var ((figure, before, unit), (_, after, _)) in early.Zip(Holdings()))
        {
            bench.Report($"{figure}-minute-5", before, unit);
            bench.Report($"{figure}-minute-60", after, unit);
            bench.Report($"{figure}-growth", after == before ? 0 : 100 * (after - before) / before, "%");
        }
        bench.Report("dropped-scenes-alive", dropped.Count(scene => scene.IsAlive), "scenes");
    }

    // .NET's shared buffer pools keep what they lent until it has lain unused for a minute of the real clock, and the bench plays
    // its hour in less than that. Over a real hour they would have let go many times.
    static readonly TimeSpan PoolsForget = TimeSpan.FromSeconds(62);

    static (string Figure, double Value, string Unit)[] Holdings()
    {
        GC.Collect();
        Thread.Sleep(PoolsForget);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return
        [
            ("resident", Environment.WorkingSet / Bench.BytesPerMegabyte, "MB"),
            ("heap", GC.GetTotalMemory(forceFullCollection: false) / Bench.BytesPerMegabyte, "MB"),
            ("textures", ImageCache.instance.activeTextures, "textures"),
            ("clips", AudioManager.CachedSongs, "clips"),
        ];
    }

    static void PlayLap(Driver game)
    {
        var end = game.Stage.Time + SecondsPerLap;
        for (var card = 0; card < CardsPerLap; card++)
        {
            game.Wheel(1);
            Watch(game, SecondsPerCard);
        }
        foreach (var tab in Tabs)
        {
            game.Tap(tab);
            Watch(game, 3);
            game.Wheel(10);
            Watch(game, 3);
        }
        UIManager.ShowLeaderboard(LeaderboardScenes.GlobalBoard);
        Watch(game, 3);
        game.Press(Key.Escape);
        game.Tap("#ContestsPressed");
        Watch(game, (int)(end - game.Stage.Time));
    }

    // Drawing makes the scaled copies and fills Skia's caches; a frame a second does that as well as sixty.
    static void Watch(Driver game, int seconds)
    {
        for (var second = 0; second < seconds; second++)
        {
            game.Wait(1);
            game.Render().Dispose();
            game.ForgetHistory();
        }
    }

    static WeakReference SignOutAndIn(Driver game)
    {
        var scene = new WeakReference(game.Stage.Scene);
        AuthController.Logout();
        game.Wait(1);
        game.SkipIntro().TapEach("#LoginPressed", "#LoginEmailPressed");
        game.Fill("#email_login", "robin.vale@example.com");
        game.Fill("#password_login", ApiClient.Password);
        game.Press(Key.Enter);
        game.Wait(3);
        return scene;
    }
}
