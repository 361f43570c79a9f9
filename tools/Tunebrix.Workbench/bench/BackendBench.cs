using System.Diagnostics;

namespace Tunebrix.Workbench;

/// <summary>How soon the local backend answers: after a start, and for the two requests behind every card of the feed.</summary>
static class BackendBench
{
    [Benchmark("backend")]
    static void Run(Bench bench)
    {
        using var game = new Driver();
        var folder = Path.Combine(game.DataFolder, "started");
        bench.Report("first-start", MillisecondsToFirstReply(folder), "ms");
        bench.Report("later-start", MillisecondsToFirstReply(folder), "ms");

        var player = game.Api.SignUp().FoundLabel();
        const string FeedPath = "/v2/contests/feed";
        var contest = player.Get<ContentFeedData>(FeedPath).feed[(int)ContentFeedType.ONE_OF_FIVE].items[0];
        var contestPath = $"/v1/contests/app/contest/{contest.id}?friendStart=0&friendTake=10";
        bench.Median("feed", () => player.Send(HttpMethod.Get, FeedPath));
        bench.Median("contest", () => player.Send(HttpMethod.Get, contestPath, new GetContestByIDRequestData()));
    }

    // In a process of its own, because most of a start is loading and compiling that this one may already have done.
    static double MillisecondsToFirstReply(string folder)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        string[] arguments = [typeof(BackendBench).Assembly.Location, "serve", "--port", "0", "--data-dir", folder];
        using var server = new Process { StartInfo = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true } };
        try
        {
            return Bench.Milliseconds(() =>
            {
                server.Start();
                var api = server.StandardOutput.ReadLine()?.Split(' ')[^1] ?? throw new DriverException("The backend did not start.");
                Blocking.Wait(() => http.PutAsync($"{api}/v1/auth/heartbeat", content: null)).Dispose();
            });
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }
}
