using System.Security.Cryptography;
using System.Text;

namespace Zandrovix.Game;

/// <summary>
/// The enciphered save of earlier versions: UTF-8 text under DES (CBC, PKCS#7), then Base64. The 8-byte key,
/// also the initialisation vector, is a fixed 4-character text and the first 4 characters of the device id; it
/// is built when needed and kept nowhere.
/// </summary>
public static class LegacyCipher
{
    const int KeyBytes = 8;
    const int PartChars = 4;

    public static byte[] Key(string fixedText, string deviceId)
    {
        var text = (Take(fixedText) + Take(deviceId)).PadRight(KeyBytes, '0');
        var key = new byte[KeyBytes];
        for (var i = 0; i < KeyBytes; i++)
            key[i] = (byte)(text[i] & 0x7F);
        return key;
    }

    /// <summary>The plain text of a legacy file, or null when it does not decipher.</summary>
    public static string? Decipher(string encoded, byte[] key)
    {
        try
        {
            using var des = Make(key);
            var plain = des.DecryptCbc(Convert.FromBase64String(encoded.Trim()), key, PaddingMode.PKCS7);
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    public static string Encipher(string text, byte[] key)
    {
        using var des = Make(key);
        return Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(text), key, PaddingMode.PKCS7));
    }

    static string Take(string text) => text.Length > PartChars ? text[..PartChars] : text;

#pragma warning disable CA5351 // The legacy format is DES; it is read so that old saves carry over.
    static DES Make(byte[] key)
    {
        var des = DES.Create();
        des.Key = key;
        return des;
    }
#pragma warning restore CA5351
}
