using Tunebrix.LocalBackend;

namespace Tunebrix.Tests;

/// <summary>Sets whose database file was lost, whose log's header is damaged, or that a move cut in two: nothing found is lost.</summary>
public sealed partial class StartupTests
{
    [Theory]
    [InlineData("the file emptied beside its log and index")]
    [InlineData("the file deleted beside its log and index")]
    [InlineData("the file deleted beside its log alone")]
    public void AWorldWhoseFileWasLostIsRebuiltFromALogThatHoldsItAndTheFoundSetIsKept(string damage)
    {
        var (token, id) = PlayFirstRunKilled();
        var rows = Rows(DatabaseFile);
        Lose(damage);
        var found = Hashes(DatabaseFile);

        using var game = new Driver { DataFolder = folder };
        game.Api.Token = token;
        Assert.True(game.Backend.Repaired);
        Assert.Equal(rows, Rows(DatabaseFile));
        game.StartSignedIn();

        game.Expect("Your local world was rebuilt from its log");
        var kept = Assert.Single(game.Notices).Secret;
        Assert.Equal(found, Hashes(kept));
        Assert.Equal(id, game.Api.Player.id);
        game.Restart();
        Assert.Single(game.Notices);
    }

    [Theory]
    [InlineData("the file emptied beside its log and index")]
    [InlineData("the file deleted beside its log and index")]
    [InlineData("the file deleted beside its log alone")]
    public void AWorldWhoseFileWasLostAndWhoseLogHoldsPartOfItBeginsAnewAndTheFoundSetIsKept(string damage)
    {
        Play(killed: true);
        Lose(damage);
        var found = Hashes(DatabaseFile);

        using var game = new Driver { DataFolder = folder }.StartSignedIn();

        game.Expect("Your local world was started anew", "Its saved file was lost");
        var kept = Assert.Single(game.Notices).Secret;
        Assert.Equal(found, Hashes(kept));
        Assert.Equal("Robin", game.Api.Player.firstName);
    }

    [Theory]
    [InlineData(25, 0x01)]
    [InlineData(0, 0xFF)]
    public void ALogWhoseHeaderIsDamagedWithoutItsIndexLostItsLatestPlayAndTheFoundSetIsKept(int at, byte flip)
    {
        var (token, id) = Play(killed: true);
        File.Delete(DatabaseFile + "-shm");
        using (var log = new FileStream(DatabaseFile + "-wal", FileMode.Open))
        {
            // A byte of the header's checksum flipped, or the magic number's first byte zeroed.
            log.Position = at;
            var value = (byte)log.ReadByte();
            log.Position = at;
            log.WriteByte(flip == 0xFF ? (byte)0 : (byte)(value ^ flip));
        }
        var found = Hashes(DatabaseFile);

        using var game = new Driver { DataFolder = folder };
        game.Api.Token = token;
        game.StartSignedIn();

        game.Expect("Your local world lost its latest play");
        Assert.Equal(found, Hashes(Assert.Single(game.Notices).Secret));
        Assert.Equal(id, game.Api.Player.id);
    }

    [Theory]
    [InlineData("an index's page zeroed", false, "Your local world was repaired", "linked")]
    [InlineData("an index's page zeroed", true, "Your local world was repaired", "copied in part")]
    [InlineData("cut off in the middle", true, "Your local world was started anew", "linked")]
    [InlineData("cut off in the middle", true, "Your local world was started anew", "copied in part")]
    [InlineData("a log with a frame broken in the middle", true, "Your local world lost its latest play", "copied in part")]
    public async Task AMoveThatAKillCutInTwoIsFinishedAtTheNextStartWithNothingLost(string damage, bool killed, string told, string cut)
    {
        var (token, id) = Play(killed);
        Damage(damage);
        var found = Hashes(DatabaseFile);
        var backend = Path.GetDirectoryName(DatabaseFile) ?? "";
        var asFound = Directory.CreateDirectory(Path.Combine(folder, "as found")).FullName;
        foreach (var file in Directory.GetFiles(backend))
            File.Copy(file, Path.Combine(asFound, Path.GetFileName(file)));
        string[] order = [.. new[] { "-wal", "-shm", "" }.Where(ending => File.Exists(DatabaseFile + ending))];
        var shortened = told.Contains("lost", StringComparison.Ordinal);

        for (var moved = 0; moved < order.Length; moved++)
        {
            foreach (var file in Directory.GetFiles(backend))
                File.Delete(file);
            foreach (var file in Directory.GetFiles(asFound))
                File.Copy(file, Path.Combine(backend, Path.GetFileName(file)));
            var last = moved == 0 ? "written down" : (shortened ? "copied" : "moved") + order[moved - 1];
            var stopped = new LocalServerOptions(backend) { AfterRescueStep = step => Assert.NotEqual(last, step) };
            await Assert.ThrowsAsync<Xunit.Sdk.NotEqualException>(() => LocalServer.StartAsync(stopped));
            // The kill falls between the two halves of the next move: the file under both names, or its copy cut short.
            var (from, to) = (DatabaseFile + order[moved], Path.Combine(backend, File.ReadLines(DatabaseFile + ".rescue").First()) + order[moved]);
            if (cut == "linked")
                Link(from, to);
            else
                File.WriteAllBytes(to, File.ReadAllBytes(from)[..(int)(new FileInfo(from).Length / 2)]);

            using var game = new Driver { DataFolder = folder };
            game.Api.Token = token;
            Assert.Equal(told, Assert.Single(game.Notices).Title);
            Assert.Equal(found, Hashes(game.Backend.SetAside ?? ""));
            Assert.Empty(Directory.GetFiles(backend, "*.rescue*"));
            Assert.Empty(Directory.GetFiles(backend, "*.copy"));
            if (!told.EndsWith("anew", StringComparison.Ordinal))
                Assert.Equal(id, game.Api.Player.id);
            game.Restart();
            Assert.Single(game.Notices);
        }
    }

    static void Link(string from, string to)
    {
        using var ln = System.Diagnostics.Process.Start("ln", [from, to]);
        ln.WaitForExit();
        Assert.Equal(0, ln.ExitCode);
    }

    /// <summary>
    /// Makes Robin's world by a real run, with a copy of its files taken while it runs: all of the world is in the log, since
    /// nothing has written the log into the file yet.
    /// </summary>
    (string Token, int Id) PlayFirstRunKilled()
    {
        var left = Directory.CreateDirectory(Path.Combine(folder, "left")).FullName;
        (string Token, int Id) robin;
        using (var run = new Driver { DataFolder = folder }.StartSignedIn())
        {
            robin = (run.Api.Token ?? "", run.Api.Player.id);
            foreach (var file in Directory.GetFiles(Path.GetDirectoryName(DatabaseFile) ?? ""))
                File.Copy(file, Path.Combine(left, Path.GetFileName(file)));
        }
        foreach (var file in Directory.GetFiles(left))
            File.Move(file, Path.Combine(Path.GetDirectoryName(DatabaseFile) ?? "", Path.GetFileName(file)), overwrite: true);
        return robin;
    }

    void Lose(string damage)
    {
        Assert.True(new FileInfo(DatabaseFile + "-wal").Length > 0);
        if (damage.Contains("emptied", StringComparison.Ordinal))
            File.WriteAllBytes(DatabaseFile, []);
        else
            File.Delete(DatabaseFile);
        if (damage.EndsWith("alone", StringComparison.Ordinal))
            File.Delete(DatabaseFile + "-shm");
    }
}
