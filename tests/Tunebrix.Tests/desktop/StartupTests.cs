using Microsoft.Data.Sqlite;
using SkiaSharp;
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
    [InlineData("bytes overwritten in the middle")]
    [InlineData("deleted")]
    public void ANewWorldShowsTheNewLabelsPictureAndItsOwnAlertsOnly(string damage)
    {
        using (var first = new Driver { DataFolder = folder }.StartSignedIn())
            PlayAWorld(first, SKColors.Red);
        Damage(damage);

        using var game = new Driver { DataFolder = folder }.StartSignedIn();
        foreach (var _ in game.Notices)
            game.Tap("#CloseNotice");
        PlayAWorld(game, SKColors.Blue);

        ExpectOwnPicture(game, SKColors.Blue);
        game.Tap("Rankings");
        game.Wait(1);
        game.Expect("Global Rankings", "Velvet Static");
        ExpectOwnPicture(game, SKColors.Blue);
        game.Tap("Alerts");
        game.Wait(1);
        ExpectOwnPicture(game, SKColors.Blue);
        Assert.Single(game.Texts(), "started following you");
        game.Restart();
        game.SkipIntro().Tap("Alerts");
        game.Wait(1);
        Assert.Single(game.Texts(), "started following you");
    }

    [Theory]
    [InlineData("deleted", true)]
    [InlineData("a text file", true)]
    [InlineData("left whole", false)]
    public void WhatTheGameKeptOfAWorldIsForgottenWhenANewOneBeginsButTheSignInAndTheDevicesOwnStay(string damage, bool forgets)
    {
        var pictures = Path.Combine(folder, "images");
        using (var first = new Driver { DataFolder = folder }.StartSignedIn())
        {
            NotificationManager.NewNotification(NotificationType.ARTISTS_READY);
            Saved.AgreeToLegal(3).Save(1);
            first.Wait(3);
        }
        Assert.NotEmpty(Directory.GetFiles(pictures));
        Damage(damage);

        // What the game has kept is read at its first frame, by when the old world's must be gone.
        using var game = new Driver { DataFolder = folder }.Start(() =>
        {
            Assert.Equal(forgets, !Saved.Notifications.Exists);
            Assert.Equal(forgets, !Saved.AgreeToLegal(3).Exists);
            Assert.Equal(forgets, !Saved.ImageLogFile.Exists);
            Assert.True(Saved.Token.Exists);
            Assert.True(Saved.WelcomeSeen.Load());
        });
        game.Wait(1);

        Assert.Equal(forgets, Directory.GetFiles(pictures).Length == 0);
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

    /// <summary>Gives the player's label a picture of one colour and waits until a rival's follow has been told of.</summary>
    static void PlayAWorld(Driver game, SKColor colour)
    {
        var file = Path.Combine(game.DataFolder, "portrait.png");
        using (var texture = Texture.Render(64, 64, canvas => canvas.Clear(colour)))
            File.WriteAllBytes(file, texture.EncodePng());
        game.TapEach("#YourLabelPressed", "#ProfilePicPressed", "#EditPressed");
        game.DropFile(file);
        game.Tap("#Hide");
        game.Skip(5 / 60.0);
        game.Expect("started following you");
        game.Until(() => NotificationManager.QueuedNotifications.Count == 0);
    }

    /// <summary>Every picture on screen at one of the label's own addresses shows the colour, and there is at least one.</summary>
    static void ExpectOwnPicture(Driver game, SKColor colour)
    {
        var label = APIManager.currentLabel ?? new Label();
        string?[] addresses = [label.profileImage?.url, label.profileImage?.reducedUrl, label.profileImageThumbnail?.url];
        List<Texture> Shown() =>
            [.. game.Visible<DownloadImage>().Where(image => addresses.Contains(image.ImageURL)).Select(image => image.Texture).OfType<Texture>()];
        game.Until(() => Shown().Count > 0);
        foreach (var texture in Shown())
        {
            using var pixels = SKBitmap.FromImage(texture.Image);
            var middle = pixels.GetPixel(pixels.Width / 2, pixels.Height / 2);
            Assert.True(Math.Abs(middle.Red - colour.Red) + Math.Abs(middle.Blue - colour.Blue) < 16, $"It shows {middle}");
        }
    }

    void Damage(string damage)
    {
        var length = new FileInfo(DatabaseFile).Length;
        switch (damage)
        {
            case "left whole":
                break;
            case "deleted":
                foreach (var ending in new[] { "", "-wal", "-shm" })
                    File.Delete(DatabaseFile + ending);
                break;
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
