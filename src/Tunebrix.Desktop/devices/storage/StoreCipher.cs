using System.Security.Cryptography;
using System.Text;

namespace Tunebrix.Desktop;

/// <summary>Encrypts the values of one settings file (AES-GCM) and signs the file (HMAC), with two keys made from the password.</summary>
sealed class StoreCipher(string password, byte[] salt)
{
    const int KeyBytes = 32;
    const int NonceBytes = 12;
    const int TagBytes = 16;

    // Modest, because every file pays it at start-up and the password is normally a generated one.
    const int Iterations = 5_000;

    readonly byte[] keys = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA512, 2 * KeyBytes);

    public byte[] Salt => salt;

    public string Sign(string text) => Convert.ToBase64String(HMACSHA256.HashData(keys.AsSpan(KeyBytes), Encoding.UTF8.GetBytes(text)));

    /// <summary>Gives nonce, tag and cipher text in Base64. The result can be read back only under the same name.</summary>
    public string Encrypt(string name, string value)
    {
        var plain = Encoding.UTF8.GetBytes(value);
        var box = new byte[NonceBytes + TagBytes + plain.Length];
        RandomNumberGenerator.Fill(Nonce(box));
        using var aes = NewAes();
        aes.Encrypt(Nonce(box), plain, Content(box), Tag(box), Encoding.UTF8.GetBytes(name));
        return Convert.ToBase64String(box);
    }

    public string Decrypt(string name, string encrypted)
    {
        var box = Convert.FromBase64String(encrypted);
        var plain = new byte[Content(box).Length];
        using var aes = NewAes();
        aes.Decrypt(Nonce(box), Content(box), Tag(box), plain, Encoding.UTF8.GetBytes(name));
        return Encoding.UTF8.GetString(plain);
    }

    AesGcm NewAes() => new(keys.AsSpan(0, KeyBytes), TagBytes);

    static Span<byte> Nonce(byte[] box) => box.AsSpan(0, NonceBytes);

    static Span<byte> Tag(byte[] box) => box.AsSpan(NonceBytes, TagBytes);

    static Span<byte> Content(byte[] box) => box.AsSpan(NonceBytes + TagBytes);
}
