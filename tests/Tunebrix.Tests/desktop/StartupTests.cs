using Microsoft.Data.Sqlite;
using Tunebrix.Desktop;
using Tunebrix.LocalBackend;

namespace Tunebrix.Tests;

/// <summary>What a player sees when the data folder is damaged, taken or unusable, or a setting is wrong.</summary>
public sealed class StartupTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tunebrix-").FullName;

    string DatabaseFile => Path.Combine(folder, "backend", Database.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("bytes overwritten in the middle")]
    [InlineData("cut off in the middle")]
    [InlineData("emptied")]
    [InlineData("a text file")]
    [InlineData("a table's root on the wrong page")]
    public void ADamagedWorldIsSetAsideAndTheGameStartsANewOneAndSaysWhere(string damage)
    {
        using (new Driver { DataFolder = folder }.StartSignedIn())
        {
        }
        Damage(damage);
        var damaged = File.ReadAllBytes(DatabaseFile);

        using var game = new Driver { DataFolder = folder }.StartSignedIn();

        game.Expect("Your local world was started anew");
        var kept = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(DatabaseFile) ?? "", "backend.db.damaged-*"));
        Assert.Equal(kept, Assert.Single(game.Notices).Secret);
        game.Expect(kept);
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Equal("Robin", game.Api.Player.firstName);
    }

    [Fact]
    public void AWorldLeftAsAKilledGameLeavesItStartsWithoutAWord()
    {
        var copy = Path.Combine(folder, "copy", "backend");
        string? token;
        using (var first = new Driver { DataFolder = Path.Combine(folder, "first") }.StartSignedIn())
        {
            token = first.Api.Token;
            Directory.CreateDirectory(copy);
            foreach (var file in Directory.GetFiles(Path.Combine(first.DataFolder, "backend")))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }
        Assert.True(File.Exists(Path.Combine(copy, Database.FileName + "-wal")));

        using var game = new Driver { DataFolder = Path.GetDirectoryName(copy) ?? "" };
        game.Api.Token = token;

        Assert.Equal("Robin", game.Api.Player.firstName);
        Assert.Empty(game.Notices);
        Assert.Empty(Directory.GetFiles(copy, "*.damaged-*"));
    }

    [Theory]
    [InlineData("a bad setting", "--renderer")]
    [InlineData("a data folder that is a file", "cannot be used")]
    [InlineData("a data folder whose password file is a folder", "store password")]
    [InlineData("a second copy on the data folder", "already running")]
    public void ARefusalToStartIsShownInAMessageBoxAsWellAsOnTheTerminal(string trouble, string named)
    {
        var dataFolder = Path.Combine(folder, "data");
        string[] flags = ["--data-dir", dataFolder];
        using var firstCopy = trouble == "a second copy on the data folder" ? DataFolder.Open(dataFolder) : null;
        if (trouble == "a bad setting")
            flags = [.. flags, "--renderer", "vector"];
        else if (trouble == "a data folder that is a file")
            File.WriteAllText(dataFolder, "");
        else if (trouble == "a data folder whose password file is a folder")
            Directory.CreateDirectory(Path.Combine(dataFolder, "store-password"));
        var box = new MessageBoxes();

        Assert.Equal(StartupException.BadSetting, Program.Run(flags, alert: box));
        Assert.Contains(named, Assert.Single(box.Shown));
    }

    void Damage(string damage)
    {
        var length = new FileInfo(DatabaseFile).Length;
        switch (damage)
        {
            case "bytes overwritten in the middle":
                using (var file = File.OpenWrite(DatabaseFile))
                {
                    var noise = new byte[4096];
                    new Random(21).NextBytes(noise);
                    file.Position = length / 2;
                    file.Write(noise);
                }
                break;
            case "cut off in the middle":
                using (var file = File.OpenWrite(DatabaseFile))
                    file.SetLength(length / 2);
                break;
            case "emptied":
                File.WriteAllBytes(DatabaseFile, []);
                break;
            case "a text file":
                File.WriteAllText(DatabaseFile, "Shopping: milk, strings for the bass, a new capo.\n");
                break;
            default:
                using (var connection = new SqliteConnection($"Data Source={DatabaseFile};Pooling=false"))
                {
                    connection.Open();
                    using var command = new SqliteCommand(
                        "PRAGMA writable_schema = ON; UPDATE sqlite_schema SET rootpage = 2 WHERE name = 'players'", connection);
                    command.ExecuteNonQuery();
                }
                break;
        }
    }

    sealed class MessageBoxes : IStartupAlert
    {
        public List<string> Shown { get; } = [];

        public void Show(string reason) => Shown.Add(reason);
    }
}
