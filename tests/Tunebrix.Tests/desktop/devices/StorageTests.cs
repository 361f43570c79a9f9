/*
 * Runs the settings store and the preferences store against real files in a temporary folder that
 * each test gets for itself and deletes afterwards. Most tests write a known set of values through
 * Fill, harm or change the files directly, then call Open for a second store, which stands in for
 * a restart because it can know only what reached the disk. Log lines are collected in a list, so
 * tests can also check what was reported.
 */
using Tunebrix.Desktop;

namespace Tunebrix.Tests;

/// <summary>The settings and preferences stores on a real disk.</summary>
public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// The part before the question mark picks the file and the tag picks an entry in it, so TOKEN
    /// and MARK share data.store while VERSION lives elsewhere.
    /// </summary>
    const string TOKEN = "data?tag=Token";
    const string MARK = "data?tag=AppleToken";
    const string VERSION = "system?tag=Version";

    readonly string folder = Directory.CreateTempSubdirectory("tunebrix-").FullName;
    readonly List<string> log = [];

    string DataFile => Path.Combine(folder, "data.store");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ValuesSurviveARestartAndOnlyPlainOnesCanBeReadOnDisk()
    {
        Fill();

        var store = Open();
        Assert.Equal(("secret ♪", "plain"), (store.Load(TOKEN), store.Load(MARK)));
        Assert.DoesNotContain("secret", File.ReadAllText(DataFile));
        Assert.Contains("plain", File.ReadAllText(DataFile));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(DataFile));
    }

    [Fact]
    public void DeletingTakesOneKeyOrOneWholeFile()
    {
        Fill().Delete(TOKEN);
        // "data" without a tag asks after the whole file, which still exists because MARK is left
        // in it.
        Assert.Equal([false, true, true], new[] { TOKEN, MARK, "data" }.Select(Open().Exists));

        Open().Delete("data");
        Assert.Equal([false, false, true], new[] { MARK, "data", VERSION }.Select(Open().Exists));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("emptied")]
    [InlineData("edited")]
    [InlineData("another password")]
    public void AFileThatCannotBeTrustedIsSetAsideAndStartedAfresh(string damage)
    {
        Fill();
        var text = File.ReadAllText(DataFile);
        File.WriteAllText(DataFile, damage switch
        {
            "truncated" => text[..(text.Length / 2)],
            "emptied" => "",
            "edited" => text.Replace("plain", "fancy"),
            _ => text,
        });
        // For this case the text is written back unchanged, and only the password differs.
        var password = damage == "another password" ? damage : "password";

        var store = Open(password);

        // MARK was stored plain and is lost too: the file is accepted or rejected as a whole.
        Assert.Equal([null, null], new[] { TOKEN, MARK }.Select(store.Load));
        Assert.Contains("set aside", Assert.Single(log));
        Assert.True(File.Exists(DataFile + ".unreadable"));
        store.Save(TOKEN, "new", encrypt: true);
        Assert.Equal("new", Open(password).Load(TOKEN));
    }

    [Fact]
    public void ASaveThatFailsIsReportedAndLeavesTheOldFile()
    {
        var store = Fill();
        // A directory where the temporary file should go makes the write fail before data.store is
        // touched.
        Directory.CreateDirectory(DataFile + ".tmp");

        store.Save(TOKEN, "newer", encrypt: true);

        Assert.StartsWith("Could not save", Assert.Single(log));
        // The running store keeps the new value in memory, while a fresh one reads the old value
        // from disk.
        Assert.Equal(("newer", "secret ♪"), (store.Load(TOKEN), Open().Load(TOKEN)));
    }

    [Fact]
    public void AKillDuringASaveLeavesTheOldFileAndTheNextSaveGoesThrough()
    {
        Fill();
        File.WriteAllText(DataFile + ".tmp", "half of a new fi");

        var store = Open();
        Assert.Equal(("secret ♪", "plain"), (store.Load(TOKEN), store.Load(MARK)));
        Assert.Empty(log);

        store.Save(TOKEN, "newer", encrypt: true);
        Assert.Equal(("newer", "plain"), (Open().Load(TOKEN), Open().Load(MARK)));
        Assert.False(File.Exists(DataFile + ".tmp"));
    }

    [Fact]
    public void PreferencesSurviveARestartButNotDamage()
    {
        var path = Path.Combine(folder, "preferences.json");
        var preferences = new FilePreferences(path);
        preferences.SetInt("size", -12);
        preferences.SetString("date", "today");
        preferences.SetString("gone", "soon");
        preferences.DeleteKey("gone");
        preferences.Save();

        preferences = new FilePreferences(path);
        Assert.Equal((-12, "today", false), (preferences.GetInt("size"), preferences.GetString("date"), preferences.HasKey("gone")));

        // JSON cut off mid-value must read as no preferences, giving 0 instead of throwing.
        File.WriteAllText(path, """{"size":""");
        Assert.Equal(0, new FilePreferences(path).GetInt("size"));
    }

    FileSettingsStore Open(string password = "password")
    {
        // The sink is static, so it is pointed at this test's list before the store can log
        // anything.
        Log.Sink = (_, line) => log.Add(line);
        return new FileSettingsStore(folder, password);
    }

    FileSettingsStore Fill()
    {
        var store = Open();
        store.Save(TOKEN, "secret ♪", encrypt: true);
        store.Save(MARK, "plain", encrypt: false);
        store.Save(VERSION, "1.0.0", encrypt: true);
        return store;
    }
}
