using System.Globalization;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Tunebrix.LocalBackend;

namespace Tunebrix.Tests;

/// <summary>
/// A world of 150 players whose file was lost beside a log that holds only what changed since the log was last written into
/// the file, as a copy taken mid-run leaves it: what the log's pages hold is kept where they hold the schema.
/// </summary>
public sealed class PartialLogTests : IDisposable
{
    const int Players = 150;

    /// <summary>Players who sign up after the log was last written into the file.</summary>
    const int Latest = 20;

    readonly string folder = Directory.CreateTempSubdirectory("tunebrix-partial").FullName;

    string File => Path.Combine(folder, Database.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <param name="played">What is played once the log was written into the file, before the copy.</param>
    /// <param name="told">The notice's title, or the words of its text that tell what was lost.</param>
    [Theory]
    [InlineData("the schema rewritten and 20 sign-ups", "could not be kept")]
    [InlineData("20 sign-ups, which write page 1 but not the schema's leaves", "Your local world was started anew")]
    [InlineData("a follow, which writes no page 1", "Your local world was started anew")]
    public async Task AWorldWhoseFileWasLostKeepsWhatItsLogHoldsWhereTheLogHoldsTheSchema(string played, string told)
    {
        var before = await MidRun(played);
        System.IO.File.Delete(File);
        var found = Hashes(File);
        var notices = new List<Notice>();

        await using (var server = await LocalServer.StartAsync(new LocalServerOptions(folder) { PasswordIterations = 1, OnNotice = notices.Add }))
        {
            var notice = Assert.Single(notices);
            Assert.Contains(told, notice.Title + notice.Text, StringComparison.Ordinal);
            Assert.Equal(found, Hashes(server.SetAside ?? ""));
            var kept = PlayedWorld.Read(File);
            var rebuilt = played.StartsWith("the schema", StringComparison.Ordinal);
            Assert.Equal(rebuilt, server.Rebuilt);
            Assert.Equal(rebuilt, server.Lost?.Contains(string.Create(CultureInfo.InvariantCulture, $"of {before["follows"].Count:N0} follows"), StringComparison.Ordinal) ?? false);
            foreach (var (table, rows) in kept.Where(table => table.Key != "world"))
                Assert.Subset(before[table], rows);
            // The pages that the latest sign-ups wrote hold every one of them.
            var latest = Enumerable.Range(Players, Latest).Select(n => before["players"].SingleOrDefault(row => row.Contains($" player{n}@", StringComparison.Ordinal)))
                .OfType<string>().ToHashSet();
            Assert.Equal(played.Contains("sign-ups", StringComparison.Ordinal) ? Latest : 0, latest.Count);
            Assert.Equal(rebuilt ? latest : [], kept["players"].Intersect(latest).ToHashSet());
            Assert.True(kept["players"].Count < before["players"].Count, $"{kept["players"].Count} players kept");
        }
        await using var again = await LocalServer.StartAsync(new LocalServerOptions(folder) { PasswordIterations = 1 });
        Assert.Null(again.SetAside);
    }

    /// <summary>
    /// Plays a world of 150 players, writes its log into the file, plays on, and copies the set as the running server
    /// leaves it; gives every row of the world as the copy holds it.
    /// </summary>
    async Task<Dictionary<string, HashSet<string>>> MidRun(string played)
    {
        await using var backend = await TestServer.Start();
        var players = new List<TestClient>();
        for (var n = 0; n < Players; n++)
            players.Add(await backend.NewPlayer($"player{n}"));
        var file = Path.Combine(backend.Folder, Database.FileName);
        // The log is written into the file, and begins again with what is played next.
        Sql(file, "PRAGMA wal_checkpoint(TRUNCATE)");
        if (played.StartsWith("the schema", StringComparison.Ordinal))
        {
            // Each entry of the schema changed and changed back, so that the log holds every page of the schema as it was.
            Sql(file, "PRAGMA writable_schema = ON; UPDATE sqlite_schema SET sql = sql || ' '");
            Sql(file, "PRAGMA writable_schema = ON; UPDATE sqlite_schema SET sql = substr(sql, 1, length(sql) - 1); PRAGMA writable_schema = OFF");
        }
        if (played.Contains("sign-ups", StringComparison.Ordinal))
        {
            for (var n = Players; n < Players + Latest; n++)
                await backend.NewPlayer($"player{n}");
        }
        else
            await players[3].Post($"/v1/social/follow/{players[5].Id}");
        foreach (var ending in new[] { "", "-wal", "-shm" })
            System.IO.File.Copy(file + ending, File + ending);
        var pages = WriteAheadLog.Of(File).Latest;
        Assert.Equal(!played.Contains("no page 1", StringComparison.Ordinal), pages.ContainsKey(1));
        var copy = Directory.CreateTempSubdirectory("tunebrix-partial-rows").FullName;
        try
        {
            foreach (var ending in new[] { "", "-wal", "-shm" })
                System.IO.File.Copy(File + ending, Path.Combine(copy, Database.FileName + ending));
            return PlayedWorld.Read(Path.Combine(copy, Database.FileName));
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    static void Sql(string file, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=false");
        connection.Open();
        new SqliteCommand(sql, connection).ExecuteNonQuery();
    }

    static string?[] Hashes(string database) =>
        [.. new[] { "", "-wal", "-shm" }.Select(ending => System.IO.File.Exists(database + ending)
            ? Convert.ToHexString(SHA256.HashData(System.IO.File.ReadAllBytes(database + ending))) : null)];
}
