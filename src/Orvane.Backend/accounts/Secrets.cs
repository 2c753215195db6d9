using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Orvane.Backend;

static class Secrets
{
    const string LettersAndDigits = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    const int PassphraseRounds = 210_000;

    /// <summary>An account can be restored by its id alone, so the id is as hard to guess as a key.</summary>
    public static string NewUserId() => RandomNumberGenerator.GetString(LettersAndDigits, 28);

    public static string NewToken() => RandomNumberGenerator.GetString(LettersAndDigits, 43);

    /// <summary>Tokens are random, so a quick hash is enough to make a stolen database useless.</summary>
    public static string HashToken(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static bool AreEqual(string a, string b) => CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));

    public static string HashPassphrase(string passphrase) => HashPassphrase(passphrase, PassphraseRounds, RandomNumberGenerator.GetBytes(16));

    public static bool IsPassphrase(string passphrase, string stored)
    {
        var parts = stored.Split(':');
        return AreEqual(stored, HashPassphrase(passphrase, int.Parse(parts[0], CultureInfo.InvariantCulture), Convert.FromHexString(parts[1])));
    }

    static string HashPassphrase(string passphrase, int rounds, byte[] salt)
    {
        var hash = Rfc2898DeriveBytes.Pbkdf2(passphrase, salt, rounds, HashAlgorithmName.SHA512, 32);
        return $"{rounds}:{Convert.ToHexString(salt)}:{Convert.ToHexString(hash)}";
    }
}
