using System.Globalization;
using Tunebrix.Protocol;

namespace Tunebrix.Desktop;

/// <summary>The preferences store as one JSON file, read when it is first needed.</summary>
public sealed class FilePreferences(string path) : IPreferences
{
    Dictionary<string, string> Values => field ??= Read();

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key) => int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    public string GetString(string key) => Values.GetValueOrDefault(key, "");

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value) => Values[key] = value;

    public void DeleteKey(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();

    // Preferences can be lost without harm, so saving them does not wait for the disk.
    public void Save() => PrivateFile.TryWrite(path, Json.Write(Values), flush: false);

    Dictionary<string, string> Read()
    {
        var text = PrivateFile.Read(path);

        var values = Json.Read<Dictionary<string, string>>(text);
        if (text is not null && values is null)
            PrivateFile.SetAside(path);
        return values ?? [];
    }
}
