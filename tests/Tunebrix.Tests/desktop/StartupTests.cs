/*
 * Starts the game on data folders whose database is damaged, locked, linked away or left by a
 * killed run, and checks what the player is told, what survives and what stays on disk. Most tests
 * make a world with Play, spoil it with Damage, record it with Hashes, and then start a second
 * Driver on the same temporary folder. The record has to be taken after the damage and before that
 * start, because the start may move or rewrite the files. The descriptions in the test data are
 * also the keys by which Damage picks what to do, so both must change together.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using SkiaSharp;
using Tunebrix.Desktop;
using Tunebrix.LocalBackend;

namespace Tunebrix.Tests;

/// <summary>What a player sees when the data folder is damaged, taken or unusable, or a setting is wrong.</summary>
public sealed partial class StartupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no two cases share a folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("tunebrix-").FullName;

    string DatabaseFile => Path.Combine(folder, "backend", Database.FileName);

    /// <summary>
    /// Connections here are opened with Pooling=false so that none still holds a file when the
    /// folder is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Covers damage that costs the whole world. With killed true a write-ahead log lies beside the
    /// file, and has to be set aside together with it.
    /// </summary>
    [Theory]
    [InlineData("the schema's page overwritten", false)]
    [InlineData("cut off in the middle", true)]
    [InlineData("cut off in the middle", false)]
    [InlineData("emptied", false)]
    [InlineData("a text file", false)]
    [InlineData("another program's file", false)]
    [InlineData("the players' table dropped", false)]
    [InlineData("the players' table dropped", true)]
    [InlineData("a column dropped", false)]
    public void ADamagedWorldIsSetAsideAsItWasFoundAndTheGameStartsANewOneAndSaysWhere(string damage, bool killed)
    {
        Play(killed);
        Damage(damage);
        var found = Hashes(DatabaseFile);

        using var game = new Driver { DataFolder = folder }.StartSignedIn();

        game.Expect("Your local world was started anew");
        // The notice's Secret carries the path of the set-aside file, which has to agree with what
        // the backend reports.
        var kept = Assert.Single(game.Notices).Secret;
        Assert.Equal(kept, game.Backend.SetAside);
        Assert.False(game.Backend.Repaired);
        game.Expect(kept);
        Assert.Equal(found, Hashes(kept));
        // The log may hold commits that the file lacks, so the kept set is complete only with it;
        // a world closed normally has none to keep.
        Assert.Equal(killed, File.Exists(kept + "-wal"));
        Assert.Equal("Robin", game.Api.Player.firstName);
    }

    /// <summary>
    /// Here the tables stay readable and the damage lies in the header, in an index or past the
    /// end, so a repair must not lose a row.
    /// </summary>
    [Theory]
    [InlineData("the count of free pages in the header")]
    [InlineData("the first free page in the header")]
    [InlineData("the version number's bytes")]
    [InlineData("the header's number for writing")]
    [InlineData("an empty index's page zeroed")]
    [InlineData("an index's page zeroed")]
    [InlineData("half an index's page from an older copy")]
    [InlineData("pages past the end that the header does not count")]
    [InlineData("the header's number for writing, with an empty log beside it")]
    public void ADamagedWorldWhoseEveryRowCanBeReadIsRepairedAndThePlayerGoesOnWithIt(string damage)
    {
        // The token and id are kept to prove later that the same player is still known, not a new
        // one with the same name.
        var (token, id) = Play(killed: false);
        // A gap in the rowids of a table without an integer key, which a copy must keep.
        Sql("INSERT INTO sessions VALUES ('gone', 0), ('after the gap', 0); DELETE FROM sessions WHERE tokenHash = 'gone'");
        Damage(damage);
        var found = Hashes(DatabaseFile);
        // Reading the rows from the damaged file also proves the premise that they can still be
        // read.
        var rows = Rows(DatabaseFile);

        ExpectEveryRowKept("Your local world was repaired", (token, id), rows, found);
    }

    /// <summary>
    /// Starts the game on the damaged world: it goes on with every row and the player signed in, says where the found set
    /// is kept as it was, and the next start finds nothing to say.
    /// </summary>
    void ExpectEveryRowKept(string told, (string Token, int Id) robin, List<string> rows, string?[] found)
    {
        using var game = new Driver { DataFolder = folder };
        // Set before the start, so that the game signs in as the player who is already in the
        // world.
        game.Api.Token = robin.Token;
        Assert.True(game.Backend.Repaired);
        // Compared before StartSignedIn, since signing in and playing may change rows.
        Assert.Equal(rows, Rows(DatabaseFile));
        game.StartSignedIn();

        game.Expect(told);
        var kept = Assert.Single(game.Notices).Secret;
        Assert.Equal(kept, game.Backend.SetAside);
        game.Expect(kept);
        Assert.Equal(found, Hashes(kept));
        Assert.Equal(robin.Id, game.Api.Player.id);
        // The notice of the first start is still in the list, so a second one from this start
        // would make the count two.
        game.Restart();
        Assert.Single(game.Notices);
    }

    /// <summary>
    /// In these cases killed also says what kind of loss to expect: a broken log costs the latest
    /// play, a broken table page costs rows.
    /// </summary>
    [Theory]
    [InlineData("a log with a frame broken in the middle", true, "Your local world lost its latest play")]
    [InlineData("a log emptied beside its index", true, "Your local world lost its latest play")]
    [InlineData("a leaf of the contests' tree zeroed", false, "Your local world was repaired")]
    public void ADamagedWorldGoesOnWithWhatCanBeReadAndSaysWhatWasLost(string damage, bool killed, string told)
    {
        var (token, id) = Play(killed);
        Damage(damage);
        var found = Hashes(DatabaseFile);

        using var game = new Driver { DataFolder = folder };
        game.Api.Token = token;
        game.StartSignedIn();

        game.Expect(told);
        var kept = Assert.Single(game.Notices).Secret;
        Assert.Equal(killed, game.Backend.LostLatest);
        if (!killed)
        {
            // Rows lost from a table are reported as a count out of a total, in the backend's Lost
            // as well as in words to the player.
            Assert.Matches(@"\d+ of \d+ contests", game.Backend.Lost);
            game.Expect("could not be kept");
        }
        Assert.Equal(kept, game.Backend.SetAside);
        Assert.Equal(found, Hashes(kept));
        Assert.Equal(id, game.Api.Player.id);
        // The log was emptied into the file, or the copy took the file's place, so the next start finds nothing wrong.
        game.Restart();
        Assert.Single(game.Notices);
    }

    /// <summary>
    /// Stops the rescue at its first step, then at its second and so on, and lets a normal start
    /// finish each time. Where cut is given, CutNextMove changes the files once more between the
    /// stop and that start.
    /// </summary>
    [Theory]
    [InlineData("an index's page zeroed", false, "Your local world was repaired", null)]
    [InlineData("cut off in the middle", true, "Your local world was started anew", null)]
    [InlineData("a log with a frame broken in the middle", true, "Your local world lost its latest play", null)]
    [InlineData("an index's page zeroed", false, "Your local world was repaired", "linked")]
    [InlineData("an index's page zeroed", true, "Your local world was repaired", "copied in part")]
    [InlineData("cut off in the middle", true, "Your local world was started anew", "linked")]
    [InlineData("cut off in the middle", true, "Your local world was started anew", "copied in part")]
    [InlineData("a log with a frame broken in the middle", true, "Your local world lost its latest play", "copied in part")]
    public async Task ARescueStoppedAfterAnyOfItsStepsIsFinishedAtTheNextStartWithNothingLost(string damage, bool killed, string told, string? cut)
    {
        var (token, id) = Play(killed);
        Damage(damage);
        var found = Hashes(DatabaseFile);
        var backend = Path.GetDirectoryName(DatabaseFile) ?? "";
        // This copy of the damaged set lies outside the backend folder, so that each round can
        // begin from the same bytes.
        var asFound = Directory.CreateDirectory(Path.Combine(folder, "as found")).FullName;
        foreach (var file in Directory.GetFiles(backend))
            File.Copy(file, Path.Combine(asFound, Path.GetFileName(file)));

        // Has no end condition of its own: it returns from the first round in which the start
        // completes. With six steps, rounds 1 to 6 are stopped and round 7 runs through.
        for (var stop = 1; ; stop++)
        {
            // Clears what the round before left, its kept sets included, which would otherwise be
            // taken for this round's.
            foreach (var file in Directory.GetFiles(backend))
                File.Delete(file);
            foreach (var file in Directory.GetFiles(asFound))
                File.Copy(file, Path.Combine(backend, Path.GetFileName(file)));
            var steps = 0;
            // The assertion serves as the interruption: it throws from inside the rescue when the
            // step count reaches stop. Other exceptions are not caught below and fail the test.
            var stopped = new LocalServerOptions(backend) { AfterRescueStep = _ => Assert.NotEqual(stop, ++steps) };
            try
            {
                await (await LocalServer.StartAsync(stopped)).DisposeAsync();
                // Guards against a rescue that hardly reports its steps, which would pass with
                // little tested: at least four rounds must have been stopped.
                Assert.True(stop > 4, $"The rescue ended after {steps} steps");
                return;
            }
            catch (Xunit.Sdk.NotEqualException)
            {
            }
            if (cut is not null)
                CutNextMove(cut);

            // Disposed at the end of the round, before the next one deletes the files under it.
            using var game = new Driver { DataFolder = folder };
            game.Api.Token = token;
            var kept = game.Backend.SetAside ?? "";
            // The player must be told the same outcome whichever step was the last to finish, and
            // told it once.
            Assert.Equal(told, Assert.Single(game.Notices).Title);
            Assert.Equal(found, Hashes(kept));
            // Neither the record of the rescue nor a half-made copy may remain, or a later start
            // could take it up again.
            Assert.Empty(Directory.GetFiles(backend, "*.rescue*"));
            Assert.Empty(Directory.GetFiles(backend, "*.copy"));
            // A world started anew has a new player, so the id can be compared only where the old
            // world goes on.
            if (!told.EndsWith("anew", StringComparison.Ordinal))
                Assert.Equal(id, game.Api.Player.id);
            if (cut is not null)
            {
                game.Restart();
                Assert.Single(game.Notices);
            }
        }
    }

    /// <summary>
    /// One case leaves the backend folder through the kept name, the other through a file's ending.
    /// Both come to the same place: backend/backend.db.damaged-1/../../elsewhere is elsewhere in
    /// the data folder.
    /// </summary>
    [Theory]
    [InlineData("backend.db.damaged-1/../../elsewhere", "")]
    [InlineData("backend.db.damaged-1", "/../../elsewhere")]
    public void ARecordOfARescueThatNamesFilesOutsideTheSetIsNotFollowed(string kept, string ending)
    {
        var (token, id) = Play(killed: false);
        // Written beside a healthy database, so following it would move a good world away.
        File.WriteAllText(DatabaseFile + ".rescue", $"{kept}\nstarted anew\n,{ending}\nit is empty\n.");

        using var game = new Driver { DataFolder = folder };
        game.Api.Token = token;

        // The same player and no notice show that the world was opened as it stood.
        Assert.Equal(id, game.Api.Player.id);
        Assert.Empty(game.Notices);
        Assert.False(File.Exists(Path.Combine(folder, "elsewhere")));
    }

    /// <summary>
    /// Trouble that may pass is no damage: the start has to fail with the reason, and must not set
    /// the world aside or begin a new one.
    /// </summary>
    [Theory]
    [InlineData("held under another program's exclusive lock", "is held by another program")]
    [InlineData("in the middle of another program's change", "is held by another program")]
    [InlineData("read-only", "is read-only")]
    public void AWorldThatIsHeldOrReadOnlyIsRefusedWithItsReasonAndLeftAsItWas(string trouble, string reason)
    {
        Play(killed: false);
        var found = Hashes(DatabaseFile);
        // Declared outside the block below so that its lock or open transaction lasts until the
        // test ends.
        using var holder = new SqliteConnection($"Data Source={DatabaseFile};Pooling=false");
        using var readOnly = trouble == "read-only" ? ReadOnlyPlace.Make(DatabaseFile) : null;
        if (readOnly is null)
        {
            holder.Open();
            using var hold = holder.CreateCommand();
            // The first script shuts out readers and writers alike; the second leaves a change
            // uncommitted, which blocks other writers.
            hold.CommandText = trouble.Contains("exclusive", StringComparison.Ordinal)
                ? "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE"
                : "BEGIN IMMEDIATE; UPDATE world SET seed = seed";
            hold.ExecuteNonQuery();
            // Taken again because opening the database and beginning a change may themselves touch
            // the log and its index.
            found = Hashes(DatabaseFile);
        }
        using var game = new Driver { DataFolder = folder };

        var refusal = Assert.ThrowsAny<Exception>(() => game.Backend);

        Assert.Contains($"{DatabaseFile} {reason}", refusal.Message, StringComparison.Ordinal);
        Assert.Equal(found, Hashes(DatabaseFile));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(DatabaseFile) ?? "", "*.damaged-*"));
    }

    /// <summary>
    /// The player's disk may be unplugged or the folder moved, so a missing target must not be
    /// treated as a first run, which would create a new world.
    /// </summary>
    [Theory]
    [InlineData("a link to a missing file", "backend/backend.db is a link to {0}/elsewhere/backend.db, which is missing")]
    [InlineData("a link into a missing folder", "backend/backend.db is a link to {0}/unplugged/backend.db, which is missing")]
    [InlineData("a backend folder that links to a missing folder", "backend is a link to {0}/unplugged, which is missing")]
    [InlineData("a folder in place of the database", "backend/backend.db is a folder, where the game keeps its world in a file")]
    public void AWorldThatIsNotThereIsRefusedInThePlayersWordsAndNothingIsMadeInItsPlace(string trouble, string reason)
    {
        var backend = Path.Combine(folder, "backend");
        Directory.CreateDirectory(Path.Combine(folder, "elsewhere"));
        // The link takes the place of the backend folder itself, so that folder must not be made
        // first.
        if (trouble == "a backend folder that links to a missing folder")
            Directory.CreateSymbolicLink(backend, Path.Combine(folder, "unplugged"));
        else
            Directory.CreateDirectory(backend);
        switch (trouble)
        {
            case "a link to a missing file":
                // A relative target counts from the link's own folder, yet the message has to name
                // the full path, as the expected text shows.
                File.CreateSymbolicLink(DatabaseFile, "../elsewhere/backend.db");
                break;
            case "a link into a missing folder":
                File.CreateSymbolicLink(DatabaseFile, Path.Combine(folder, "unplugged", Database.FileName));
                break;
            case "a folder in place of the database":
                Directory.CreateDirectory(DatabaseFile);
                break;
        }
        using var game = new Driver { DataFolder = folder };

        var refusal = Assert.ThrowsAny<Exception>(() => game.Backend);

        // The reason's {0} becomes the data folder, giving for example "<folder>/backend is a link
        // to <folder>/unplugged, which is missing".
        Assert.Contains($"{folder}/{string.Format(CultureInfo.InvariantCulture, reason, folder)}", refusal.Message, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(Path.Combine(folder, "elsewhere")));
        Assert.False(Directory.Exists(Path.Combine(folder, "unplugged")));
    }

    /// <summary>
    /// A log left behind is normal after a kill: SQLite replays it at the next opening, so it must
    /// not count as damage.
    /// </summary>
    [Fact]
    public void AWorldLeftAsAKilledGameLeavesItStartsWithoutAWord()
    {
        var copy = Path.Combine(folder, "copy", "backend");
        string? token;
        using (var first = new Driver { DataFolder = Path.Combine(folder, "first") }.StartSignedIn())
        {
            token = first.Api.Token;
            Directory.CreateDirectory(copy);
            // Copied while the first game still runs, since a clean close would write the log into
            // the file and remove it.
            foreach (var file in Directory.GetFiles(Path.Combine(first.DataFolder, "backend")))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }
        // Without a log in the copy the test would prove nothing.
        Assert.True(File.Exists(Path.Combine(copy, Database.FileName + "-wal")));

        using var game = new Driver { DataFolder = Path.GetDirectoryName(copy) ?? "" };
        game.Api.Token = token;

        Assert.Equal("Robin", game.Api.Player.firstName);
        // Gives the backend's Damage as the failure message, so a false alarm says what it thought
        // was wrong.
        Assert.True(game.Notices.Count == 0, game.Backend.Damage);
        Assert.Empty(Directory.GetFiles(copy, "*.damaged-*"));
    }

    /// <summary>
    /// The first world's picture is red and the second's blue, so a picture left over from the old
    /// world is seen by its colour.
    /// </summary>
    [Theory]
    [InlineData("the schema's page overwritten")]
    [InlineData("deleted")]
    public void ANewWorldShowsTheNewLabelsPictureAndItsOwnAlertsOnly(string damage)
    {
        using (var first = new Driver { DataFolder = folder }.StartSignedIn())
            PlayAWorld(first, SKColors.Red);
        Damage(damage);

        using var game = new Driver { DataFolder = folder }.StartSignedIn();
        // One tap for each notice; a deleted world gives none, so nothing is tapped then.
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
        // Both worlds had a follow, so an alert carried over from the old one would make two.
        Assert.Single(game.Texts(), "started following you");
        game.Restart();
        // After a restart the alerts come from what was saved, which must hold neither a double
        // nor an old one.
        game.SkipIntro().Tap("Alerts");
        game.Wait(1);
        Assert.Single(game.Texts(), "started following you");
    }

    /// <summary>
    /// The last two cases are the counterpart: a repaired or healthy world is still the same world,
    /// so what was kept of it has to stay.
    /// </summary>
    [Theory]
    [InlineData("deleted", true)]
    [InlineData("a text file", true)]
    [InlineData("the count of free pages in the header", false)]
    [InlineData("left whole", false)]
    public void WhatTheGameKeptOfAWorldIsForgottenWhenANewOneBeginsButTheSignInAndTheDevicesOwnStay(string damage, bool forgets)
    {
        var pictures = Path.Combine(folder, "images");
        using (var first = new Driver { DataFolder = folder }.StartSignedIn())
        {
            // Gives the game something to keep: an alert, an agreement and, after the wait,
            // downloaded pictures.
            NotificationManager.NewNotification(NotificationType.ARTISTS_READY);
            Saved.AgreeToLegal(3).Save(1);
            first.Wait(3);
        }
        // Without a picture on disk the last check would pass for nothing.
        Assert.NotEmpty(Directory.GetFiles(pictures));
        Damage(damage);

        // What the game has kept is read at its first frame, by when the old world's must be gone.
        using var game = new Driver { DataFolder = folder }.Start(() =>
        {
            // Each value should exist exactly when nothing is to be forgotten, so one line serves
            // both outcomes.
            Assert.Equal(forgets, !Saved.Notifications.Exists);
            Assert.Equal(forgets, !Saved.AgreeToLegal(3).Exists);
            Assert.Equal(forgets, !Saved.ImageLogFile.Exists);
            Assert.True(Saved.Token.Exists);
            Assert.True(Saved.WelcomeSeen.Load());
        });
        game.Wait(1);

        Assert.Equal(forgets, Directory.GetFiles(pictures).Length == 0);
    }

    /// <summary>
    /// The terminal may not be seen when the game is started from the desktop, so each refusal has
    /// to reach the alert too.
    /// </summary>
    [Theory]
    [InlineData("a bad setting", "--renderer")]
    [InlineData("a data folder that is a file", "cannot be used")]
    [InlineData("a data folder whose password file is a folder", "store password")]
    [InlineData("a second copy on the data folder", "already running")]
    public void ARefusalToStartIsShownInAMessageBoxAsWellAsOnTheTerminal(string trouble, string named)
    {
        // Not created here, because the cases need it to be absent, a file or a folder.
        var dataFolder = Path.Combine(folder, "data");
        string[] flags = ["--data-dir", dataFolder];
        // Stays open until the test ends, so the folder is in use while Program.Run tries it.
        using var firstCopy = trouble == "a second copy on the data folder" ? DataFolder.Open(dataFolder) : null;
        if (trouble == "a bad setting")
            flags = [.. flags, "--renderer", "vector"];
        else if (trouble == "a data folder that is a file")
            File.WriteAllText(dataFolder, "");
        else if (trouble == "a data folder whose password file is a folder")
            Directory.CreateDirectory(Path.Combine(dataFolder, "store-password"));
        var box = new MessageBoxes();

        // All four refusals end with the same exit code, also those that are not about a setting.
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
        // An announcement still waiting could show the same words later and upset the tests that
        // count them.
        game.Until(() => NotificationManager.QueuedNotifications.Count == 0);
    }

    /// <summary>Every picture on screen at one of the label's own addresses shows the colour, and there is at least one.</summary>
    static void ExpectOwnPicture(Driver game, SKColor colour)
    {
        var label = APIManager.currentLabel ?? new Label();
        // Screens may load the picture in different sizes, each with its own address, so any of
        // the three counts.
        string?[] addresses = [label.profileImage?.url, label.profileImage?.reducedUrl, label.profileImageThumbnail?.url];
        // Looks afresh at each call, and OfType drops images whose texture has not arrived yet.
        List<Texture> Shown() =>
            [.. game.Visible<DownloadImage>().Where(image => addresses.Contains(image.ImageURL)).Select(image => image.Texture).OfType<Texture>()];
        // Without this wait the loop below could run over nothing and pass.
        game.Until(() => Shown().Count > 0);
        foreach (var texture in Shown())
        {
            using var pixels = SKBitmap.FromImage(texture.Image);
            // The middle is clear of any rounded or blended edge.
            var middle = pixels.GetPixel(pixels.Width / 2, pixels.Height / 2);
            // Leaves room for small changes from scaling or encoding: red and blue differ by 255 +
            // 255 = 510, far above 16.
            Assert.True(Math.Abs(middle.Red - colour.Red) + Math.Abs(middle.Blue - colour.Blue) < 16, $"It shows {middle}");
        }
    }

    /// <summary>
    /// Makes Robin's world by a real run. A killed game then played it again and left the write-ahead log and its index beside
    /// the file, as a copy taken while it runs does.
    /// </summary>
    (string Token, int Id) Play(bool killed)
    {
        (string Token, int Id) robin;
        using (var run = new Driver { DataFolder = folder }.StartSignedIn())
            robin = (run.Api.Token ?? "", run.Api.Player.id);
        if (!killed)
            return robin;
        var left = Directory.CreateDirectory(Path.Combine(folder, "left")).FullName;
        // Signs in with the first run's token, so the log holds more play by the same player.
        using (var again = new Driver { DataFolder = folder })
        {
            again.Api.Token = robin.Token;
            again.StartSignedIn();
            // Copied before the game closes, while the log and its index are still there.
            foreach (var file in Directory.GetFiles(Path.GetDirectoryName(DatabaseFile) ?? ""))
                File.Copy(file, Path.Combine(left, Path.GetFileName(file)));
        }
        // Moved back only after the second run has closed, so that its clean close cannot undo the
        // killed state.
        foreach (var file in Directory.GetFiles(left))
            File.Move(file, Path.Combine(Path.GetDirectoryName(DatabaseFile) ?? "", Path.GetFileName(file)), overwrite: true);
        Assert.True(File.Exists(DatabaseFile + "-wal"));
        return robin;
    }

    /// <summary>The database file and its companions, each as a hash or null where it is missing.</summary>
    static string?[] Hashes(string database) =>
        [.. new[] { "", "-wal", "-shm" }.Select(ending => File.Exists(database + ending)
            ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(database + ending))) : null)];

    /// <summary>
    /// Overwrites bytes in place: OpenWrite does not shorten the file, so the rest stays as it was.
    /// </summary>
    void Patch(int offset, params byte[] bytes)
    {
        using var file = File.OpenWrite(DatabaseFile);
        file.Position = offset;
        file.Write(bytes);
    }

    /// <summary>
    /// Needs a world that no game has open. An unknown description throws, so a slip in the test
    /// data cannot pass as an undamaged world.
    /// </summary>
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
            case "the count of free pages in the header":
                // SQLite's header keeps its numbers with the high byte first, so these bytes set
                // the count at offset 36 to 3.
                Patch(36, 0, 0, 0, 3);
                break;
            case "the first free page in the header":
                Patch(32, 0, 0, 0, 2);
                break;
            case "the version number's bytes":
                Patch(60, 0x7A, 0x31, 0xC4, 0x05);
                break;
            case "the header's number for writing":
                // SQLite knows 1 (rollback journal) and 2 (write-ahead log) here; a higher number
                // makes it treat the file as read-only.
                Patch(18, 3);
                break;
            case "another program's file":
                File.Delete(DatabaseFile);
                // Opening the missing file creates it, so the result is a sound SQLite database
                // without the game's tables.
                Sql("CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes (body) VALUES ('bass strings')");
                break;
            case "the players' table dropped":
                Sql("DROP TABLE players");
                break;
            case "a column dropped":
                Sql("ALTER TABLE entries DROP COLUMN announced");
                break;
            case "an empty index's page zeroed":
                Patch(PageOf("sqlite_autoindex_cardTokens_1"), new byte[4096]);
                break;
            case "an index's page zeroed":
                Patch(PageOf("sqlite_autoindex_players_1"), new byte[4096]);
                break;
            case "half an index's page from an older copy":
                // Read before the insert, which changes the index's page. Putting the old first
                // half back leaves a page whose header and cell pointers predate the new entry,
                // while the table does hold the row.
                var older = File.ReadAllBytes(DatabaseFile);
                Sql("INSERT INTO sessions VALUES ('later', 0)");
                var torn = PageOf("sqlite_autoindex_sessions_1");
                Patch(torn, older[torn..(torn + 2048)]);
                break;
            case "pages past the end that the header does not count":
                // Adds 64 MiB, which is 16384 pages of 4096 bytes.
                using (var file = File.OpenWrite(DatabaseFile))
                    file.SetLength(length + (64 << 20));
                // The header's size holds only while this number matches the count of changes.
                Patch(92, 0, 0, 0, 0);
                break;
            case "the header's number for writing, with an empty log beside it":
                // Reading a database in write-ahead mode creates the log and its index, and the
                // setting below keeps the close from removing them. Nothing is written, so the log
                // stays empty.
                using (var viewer = new SqliteConnection($"Data Source={DatabaseFile};Pooling=false"))
                {
                    viewer.Open();
                    using var read = new SqliteCommand("SELECT count(*) FROM players", viewer);
                    read.ExecuteScalar();
                    SQLitePCL.raw.sqlite3_db_config(viewer.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
                }
                Assert.Equal(0, new FileInfo(DatabaseFile + "-wal").Length);
                Assert.True(File.Exists(DatabaseFile + "-shm"));
                Patch(18, 3);
                break;
            case "a log with a frame broken in the middle":
                using (var log = new FileStream(DatabaseFile + "-wal", FileMode.Open))
                {
                    // The log has a header of 32 bytes, then frames of a 24-byte header and one
                    // page each.
                    var frames = (log.Length - 32) / (24 + 4096);
                    // Lands 100 bytes into the page of the middle frame: with 10 frames, 32 + 5 *
                    // 4120 + 24 + 100 = 20756.
                    log.Position = 32 + (frames / 2 * (24 + 4096)) + 24 + 100;
                    var bytes = new byte[300];
                    log.ReadExactly(bytes);
                    log.Position -= bytes.Length;
                    // Inverting the bits changes each byte for sure, so the frame's checksum fails
                    // and SQLite stops reading the log there.
                    log.Write([.. bytes.Select(value => (byte)~value)]);
                }
                break;
            case "a log emptied beside its index":
                // The index stays and still describes frames that are gone.
                File.WriteAllBytes(DatabaseFile + "-wal", []);
                break;
            case "bytes overwritten in a table's page":
                // The fixed seed makes the same noise at each run.
                var noise = new byte[4096];
                new Random(21).NextBytes(noise);
                Patch(PageOf("contests"), noise);
                break;
            case "a leaf of the contests' tree zeroed":
                var root = File.ReadAllBytes(DatabaseFile).AsSpan(PageOf("contests"), 4096);
                // 0x05 marks an inner page of a table's tree. If the contests fitted in one page,
                // there would be no page below to zero and the case would test something else.
                Assert.Equal(0x05, root[0]);
                // An inner page's header takes 12 bytes, then come the cell offsets. The first
                // cell begins with the number of its child page, and page 7, say, begins at 6 *
                // 4096 = 24576.
                var firstCell = BinaryPrimitives.ReadUInt16BigEndian(root[12..]);
                Patch((int)(BinaryPrimitives.ReadUInt32BigEndian(root[firstCell..]) - 1) * 4096, new byte[4096]);
                break;
            case "the schema's page overwritten":
                // Spares the 100-byte file header, so the file still looks like SQLite's but its
                // list of tables cannot be read.
                var schemaNoise = new byte[4096 - 100];
                new Random(21).NextBytes(schemaNoise);
                Patch(100, schemaNoise);
                break;
            case "cut off in the middle":
                using (var file = File.OpenWrite(DatabaseFile))
                    file.SetLength(length / 2);
                break;
            case "emptied":
                // SQLite takes a file of no bytes for a new, empty database, so opening it raises
                // no error.
                File.WriteAllBytes(DatabaseFile, []);
                break;
            case "a text file":
                File.WriteAllText(DatabaseFile, "Shopping: milk, strings for the bass, a new capo.\n");
                break;
            default:
                throw new ArgumentException($"No damage is called {damage}.", nameof(damage));
        }
    }

    /// <summary>Where the root page of a table or index begins in the file.</summary>
    int PageOf(string tree) => (int)((Sql($"SELECT rootpage FROM sqlite_schema WHERE name = '{tree}'") as long? ?? 0) - 1) * 4096;

    /// <summary>
    /// Every row of every table, each with its rowid where it has one, as the tables themselves hold them; read from a copy,
    /// since reading may write into the log's index.
    /// </summary>
    List<string> Rows(string database)
    {
        // A new name for each call, since a test may read the rows more than once.
        var copy = Directory.CreateDirectory(Path.Combine(folder, "rows", Guid.NewGuid().ToString())).FullName;
        // The companions go along, because commits that are still in the log belong to the rows
        // too.
        foreach (var ending in new[] { "", "-wal", "-shm" }.Where(ending => File.Exists(database + ending)))
            File.Copy(database + ending, Path.Combine(copy, "copy.db" + ending));
        using var connection = new SqliteConnection($"Data Source={Path.Combine(copy, "copy.db")};Pooling=false");
        connection.Open();
        var tables = new List<(string Name, bool Rowid)>();
        using (var list = new SqliteCommand("SELECT name, wr FROM pragma_table_list WHERE schema = 'main' AND type = 'table' AND name NOT LIKE 'sqlite%' ORDER BY name", connection))
        using (var names = list.ExecuteReader())
        {
            // The wr column is 0 for a table that has rowids; selecting rowid from one without
            // them would be an error.
            while (names.Read())
                tables.Add((names.GetString(0), names.GetInt64(1) == 0));
        }
        var rows = new List<string>();
        foreach (var (name, rowid) in tables)
        {
            // NOT INDEXED makes SQLite scan the table itself, so a damaged index can neither hide
            // rows nor stop the reading.
            using var query = new SqliteCommand($"SELECT {(rowid ? "rowid, " : "")}* FROM \"{name}\" NOT INDEXED", connection);
            using var read = query.ExecuteReader();
            while (read.Read())
                rows.Add($"{name}: {string.Join(" | ", Enumerable.Range(0, read.FieldCount).Select(read.GetValue))}");
        }
        // Sorted so that the order in which a repaired table returns its rows does not matter.
        rows.Sort(StringComparer.Ordinal);
        return rows;
    }

    // A script's change, with the log written into the file only where there was none to keep.
    object? Sql(string sql)
    {
        // Asked before the connection opens, since SQLite may create a log of its own from then
        // on.
        var killed = File.Exists(DatabaseFile + "-wal");
        using var connection = new SqliteConnection($"Data Source={DatabaseFile};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        // Gives the first value of a query, a long for an integer as PageOf expects, and null for
        // a script that returns no rows.
        var result = command.ExecuteScalar();
        // Closing the last connection would write the log into the file and delete it, which would
        // undo the killed state that the test needs.
        if (killed)
            SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        return result;
    }

    /// <summary>
    /// Records the refusals in place of showing a box, which would wait for a click.
    /// </summary>
    sealed class MessageBoxes : IStartupAlert
    {
        public List<string> Shown { get; } = [];

        public void Show(string reason) => Shown.Add(reason);
    }
}
