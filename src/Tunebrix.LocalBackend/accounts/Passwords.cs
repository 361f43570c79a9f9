/*
 * Hashes passwords and phone codes, and checks one by deriving it again with the salt and
 * iteration count read from the stored text.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Tunebrix.LocalBackend;

/// <summary>Salted PBKDF2 hashes, stored as <c>iterations.salt.hash</c> so that the cost can change without breaking old ones.</summary>
static class Passwords
{
    const int SaltBytes = 16;
    const int HashBytes = 32;

    public static string Hash(Call call, string password)
    {
        var iterations = call.Options.PasswordIterations;
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return $"{iterations}.{Convert.ToHexString(salt)}.{Convert.ToHexString(Derive(password, salt, iterations))}";
    }

    /// <summary>
    /// A null on either side, or a stored text without exactly three parts, gives false and not an
    /// exception.
    /// </summary>
    public static bool Matches(string? password, string? stored) =>
        password is not null
        && stored?.Split('.') is [var iterations, var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Derive(password, Convert.FromHexString(salt), int.Parse(iterations, CultureInfo.InvariantCulture)),
            Convert.FromHexString(hash));

    /// <summary>
    /// The algorithm and HashBytes are not stored with a hash, so changing either makes the
    /// existing ones stop matching.
    /// </summary>
    static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA512, HashBytes);
}
