using System.Text.Json;

namespace Tunebrix.Game;

/// <summary>One key of the settings store, with the type of its value and what its absence means.</summary>
public sealed class SavedValue<T>(string file, string key, T absent, bool encrypted)
{
    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    readonly string address = file + ISettingsStore.KeySeparator + key;

    static ISettingsStore Store => Devices.Current.Settings;

    public bool Exists => Store.Exists(address);

    public T Load() => Store.Load(address) is { } text && JsonSerializer.Deserialize<T>(text, WithFields) is { } value ? value : absent;

    public void Save(T value) => Store.Save(address, JsonSerializer.Serialize(value, WithFields), encrypted);

    public void Delete() => Store.Delete(address);
}

/// <summary>One file of the settings store.</summary>
public sealed class SavedFile(string name)
{
    public bool Exists => Devices.Current.Settings.Exists(name);

    /// <summary>Deletes the file with all its keys.</summary>
    public void Delete() => Devices.Current.Settings.Delete(name);

    public SavedValue<T> Encrypted<T>(string key, T absent) => new(name, key, absent, encrypted: true);

    public SavedValue<T> Plain<T>(string key, T absent) => new(name, key, absent, encrypted: false);
}
