using System.Globalization;
using Microsoft.Data.Sqlite;
using Tunebrix.Desktop;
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
        var robin = PlayFirstRunKilled();
        var rows = Rows(DatabaseFile);
        Lose(damage);

        ExpectEveryRowKept("Your local world was rebuilt from its log", robin, rows, Hashes(DatabaseFile));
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

    /// <summary>
    /// Stops the next move of a rescue that a record names halfway, as a kill between its two halves would where the system
    /// cannot rename: the file under both names, or its copy cut short. A rescue not yet written down has no move to cut.
    /// </summary>
    void CutNextMove(string cut)
    {
        if (!File.Exists(DatabaseFile + ".rescue"))
            return;
        var kept = Path.Combine(Path.GetDirectoryName(DatabaseFile) ?? "", File.ReadLines(DatabaseFile + ".rescue").First());
        var next = new[] { "-wal", "-shm", "" }.FirstOrDefault(ending => File.Exists(DatabaseFile + ending) && !File.Exists(kept + ending));
        if (next is null)
            return;
        var (from, to) = (DatabaseFile + next, kept + next);
        if (cut == "linked")
            Assert.True(Command.Succeeds("ln", from, to));
        else
            File.WriteAllBytes(to, File.ReadAllBytes(from)[..(int)(new FileInfo(from).Length / 2)]);
    }

    [Theory]
    [InlineData("a folder where the log should be", "backend.db-wal is a folder, where the game keeps a part of its world in a file.")]
    [InlineData("a folder where the record of a rescue should be", "backend.db.rescue is a folder, where the game keeps a part of its world in a file.")]
    [InlineData("a read-only backend folder", "backend.db is read-only, so the game could not keep what you play.")]
    [InlineData("a full disk, as the system says it", "The disk that holds {0} is full, so the game could not keep what you play.")]
    [InlineData("a full disk, as SQLite says it", "The disk that holds {0} is full")]
    [InlineData("a failing disk, as the system says it", "The disk that holds {0} failed as the game read or wrote it.")]
    [InlineData("a failing disk, as SQLite says it", "The disk that holds {0} failed")]
    public void AWorldThatCannotBeWrittenIsRefusedInThePlayersWordsWithTheFoundSetLeftAsItWas(string trouble, string words)
    {
        Play(killed: false);
        Damage("an index's page zeroed");
        var backend = Path.GetDirectoryName(DatabaseFile) ?? "";
        if (trouble.StartsWith("a folder", StringComparison.Ordinal))
            Directory.CreateDirectory(DatabaseFile + (trouble.Contains("log", StringComparison.Ordinal) ? "-wal" : ".rescue"));
        var found = Hashes(DatabaseFile);
        using var readOnly = trouble.Contains("read-only", StringComparison.Ordinal) ? ReadOnlyPlace.Make(backend) : null;
        // A full or failing disk is made by the step after the rescue's first, as the system or SQLite would fail it.
        Exception? fault = trouble switch
        {
            "a full disk, as the system says it" => new IOException("No space left on device", 28),
            "a full disk, as SQLite says it" => new SqliteException("database or disk is full", SQLitePCL.raw.SQLITE_FULL),
            "a failing disk, as the system says it" => new IOException("Input/output error", 5),
            "a failing disk, as SQLite says it" => new SqliteException("disk I/O error", SQLitePCL.raw.SQLITE_IOERR),
            _ => null,
        };
        var options = new LocalServerOptions(backend) { AfterRescueStep = _ => throw fault ?? new InvalidOperationException("No step was to be made.") };

        var refusal = Assert.ThrowsAny<Exception>(() => LocalServer.StartAsync(options).GetAwaiter().GetResult());

        Assert.Contains(string.Format(CultureInfo.InvariantCulture, words, DatabaseFile), refusal.Message, StringComparison.Ordinal);
        Assert.Null(refusal.InnerException);
        Assert.Equal(found, Hashes(DatabaseFile));
        Assert.Empty(Directory.GetFiles(backend, "*.part"));
        Assert.Empty(Directory.GetFiles(backend, "*.damaged-*"));
    }

    [Theory]
    [InlineData("a read-only data folder", "The data folder {0} is read-only, so the game could not keep what you play.")]
    [InlineData("a data folder that links to a missing one", "{0} is a link to {1}, which is missing.")]
    public void ADataFolderThatCannotBeUsedIsRefusedInThePlayersWords(string trouble, string words)
    {
        var dataFolder = Path.Combine(folder, "data");
        var missing = Path.Combine(folder, "unplugged");
        if (trouble == "a read-only data folder")
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(dataFolder).FullName, "tunebrix.lock"), "");
        else
            Directory.CreateSymbolicLink(dataFolder, missing);
        using var readOnly = trouble == "a read-only data folder" ? ReadOnlyPlace.Make(dataFolder) : null;
        var box = new MessageBoxes();

        Assert.Equal(StartupException.BadSetting, Program.Run(["--data-dir", dataFolder], alert: box));

        Assert.StartsWith(string.Format(CultureInfo.InvariantCulture, words, dataFolder, missing), Assert.Single(box.Shown), StringComparison.Ordinal);
        Assert.False(Directory.Exists(missing));
    }

    [Fact]
    public void AWorldInAnotherUsersFilesThatTheGameMayWriteIsNoReadOnlyWorld()
    {
        if (Environment.UserName != "root")
            Assert.Skip("Only root may write another user's files whatever their mode bits say.");
        var (token, id) = Play(killed: true);
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(DatabaseFile) ?? ""))
        {
            Assert.True(Command.Succeeds("chown", "4321:4321", file) && Command.Succeeds("chmod", "644", file));
        }

        using var game = new Driver { DataFolder = folder };
        game.Api.Token = token;

        Assert.Equal(id, game.Api.Player.id);
        Assert.Empty(game.Notices);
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
