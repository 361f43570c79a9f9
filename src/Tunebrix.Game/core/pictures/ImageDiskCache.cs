using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tunebrix.Game;

/// <summary>
/// The downloaded pictures on disk, each named by the hash of its address; those used longest ago go first when the folder is full.
/// The index is kept on the main thread, and the files are handled elsewhere, strictly in order.
/// </summary>
public sealed class ImageDiskCache(string dataFolder, IPreferences preferences, int maxBytes = ImageDiskCache.DATA_MAX)
{
    public const int DATA_MAX = 80_000_000;
    public const string CACHE_FILE = "imagelog";
    public const string VERSION = "version";
    public const string ALL_KEYS = "hashkeys";

    const string CURRENT_VERSION = "8";
    const string IMAGES_PATH = "images";
    const string KeyPrefix = CACHE_FILE + ISettingsStore.KeySeparator;
    const string CURRENT_CACHE_SIZE = KeyPrefix + "cachesize";
    const string IMAGE_SIZE = "size";
    const string DATE_IMAGE_UPDATED = "imageupdated";

    readonly string folder = Path.Combine(dataFolder, IMAGES_PATH);
    List<string> hashKeys = [];
    Task lastFileWork = Task.CompletedTask;

    int Size
    {
        get => preferences.GetInt(CURRENT_CACHE_SIZE);
        set => preferences.SetInt(CURRENT_CACHE_SIZE, value);
    }

    /// <summary>Loads the index, and brings the folder in line with it and under its cap.</summary>
    public Task<bool> Setup()
    {
        hashKeys = [.. Saved.ImageHashKeys.Load().Where(IsHashName).Distinct()];
        if (Saved.ImageLogVersion.Load() != CURRENT_VERSION)
            ClearCache("Image caching has been updated, clear cache.");
        else
            CullOldImages();

        // A kill between writing a file and saving the index leaves a file that nobody counts.
        var listed = hashKeys.ToHashSet();
        return InOrder(() =>
        {
            foreach (var file in Directory.CreateDirectory(folder).GetFiles().Where(file => !listed.Contains(file.Name)))
                file.Delete();
            return true;
        });
    }

    /// <summary>Null when no copy as new as <paramref name="date"/> is stored. The task gives null when its file cannot be read.</summary>
    public Task<byte[]?>? Read(string url, string date)
    {
        var name = HashName(url);
        if (!preferences.HasKey(DateKey(name)) || !IsCurrent(preferences.GetString(DateKey(name)), date) || !hashKeys.Remove(name))
            return null;
        hashKeys.Add(name);
        return InOrder(() => File.ReadAllBytes(PathOf(name)));
    }

    /// <summary>Stores a picture file as it was downloaded; false when the disk refused it.</summary>
    public Task<bool> Write(string url, string date, byte[] file)
    {
        var name = HashName(url);
        if (hashKeys.Contains(name))
            DeleteImage(name);
        if (file.Length > maxBytes)
            return Task.FromResult(false);
        MakeRoom(file.Length);
        hashKeys.Add(name);
        preferences.SetInt(SizeKey(name), file.Length);
        preferences.SetString(DateKey(name), date);
        Size += file.Length;
        return InOrder(() =>
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(PathOf(name) + ".tmp", file);
            File.Move(PathOf(name) + ".tmp", PathOf(name), overwrite: true);
            return true;
        });
    }

    public void SaveIndex()
    {
        preferences.Save();
        Saved.ImageHashKeys.Save([.. hashKeys]);
    }

    static string HashName(string url) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)));

    static bool IsHashName(string? name) => name?.Length == 2 * SHA256.HashSizeInBytes && name.All(char.IsAsciiHexDigitLower);

    static string SizeKey(string name) => KeyPrefix + name + IMAGE_SIZE;

    static string DateKey(string name) => KeyPrefix + name + DATE_IMAGE_UPDATED;

    static bool IsCurrent(string stored, string wanted) => wanted == "" || stored == wanted || ReadDate(stored) >= ReadDate(wanted);

    static DateTimeOffset? ReadDate(string text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date) ? date : null;

    string PathOf(string name) => Path.Combine(folder, name);

    void CullOldImages()
    {
        var count = hashKeys.Count;
        MakeRoom(0);
        var sizes = hashKeys.ConvertAll(name => (long)preferences.GetInt(SizeKey(name)));
        if (Size != sizes.Sum() || sizes.Contains(0))
            ClearCache("Cache size exceeded, clear cache");
        else if (hashKeys.Count < count)
            SaveIndex();
    }

    void MakeRoom(int bytes)
    {
        while (hashKeys.Count > 0 && Size > maxBytes - bytes)
            DeleteImage(hashKeys[0]);
    }

    void DeleteImage(string name)
    {
        Size -= preferences.GetInt(SizeKey(name));
        preferences.DeleteKey(SizeKey(name));
        preferences.DeleteKey(DateKey(name));
        hashKeys.Remove(name);
        InOrder(() =>
        {
            File.Delete(PathOf(name));
            return true;
        });
    }

    void ClearCache(string reason)
    {
        Log.Info(reason);
        hashKeys.Clear();
        preferences.DeleteAll();
        preferences.Save();
        Saved.ImageLogFile.Delete();
        Saved.ImageLogVersion.Save(CURRENT_VERSION);
    }

    Task<T?> InOrder<T>(Func<T> work)
    {
        var task = lastFileWork.ContinueWith(_ => Attempt(work), TaskScheduler.Default);
        lastFileWork = task;
        return task;
    }

    static T? Attempt<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture cache cannot use the disk: {error.Message}");
            return default;
        }
    }
}
