using Tunebrix.Desktop;

namespace Tunebrix.Tests;

public sealed class SettingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tunebrix-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void FlagsOverrideVariablesWhichOverrideTheFile()
    {
        var settings = Read(
            """{ "Server": "staging", "DataDir": "file", "Renderer": "gl", "EnableAnalytics": false, "Location": "52.5,-4.25" }""",
            "TUNEBRIX_DATA_DIR=variable TUNEBRIX_RENDERER=raster HOME=elsewhere",
            "--data-dir flag --push=type=draft,id=3");

        Assert.Equal(("flag", Renderer.Raster), (settings.DataDir, settings.Renderer));
        Assert.Equal((APP_STATUS.STAGING, false), (settings.Game.Server, settings.Game.EnableAnalytics));
        Assert.Equal(new Coordinates(52.5f, -4.25f), settings.Devices.Location);
        Assert.Equal(new Dictionary<string, string> { ["type"] = "draft", ["id"] = "3" }, settings.Devices.Push);
        Assert.False(settings.WantsLocalBackend);
    }

    [Fact]
    public void TheShippedSettingsPlayAgainstTheLocalBackendUnlessAnAddressIsGiven()
    {
        var shipped = File.ReadAllText(Settings.ShippedFile);

        Assert.True(Read(shipped, "", "").WantsLocalBackend);
        Assert.False(Read(shipped, "", "--api-url http://127.0.0.1:8000/api").WantsLocalBackend);
    }

    [Theory]
    [InlineData("{ \"Server\": ", "", "", "appsettings.json")]
    [InlineData("[]", "", "", "appsettings.json")]
    [InlineData("{ \"Sever\": \"DEV\" }", "", "", "Sever")]
    [InlineData("{}", "TUNEBRIX_SERVER=7", "", "TUNEBRIX_SERVER")]
    [InlineData("{}", "TUNEBRIX_ENABLE_ANALYTICS=perhaps", "", "true or false")]
    [InlineData("{}", "TUNEBRIX_LOCATION=91,0", "", "location")]
    [InlineData("{}", "", "--renderer vector", "--renderer")]
    [InlineData("{}", "", "--api-url file:///etc", "address")]
    [InlineData("{}", "", "--api-url https://me:secret@example.com/api", "password")]
    [InlineData("{}", "TUNEBRIX_STORE_PAGE=file:///etc", "", "store page")]
    [InlineData("{}", "", "--push draft", "push")]
    [InlineData("{}", "", "--data-dir --push a=b", "--data-dir")]
    [InlineData("{}", "", "--store-password secret", "--store-password")]
    public void ABadSettingIsRefusedByName(string file, string variables, string flags, string named)
    {
        var refusal = Assert.Throws<StartupException>(() => Read(file, variables, flags));

        Assert.Equal(2, refusal.ExitCode);
        Assert.Contains(named, refusal.Message);
    }

    [Fact]
    public void ADataFolderServesOneCopyAtATimeAndKeepsItsPasswordAndWindow()
    {
        string password;
        using (var first = DataFolder.Open(folder))
        {
            password = first.StorePassword();
            first.KeepWindowScale(1.25f);
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Open(folder)).Message);
        }

        using var later = DataFolder.Open(folder);
        using var other = DataFolder.Open(Path.Combine(folder, "other"));
        Assert.Equal(password, later.StorePassword());
        Assert.NotEqual(password, other.StorePassword());
        Assert.Equal((1.25f, null), (later.WindowScale, other.WindowScale));
    }

    Settings Read(string json, string variables, string flags)
    {
        var file = Path.Combine(folder, "appsettings.json");
        File.WriteAllText(file, json);
        var environment = Words(variables).Select(word => word.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);
        return Settings.Read(file, environment, Words(flags));
    }

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
