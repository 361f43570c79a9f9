/*
 * The constructor reads the file into memory, Load answers from there, and each change rewrites
 * the whole file through PrivateFile. One StoreCipher, made from the password and the file's salt,
 * both encrypts the marked entries and signs the JSON line. A file that fails its check is set
 * aside, and the store starts empty.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Tunebrix.Desktop;

/// <summary>
/// One file of the settings store. Its three lines are the salt of its keys, its entries as JSON, and a signature of those entries,
/// by which any damage, edit or change of password is noticed.
/// </summary>
sealed class SettingsFile
{
    const int SaltBytes = 16;

    readonly string path;
    readonly string password;
    Dictionary<string, Entry> entries = [];
    StoreCipher? cipher;

    public SettingsFile(string path, string password)
    {
        (this.path, this.password) = (path, password);
        if (File.Exists(path))
            PrivateFile.Attempt("read", path, Read);
    }

    public bool IsEmpty => entries.Count == 0;

    /// <summary>
    /// Made on first use with a new salt, unless Read has already set one up from the file's salt.
    /// </summary>
    StoreCipher Cipher => cipher ??= new StoreCipher(password, RandomNumberGenerator.GetBytes(SaltBytes));

    public string? Load(string key) => entries.GetValueOrDefault(key) switch
    {
        { Encrypted: true } entry => Cipher.Decrypt(key, entry.Value),
        var entry => entry?.Value,
    };

    public void Save(string key, string value, bool encrypt)
    {
        // Compares the decrypted value, because encrypting the same text again gives a different
        // result under its new nonce. A change of the encrypt flag alone still saves.
        if (entries.GetValueOrDefault(key)?.Encrypted == encrypt && Load(key) == value)
            return;

        entries[key] = new Entry(encrypt ? Cipher.Encrypt(key, value) : value, encrypt);
        Write();
    }

    public void Delete(string key)
    {
        if (entries.Remove(key))
            Write();
    }

    public void Delete()
    {
        entries.Clear();
        if (File.Exists(path))
            PrivateFile.Attempt("delete", path, () => File.Delete(path));
    }

    void Read()
    {
        var salt = new byte[SaltBytes];
        // The salt must be read first, since the signing key is derived from it. The JSON is
        // parsed only once its signature matches.
        if (File.ReadAllLines(path) is [var saltText, var json, var signature] && Convert.TryFromBase64String(saltText, salt, out _))
        {
            cipher = new StoreCipher(password, salt);
            if (cipher.Sign(json) == signature)
            {
                entries = JsonSerializer.Deserialize<Dictionary<string, Entry>>(json) ?? [];
                return;
            }
        }

        // Drops the cipher of the rejected file, so that the next save draws a new salt.
        cipher = null;
        PrivateFile.SetAside(path);
    }

    void Write()
    {
        // The signature covers this exact string, so the same one must be signed and written.
        var json = JsonSerializer.Serialize(entries);
        PrivateFile.TryWrite(path, $"{Convert.ToBase64String(Cipher.Salt)}\n{json}\n{Cipher.Sign(json)}\n");
    }

    sealed record Entry(string Value, bool Encrypted);
}
