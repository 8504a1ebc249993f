using System.Security.Cryptography;
using System.Text;

namespace Orvalin.Game.Frame;

/// <summary>
/// The cipher of the save and settings files. One text always gives one cipher text, which is how those files get
/// their names. It deters casual editing and no more, and changing it would orphan every existing save.
/// </summary>
public static class Encryption
{
    public static string Encrypt(string key, string ToEncrypt, bool useHasing = true)
    {
        using var cipher = Cipher(key, useHasing);
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(ToEncrypt), PaddingMode.PKCS7));
    }

    /// <summary>The plain text, or "" when the cipher text is damaged or the pass phrase is wrong.</summary>
    public static string Decrypt(string key, string cypherString, bool useHasing = true)
    {
        try
        {
            using var cipher = Cipher(key, useHasing);
            return Encoding.UTF8.GetString(
                cipher.DecryptEcb(Convert.FromBase64String(cypherString), PaddingMode.PKCS7)
            );
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            return "";
        }
    }

    public static string StringToBase64(string str) => Convert.ToBase64String(Encoding.UTF8.GetBytes(str));

    private static TripleDES Cipher(string passPhrase, bool hash)
    {
        var bytes = Encoding.UTF8.GetBytes(passPhrase);
        var cipher = TripleDES.Create();
        var key = hash ? MD5.HashData(bytes) : bytes;
        // A 16-byte key stands for three keys of which the last is the first again; not every platform fills that in.
        cipher.Key = key.Length == 16 ? [.. key, .. key[..8]] : key;
        return cipher;
    }
}
