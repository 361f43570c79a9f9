using System.Buffers.Binary;
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Tunebrix.LocalBackend;

namespace Tunebrix.Workbench;

/// <summary>
/// How soon the local backend answers: after a start, also on a damaged world that it repairs or begins anew, and for the
/// two requests behind every card of the feed, and a player search, which folds every player's names.
/// </summary>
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
        bench.Median("player-search", () => player.Post("/v1/social/follow/search/o%E2%80%99bri%C3%A9n/0"));

        // The played world, damaged in an index, which is repaired with every row, in a table's leaf, which is repaired with
        // the rest of its rows, and in the schema's page, which begins a new world.
        var played = Path.Combine(game.DataFolder, "played.db");
        using (var copy = new SqliteConnection($"Data Source={Path.Combine(game.DataFolder, "backend", Database.FileName)};Pooling=false"))
        {
            copy.Open();
            using var vacuum = new SqliteCommand($"VACUUM INTO '{played}'", copy);
            vacuum.ExecuteNonQuery();
        }
        bench.Report("repaired-start", MillisecondsToFirstReply(Damaged(played, "sqlite_autoindex_players_1")), "ms");
        bench.Report("salvaged-start", MillisecondsToFirstReply(Damaged(played, "contests", leaf: true)), "ms");
        bench.Report("renewed-start", MillisecondsToFirstReply(Damaged(played, "sqlite_schema")), "ms");
    }

    /// <summary>A backend folder with a copy of the world whose tree's first page, or the first leaf under it, is zeroed.</summary>
    static string Damaged(string world, string tree, bool leaf = false)
    {
        var folder = Path.Combine(Path.GetDirectoryName(world) ?? "", tree);
        var file = Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "backend")).FullName, Database.FileName);
        File.Copy(world, file);
        long root;
        using (var connection = new SqliteConnection($"Data Source={file};Pooling=false"))
        {
            connection.Open();
            using var find = new SqliteCommand("SELECT rootpage FROM sqlite_schema WHERE name = @tree", connection);
            find.Parameters.AddWithValue("@tree", tree);
            root = tree == "sqlite_schema" ? 1 : find.ExecuteScalar() as long? ?? throw new DriverException($"The world has no {tree}.");
        }
        if (leaf)
        {
            // The first cell of an interior page begins with its left child's number.
            var page = File.ReadAllBytes(file).AsSpan((int)(root - 1) * 4096, 4096);
            if (page[0] != 0x05)
                throw new DriverException($"The root of {tree} is no interior page.");
            root = BinaryPrimitives.ReadUInt32BigEndian(page[BinaryPrimitives.ReadUInt16BigEndian(page[12..])..]);
        }
        using var bytes = File.OpenWrite(file);
        bytes.Position = (root - 1) * 4096;
        bytes.Write(new byte[4096]);
        return folder;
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
                // A notice of a rescued world comes before the address.
                var line = server.StandardOutput.ReadLine();
                while (line is not null && !line.StartsWith("Serving ", StringComparison.Ordinal))
                    line = server.StandardOutput.ReadLine();
                var api = line?.Split(' ')[^1] ?? throw new DriverException("The backend did not start.");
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
