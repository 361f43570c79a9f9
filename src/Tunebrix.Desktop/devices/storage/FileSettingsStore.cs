/*
 * An address is a file name, optionally followed by a separator and a key. Find splits it and
 * keeps one SettingsFile per name, so that calls for the same file share its entries in memory.
 * Without a key, Exists and Delete concern the whole file, Load gives null and Save throws.
 */
namespace Tunebrix.Desktop;

/// <summary>The settings store as files in one folder, each read when it is first needed.</summary>
public sealed class FileSettingsStore(string folder, string password) : ISettingsStore
{
    readonly Dictionary<string, SettingsFile> files = [];

    public bool Exists(string address)
    {
        var (file, key) = Find(address);
        return key is null ? !file.IsEmpty : file.Load(key) is not null;
    }

    public string? Load(string address) => Find(address) is (var file, { } key) ? file.Load(key) : null;

    public void Save(string address, string value, bool encrypt)
    {
        var (file, key) = Find(address);
        file.Save(key ?? throw new ArgumentException("The address names no key.", nameof(address)), value, encrypt);
    }

    public void Delete(string address)
    {
        var (file, key) = Find(address);
        if (key is null)
            file.Delete();
        else
            file.Delete(key);
    }

    (SettingsFile File, string? Key) Find(string address)
    {
        // At most two parts: a further separator belongs to the key.
        var parts = address.Split(ISettingsStore.KeySeparator, 2);
        if (!files.TryGetValue(parts[0], out var file))
            files[parts[0]] = file = new SettingsFile(Path.Combine(folder, parts[0] + ".store"), password);
        return (file, parts.ElementAtOrDefault(1));
    }
}
