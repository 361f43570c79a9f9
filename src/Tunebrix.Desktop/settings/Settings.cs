/*
 * Builds the program's settings in one pass through Read: it gathers the sources, fills a Settings
 * and then its GameConfig, refuses leftover names and checks the values that have a required form.
 * Push and Location stay as text, and ReadPush and ReadLocation parse them. Read calls both only
 * to have bad text refused at the start, and Devices calls them again for their results.
 */
using System.Collections;
using System.Globalization;

namespace Tunebrix.Desktop;

/// <summary>Everything that can be set from outside: what concerns the desktop here, and the game's own in <see cref="Game"/>.</summary>
public sealed class Settings
{
    public const string Help = """
        Usage: Tunebrix.Desktop [FLAG...]
          --data-dir DIR          keep the player's files here
          --api-url URL           play against this backend (ending in /api) instead of the local one
          --renderer gl|raster    draw this way only; by default OpenGL where it works
          --push KEY=VALUE,...    start as if opened from this push message, such as type=draft,id=3
          --version               print the version
          --help                  print this text
        Settings are read from appsettings.json beside the program, then TUNEBRIX_* variables, then these flags.
        """;

    /// <summary>
    /// These are the flags that take a value. Without its dashes each must match a writable
    /// property, or RefuseUnknown will reject it. Location has no flag and comes from the file or a
    /// variable.
    /// </summary>
    static readonly string[] Flags = ["--data-dir", "--api-url", "--renderer", "--push"];

    public static string ShippedFile => Path.Combine(AppContext.BaseDirectory, "appsettings.json");

    public string DataDir { get; init; } = DataFolder.Default;

    public Renderer Renderer { get; init; }

    /// <summary>The data of a push message, as <c>key=value</c> pairs between commas.</summary>
    public string? Push { get; init; }

    /// <summary>Where the machine is, as <c>latitude,longitude</c>. Without it the location service is off.</summary>
    public string? Location { get; init; }

    /// <summary>
    /// Having no setter, this is passed over when Fill handles Settings, and so needs a Fill of its
    /// own.
    /// </summary>
    public GameConfig Game { get; } = new();

    public bool WantsLocalBackend => Game is { Server: APP_STATUS.DEV, ApiUrl: null };

    /// <summary>
    /// Each read parses the texts again and gives a new object.
    /// </summary>
    public DeviceOptions Devices => new() { HasWindow = true, Push = ReadPush(), Location = ReadLocation() };

    /// <summary>Throws a <see cref="StartupException"/> that names the first bad setting.</summary>
    public static Settings Read(string file, IDictionary variables, IEnumerable<string> flags)
    {
        var sources = new SettingSources();
        // The order of these three calls is the order of precedence, weakest first.
        sources.AddFile(file);
        sources.AddVariables(variables);
        sources.AddFlags(flags, Flags);

        var settings = new Settings();
        // A name that both objects had would go to Settings alone, since the first Fill removes
        // the entry.
        sources.Fill(settings);
        sources.Fill(settings.Game);
        sources.RefuseUnknown();

        CheckRoot(settings.Game.ApiUrl, "The backend's address");
        CheckRoot(settings.Game.WebRoot, "The web root");
        CheckAddress(settings.Game.StorePage, "The store page");
        CheckAddress(settings.Game.AlbumPage, "The album page");
        CheckRoot(settings.Game.PaymentUrl, "The payment service's address");
        // Plain http passes only for this machine's own loopback address. The check above has to
        // come first, because the Uri constructor throws its own exception on malformed text.
        if (settings.Game.PaymentUrl is { } payments && new Uri(payments) is { Scheme: "http", IsLoopback: false })
            throw SettingSources.Bad("The payment service's address must begin with https://, since cards are sent there.");
        settings.ReadPush();
        settings.ReadLocation();
        return settings;
    }

    static void CheckAddress(string? text, string what)
    {
        // Null means not set and passes. The scheme is tested as well because other absolute
        // addresses, such as file paths, also parse.
        if (text is not null && !(Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"))
            throw SettingSources.Bad($"{what} must begin with http:// or https:// and name a host.");
    }

    /// <summary>For an address that paths are appended to, and that is written to the log.</summary>
    static void CheckRoot(string? text, string what)
    {
        CheckAddress(text, what);
        if (text is not null && new Uri(text) is not { UserInfo: "", Query: "", Fragment: "" })
            throw SettingSources.Bad($"{what} must hold no password, query or fragment.");
    }

    Dictionary<string, string>? ReadPush()
    {
        if (Push is null)
            return null;

        var data = new Dictionary<string, string>();
        foreach (var pair in Push.Split(','))
        {
            // The value may be empty or hold further equals signs, but the key may not be empty. A
            // trailing comma leaves an empty pair, which is refused too.
            if (pair.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } key, var value])
                throw SettingSources.Bad("A push message must be key=value pairs between commas, such as type=draft,id=3.");
            // A repeated key keeps its last value.
            data[key] = value;
        }
        return data;
    }

    /// <summary>
    /// Both the count and the ranges are matched: 52.37,4.9 gives a place, while 91,0 or a single
    /// number falls through to the refusal.
    /// </summary>
    Coordinates? ReadLocation() => Location?.Split(',').Select(Degrees).ToArray() switch
    {
        null => null,
        [>= -90 and <= 90 and var latitude, >= -180 and <= 180 and var longitude] => new Coordinates(latitude, longitude),
        _ => throw SettingSources.Bad("The location must be latitude,longitude in degrees, such as 52.37,4.9."),
    };

    /// <summary>
    /// NaN lies in no range, so text that is not a number ends in the same refusal as one out of
    /// bounds.
    /// </summary>
    static float Degrees(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var degrees) ? degrees : float.NaN;
}
