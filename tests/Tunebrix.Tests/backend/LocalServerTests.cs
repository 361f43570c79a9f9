/*
 * Starts the local backend on ports and database files prepared to be awkward, and checks whether
 * it starts, refuses, or sets the file aside and begins anew. Tests of files write them through
 * Sql, in a temporary folder that belongs to one test case, and then start the server on that
 * folder. The remaining tests check the invented world without a server, and send malformed
 * requests to each endpoint that the server lists.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Tunebrix.LocalBackend;

namespace Tunebrix.Tests;

/// <summary>Starting the local backend, and the world that it invents.</summary>
public sealed class LocalServerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's database; Dispose
    /// deletes the folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("tunebrix-server").FullName;

    [Fact]
    public async Task ATakenPortIsGivenUpOnlyWhenAllowed()
    {
        // Port 0 lets the system choose a free port, which the listener then holds through both
        // starts.
        using var squatter = new TcpListener(IPAddress.Loopback, 0);
        squatter.Start();
        var options = new LocalServerOptions(folder) { Port = ((IPEndPoint)squatter.LocalEndpoint).Port };

        await Assert.ThrowsAsync<IOException>(() => LocalServer.StartAsync(options));
        await using var server = await LocalServer.StartAsync(options with { AnyPortIfTaken = true });

        Assert.NotEqual(options.Port, server.Port);
    }

    [Theory]
    [InlineData(0x54425258, 99, true)]
    [InlineData(0, 99, false)]
    [InlineData(0x12345678, 2, false)]
    public async Task OnlyAFileMarkedAsOursIsLeftAloneAsMadeByANewerVersion(int mark, int version, bool refused)
    {
        // The file is a valid database each time; only its mark and version differ. Version 99 is
        // refused with the backend's mark and set aside without it.
        Sql(Path.Combine(folder, Database.FileName), $"CREATE TABLE t (x); PRAGMA application_id = {mark}; PRAGMA user_version = {version}");

        if (refused)
        {
            var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => LocalServer.StartAsync(new LocalServerOptions(folder)));
            Assert.Contains("made by a newer version of Tunebrix", refusal.Message, StringComparison.Ordinal);
            // A refusal must leave the file where it was, with no copy set aside.
            Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
        }
        else
        {
            await using var server = await LocalServer.StartAsync(new LocalServerOptions(folder));
            Assert.NotNull(server.SetAside);
        }
    }

    /// <summary>
    /// A table that a file lacks is damage where the file had it: its record lists it, or, before files kept a record, it was
    /// one of version 1. A table that a later version added is made, and one the file has and this version does not know is kept.
    /// </summary>
    [Theory]
    [InlineData("DROP TABLE players", true)]
    [InlineData("DROP TABLE players; DELETE FROM schemaTables WHERE name = 'players'", false)]
    [InlineData("DROP TABLE schemaTables; PRAGMA application_id = 0", false)]
    [InlineData("DROP TABLE schemaTables; PRAGMA application_id = 0; DROP TABLE ledger", true)]
    [InlineData("CREATE TABLE later (x); INSERT INTO schemaTables VALUES ('later')", false)]
    [InlineData("ALTER TABLE schemaTables RENAME COLUMN name TO label", true)]
    public async Task AFileOfOursThatLacksATableItHadIsSetAsideAndOneThatNeverHadItIsGivenIt(string change, bool damaged)
    {
        var file = Path.Combine(folder, Database.FileName);
        // Starting and stopping once makes a complete file, and the server must have let go of it
        // before Sql changes it.
        await (await LocalServer.StartAsync(new LocalServerOptions(folder))).DisposeAsync();
        Sql(file, change);

        await using var server = await LocalServer.StartAsync(new LocalServerOptions(folder));

        // Dropping players while schemaTables still lists it counts as damage; dropping its entry
        // as well makes it a table the file never had, which is simply created.
        Assert.Equal(damaged, server.SetAside is not null);
        Assert.False(server.Repaired);
        Assert.Equal(0x54425258L, Sql(file, "PRAGMA application_id"));
        // Counts the recorded tables that do not exist. It must be 0 whether the file was kept,
        // completed or replaced.
        Assert.Equal(0L, Sql(file, "SELECT count(*) FROM (SELECT name FROM schemaTables EXCEPT SELECT name FROM sqlite_schema)"));
    }

    /// <summary>
    /// What SQLite says of the file sets it aside; a failure of a statement of the backend's own, under the same general code
    /// as an unknown format, refuses the start instead, where it would otherwise set every player's world aside.
    /// </summary>
    [Theory]
    [InlineData("a format number that SQLite does not support", "SELECT count(*) FROM t", true)]
    [InlineData("a text file", "SELECT count(*) FROM t", true)]
    [InlineData("a page of the table zeroed", "SELECT count(*) FROM t", true)]
    [InlineData("whole", "SELEC count(*) FROM t", false)]
    [InlineData("whole", "SELECT nothing FROM t", false)]
    [InlineData("whole", "INSERT INTO t VALUES (1, 2)", false)]
    public void OnlyWhatSQLiteSaysOfTheFileItselfIsDamage(string file, string statement, bool damage)
    {
        var path = Path.Combine(folder, "tried.db");
        // Twenty rows of 3,000 bytes need a page each at SQLite's default page size of 4,096, so
        // the table reaches well beyond its root page.
        Sql(path, "CREATE TABLE t (x); WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 20) INSERT INTO t SELECT zeroblob(3000) FROM n");
        // Opened without truncating, so only the bytes written below change. The block closes the
        // file before SQLite opens it again.
        using (var bytes = File.OpenWrite(path))
        {
            (bytes.Position, var written) = file switch
            {
                "a format number that SQLite does not support" => (44L, new byte[] { 0, 0, 0, 9 }),
                "a page of the table zeroed" => (4096L, new byte[4096]),
                _ => (0L, []),
            };
            // Offset 44 of the header holds the schema format, a big-endian number, here 9. Offset
            // 4,096 is the start of page 2, the root of t. The other cases write nothing here.
            bytes.Write(written);
        }
        if (file == "a text file")
            File.WriteAllText(path, "Setlist: intro, verse, chorus, verse, chorus, outro.\n");

        // Each row must fail: the first three because of the file, the last three because of the
        // statement, run on an intact file.
        var failure = Assert.Throws<SqliteException>(() => Sql(path, statement));

        Assert.Equal(damage, Database.IsDamage(failure));
    }

    /// <summary>
    /// Without pooling, disposing the connection really closes the file, so that it can be
    /// overwritten, opened by a server or deleted. The result is the first column of the first row,
    /// a long for an integer, or null where no row comes back.
    /// </summary>
    static object? Sql(string file, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=false");
        connection.Open();
        return new SqliteCommand(sql, connection).ExecuteScalar();
    }

    [Fact]
    public void TheWorldIsWholeAndFollowsItsSeed()
    {
        var founded = new DateTime(2026, 3, 4, 0, 0, 0, DateTimeKind.Utc);
        var world = new World(seed: 1, founded);
        int[] Streams(World of) => [.. of.Songs.Select(song => song.Streams(founded.DayNumber()))];

        // A repeated title would drop the later song and leave a gap in the ids, so this checks
        // the titles, the ids and their order at once.
        Assert.Equal(Enumerable.Range(1, 300), world.Songs.DistinctBy(song => song.Title).Select(song => song.Id));
        Assert.Equal(200, world.Rivals.DistinctBy(rival => rival.LabelName).Count());
        // Two worlds built separately from one seed and date must agree; another seed must change
        // the streams.
        Assert.Equal(Streams(world), Streams(new World(seed: 1, founded)));
        Assert.NotEqual(Streams(world), Streams(new World(seed: 2, founded)));
        Assert.All(world.Rivals, rival => Assert.InRange(rival.Earned(founded, founded.AddDays(7)), 10, 50_000));
    }

    [Fact]
    public async Task EveryEndpointRefusesRubbishWithAMessageAndNeverFails()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer("ada");
        var bob = await backend.NewPlayer("bob");
        // Not a number, a negative one, one too large for an int, and the id of another player,
        // all sent with ada's token.
        string[] segments = ["x", "-1", "99999999999", $"{bob.Id}"];
        // Unfinished JSON, the wrong kind of value, null, and an object whose fields have the
        // wrong types.
        string[] bodies = ["{", "[]", "null", """{"labelName":5,"songIds":"x","genreIds":[null],"labelId":"q","email":[],"number":{},"data":7}"""];
        var endpoints = backend.Server.Endpoints.Select(endpoint => endpoint.Split(' ')).ToList();
        // Without a lower bound, an empty list of endpoints would let the loop pass with nothing
        // tested.
        Assert.InRange(endpoints.Count, 50, 500);

        foreach (var (method, pattern) in endpoints.Select(endpoint => (new HttpMethod(endpoint[0]), endpoint[1])))
        {
            foreach (var (segment, body) in segments.SelectMany(segment => bodies.Select(body => (segment, body))))
            {
                // Each placeholder gets the same segment, as does the query: "/a/{id}/{page}" with
                // "-1" becomes "/a/-1/-1?start=-1&take=-1".
                var path = Regex.Replace(pattern, "{[^}]+}", segment) + $"?start={segment}&take={segment}";
                using var request = new HttpRequestMessage(method, backend.Server.Address + path) { Content = new StringContent(body) };
                request.Headers.Add("token", ada.Token);
                using var reply = await backend.Http.SendAsync(request, TestContext.Current.CancellationToken);
                var text = await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken);

                var status = (int)reply.StatusCode;
                // Some endpoints may accept such input, so 200 passes; a redirect or a server
                // error does not.
                Assert.True(status is 200 or (>= 400 and < 500), $"{method} {path} {body} gave {status}: {text}");
                // The pattern needs at least one character after the opening quote, so an empty
                // message fails too.
                Assert.True(status == 200 || Regex.IsMatch(text, "\"message\":\"[^\"]"), $"{method} {path} gave {text}");
            }
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
