/*
 * Enciphers and deciphers whole buffers under the caller's key and IV, and computes the keyed hash
 * separately.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kelvadan.Storage;

/// <summary>AES in CBC mode with PKCS7 padding, and HMAC-SHA256 over UTF-16. Players' saves depend on every detail.</summary>
public sealed class OldDefaultCryptographyHandler : ICryptographyHandler
{
    public async Task<byte[]?> DecryptDataAsync(Stream input, byte[] key, byte[] iv)
    {
        using var cipherText = new MemoryStream();
        await input.CopyToAsync(cipherText).ConfigureAwait(false);
        using var aes = CreateCipher(key);
        // Wrong padding throws here instead of giving null.
        return aes.DecryptCbc(cipherText.ToArray(), iv);
    }

    public void EncryptStream(byte[] data, byte[] key, byte[] iv, Stream output)
    {
        using var aes = CreateCipher(key);
        // Padding adds 1 to 16 bytes, so 16 bytes of data become 32.
        output.Write(aes.EncryptCbc(data, iv));
    }

    /// <summary>
    /// "ab" is hashed as four bytes; the result has 32.
    /// </summary>
    public byte[] HashInput(string text, byte[] key) => HMACSHA256.HashData(key, Encoding.Unicode.GetBytes(text));

    private static Aes CreateCipher(byte[] key)
    {
        var aes = Aes.Create();
        // The setter throws unless the key has 16, 24 or 32 bytes.
        aes.Key = key;
        return aes;
    }
}
