using System.Security.Cryptography;
using System.Text;

namespace Quelt.Bingo.Foundation;

/// <summary>
/// The save files' cipher: AES-256 in CBC mode with PKCS #7 padding, the pass phrase and vector one byte a
/// character. The file is the ciphertext alone. Failures carry fixed texts: "Length of the data to decrypt is
/// invalid.", "Padding is invalid and cannot be removed.", or the name of an empty argument.
/// </summary>
public sealed class Rijndael
{
    public const string InvalidLength = "Length of the data to decrypt is invalid.";
    public const string InvalidPadding = "Padding is invalid and cannot be removed.";

    /// <summary>The cipher bytes of <paramref name="original"/>, or null when encryption failed.</summary>
    public byte[]? Encrypt(string original, string key)
    {
        try { return EncryptStringToBytes(original, ToBytes(key), ToBytes(SaveKeys.JSON_ENCRYPTED_IV)); }
        catch (Exception e)
        {
            Trace.LogFormat("Error: {0}", e.Message);
            return null;
        }
    }

    /// <summary>The text in <paramref name="soup"/>; a failure is raised again with the same text.</summary>
    public string Decrypt(byte[] soup, string key)
    {
        try { return DecryptStringFromBytes(soup, ToBytes(key), ToBytes(SaveKeys.JSON_ENCRYPTED_IV)); }
        catch (Exception e)
        {
            Trace.LogFormat("Error: {0}", e.Message);
            throw new SaveCipherException(e.Message);
        }
    }

    /// <summary>One byte a character: its code when 7-bit ASCII, else '?'.</summary>
    public static byte[] ToBytes(string text) => text.Select(c => c < 128 ? (byte)c : (byte)'?').ToArray();

    static byte[] EncryptStringToBytes(string plainText, byte[] Key, byte[] IV)
    {
        if (string.IsNullOrEmpty(plainText)) throw new SaveCipherException("plainText");
        if (Key is not { Length: > 0 }) throw new SaveCipherException("Key");
        if (IV is not { Length: > 0 }) throw new SaveCipherException("IV");
        using var aes = Aes.Create();
        aes.Key = Key;
        return aes.EncryptCbc(new UTF8Encoding(false).GetBytes(plainText), IV, PaddingMode.PKCS7);
    }

    static string DecryptStringFromBytes(byte[] cipherText, byte[] Key, byte[] IV)
    {
        if (cipherText is not { Length: > 0 }) throw new SaveCipherException("cipherText");
        if (Key is not { Length: > 0 }) throw new SaveCipherException("Key");
        if (IV is not { Length: > 0 }) throw new SaveCipherException("IV");
        if (cipherText.Length % 16 != 0) throw new SaveCipherException(InvalidLength);
        using var aes = Aes.Create();
        aes.Key = Key;
        var plain = aes.DecryptCbc(cipherText, IV, PaddingMode.None);
        var padded = Unpad(plain);
        using var reader = new StreamReader(new MemoryStream(plain, 0, padded), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    // The length without PKCS #7 padding: 1 to 16 bytes, all equal to their count.
    static int Unpad(byte[] plain)
    {
        var count = plain[^1];
        if (count is < 1 or > 16 || count > plain.Length) throw new SaveCipherException(InvalidPadding);
        for (var i = plain.Length - count; i < plain.Length; i++)
            if (plain[i] != count) throw new SaveCipherException(InvalidPadding);
        return plain.Length - count;
    }
}
