namespace Tunebrix.Game;

/// <summary>
/// The files in which the game remembers things between runs. An address is "file?tag=key", or a bare file name for the whole file.
/// The game reaches the store through the typed keys of <see cref="Saved"/>.
/// </summary>
public interface ISettingsStore
{
    const string KeySeparator = "?tag=";

    bool Exists(string address);

    /// <summary>The value of a key; null when it is absent.</summary>
    string? Load(string address);

    void Save(string address, string value, bool encrypt);

    void Delete(string address);
}
