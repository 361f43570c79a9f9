using System.Globalization;
using System.Security.Cryptography;
using Tunebrix.LocalBackend;

namespace Tunebrix.Desktop;

/// <summary>The folder of one player's files, held by one running copy of the game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    const string LockFile = "tunebrix.lock";
    const string PasswordFile = "store-password";
    const string WindowFile = "window-scale";
    const int PasswordLength = 19;
    const string PasswordLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    readonly FileStream claim;

    DataFolder(string root, FileStream claim) => (Root, this.claim) = (root, claim);

    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Tunebrix");

    public string Root { get; }

    /// <summary>Where the local backend keeps its database.</summary>
    public string Backend => Path.Combine(Root, "backend");

    /// <summary>How large the window was when the game last ended; null at the first start.</summary>
    public float? WindowScale =>
        float.TryParse(PrivateFile.Read(Path.Combine(Root, WindowFile)), CultureInfo.InvariantCulture, out var scale) ? scale : null;

    public static DataFolder Open(string path)
    {
        if (WorldRefusals.MissingLink(path) is { } missing)
            throw SettingSources.Bad(missing.Message);
        try
        {
            var folder = OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, OwnerOnly);
            return new DataFolder(folder.FullName, Claim(folder.FullName));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw SettingSources.Bad(WorldRefusals.Say(error, path, $"The data folder {path}") ?? $"The data folder {path} cannot be used: {error.Message}");
        }
    }

    /// <summary>The password of the encrypted settings store, made at the first start and the same ever after.</summary>
    public string StorePassword()
    {
        var path = Path.Combine(Root, PasswordFile);
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length == 0)
                PrivateFile.Write(path, RandomNumberGenerator.GetString(PasswordLetters, PasswordLength));
            return File.ReadAllText(path).Trim();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw SettingSources.Bad($"The store password cannot be kept in {path}: {error.Message}");
        }
    }

    /// <summary>The refusal to start when the local backend cannot open its database in this folder.</summary>
    public StartupException BackendCannotStart(Exception failure) =>
        SettingSources.Bad($"The local backend in {Backend} cannot start: {failure.Message}");

    public void KeepWindowScale(float scale) =>
        PrivateFile.TryWrite(Path.Combine(Root, WindowFile), scale.ToString(CultureInfo.InvariantCulture), flush: false);

    public void Dispose() => claim.Dispose();

    /// <summary>The system lets go of the lock when the process ends, so a crash never leaves the folder taken.</summary>
    static FileStream Claim(string root)
    {
        var path = Path.Combine(root, LockFile);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (IsHeld(path))
        {
            throw SettingSources.Bad($"Another copy of the game is already running on the data folder {root}.");
        }
    }

    /// <summary>Whether another process holds the lock: only then is even a read of it refused, where a read-only folder refuses a write.</summary>
    static bool IsHeld(string path)
    {
        try
        {
            new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
            return false;
        }
        catch (IOException)
        {
            return File.Exists(path);
        }
    }
}
