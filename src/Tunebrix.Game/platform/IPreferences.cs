namespace Tunebrix.Game;

/// <summary>A plain store of numbers and texts, for bookkeeping that the game can afford to lose.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    /// <summary>The number under a key; 0 when it is absent.</summary>
    int GetInt(string key);

    /// <summary>The text under a key; empty when it is absent.</summary>
    string GetString(string key);

    void SetInt(string key, int value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Keeps the changes made so far beyond this run.</summary>
    void Save();
}
