using System.Security.Cryptography;
using System.Text;

namespace Zandrovix.Server;

/// <summary>
/// Everything that keeps passwords and take-over codes unreadable at rest: salted slow hashes for stage passwords,
/// a lookup hash for codes, and take-over data sealed under a key that only its code opens.
/// </summary>
public static class Secrets
{
    /// <summary>The 62 characters that take-over codes are drawn from, the same set as the game's ids.</summary>
    public const string CodeAlphabet = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>Twelve characters of 62 give about 71 bits: far beyond guessing, even without the rate limit.</summary>
    public const int CodeLength = 12;

    const string HashScheme = "pbkdf2-sha256";
    const int SaltBytes = 16;
    const int HashBytes = 32;
    const int KeyBytes = 32;
    const int NonceBytes = 12;
    const int TagBytes = 16;

    public static string NewCode() => RandomNumberGenerator.GetString(CodeAlphabet, CodeLength);

    /// <summary>A self-describing "scheme$iterations$salt$hash", so that old hashes verify after a change of cost.</summary>
    public static string HashPassword(string password, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, HashBytes);
        return $"{HashScheme}${iterations}${Convert.ToBase64String(salt)}${Convert.ToBase64String(hash)}";
    }

    public static bool VerifyPassword(string password, string stored)
    {
        var parts = stored.Split('$');
        if (parts.Length != 4 || parts[0] != HashScheme || !int.TryParse(parts[1], out var iterations) || iterations < 1)
            return false;
        try
        {
            var salt = Convert.FromBase64String(parts[2]);
            var expected = Convert.FromBase64String(parts[3]);
            var actual = Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, expected.Length);
            return CryptographicOperations.FixedTimeEquals(actual, expected);
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// Finds a take-over record by user id and code without storing the code. A fast hash is enough here:
    /// the code is random and long, so there is no dictionary to run through.
    /// </summary>
    public static byte[] CodeLookup(string userId, string code) =>
        SHA256.HashData(Encoding.UTF8.GetBytes($"take-over\n{userId}\n{code}"));

    /// <summary>Encrypts take-over data under a key derived from its code; the user id is bound in as associated data.</summary>
    public static byte[] Seal(string data, string code, string userId, int iterations)
    {
        var plain = Encoding.UTF8.GetBytes(data);
        var sealedData = new byte[SaltBytes + NonceBytes + TagBytes + plain.Length];
        var salt = sealedData.AsSpan(0, SaltBytes);
        var nonce = sealedData.AsSpan(SaltBytes, NonceBytes);
        var tag = sealedData.AsSpan(SaltBytes + NonceBytes, TagBytes);
        RandomNumberGenerator.Fill(salt);
        RandomNumberGenerator.Fill(nonce);
        var key = CodeKey(code, salt, iterations);
        using var aes = new AesGcm(key, TagBytes);
        aes.Encrypt(nonce, plain, sealedData.AsSpan(SaltBytes + NonceBytes + TagBytes), tag, Encoding.UTF8.GetBytes(userId));
        CryptographicOperations.ZeroMemory(key);
        return sealedData;
    }

    /// <summary>The take-over data, or null when the code or user id does not open it.</summary>
    public static string? Open(byte[] sealedData, string code, string userId, int iterations)
    {
        if (sealedData.Length < SaltBytes + NonceBytes + TagBytes)
            return null;
        var span = sealedData.AsSpan();
        var key = CodeKey(code, span[..SaltBytes], iterations);
        var plain = new byte[sealedData.Length - SaltBytes - NonceBytes - TagBytes];
        try
        {
            using var aes = new AesGcm(key, TagBytes);
            aes.Decrypt(span.Slice(SaltBytes, NonceBytes), span[(SaltBytes + NonceBytes + TagBytes)..],
                span.Slice(SaltBytes + NonceBytes, TagBytes), plain, Encoding.UTF8.GetBytes(userId));
            return Encoding.UTF8.GetString(plain);
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
        finally
        {
            CryptographicOperations.ZeroMemory(key);
        }
    }

    static byte[] CodeKey(string code, ReadOnlySpan<byte> salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(code), salt, iterations, HashAlgorithmName.SHA256, KeyBytes);
}
