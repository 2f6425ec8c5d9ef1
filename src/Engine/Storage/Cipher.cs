/*
 * Seals bytes with AES-GCM into one array laid out as nonce, tag, then ciphertext, so the key is
 * all that is needed to open it. Text goes through Pack, which compresses before encrypting, and
 * Unpack undoes both in reverse. Each call makes its own AesGcm, so the key is the only state kept
 * between calls.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Engine.Storage;

/// <summary>Authenticated encryption. A wrong key or changed data raises <see cref="CryptographicException"/>.</summary>
public sealed class Cipher(byte[] key)
{
    public const int KeySize = 32;

    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    public static Cipher FromPassword(string password) => new(SHA256.HashData(Encoding.UTF8.GetBytes(password)));

    public byte[] Encrypt(ReadOnlySpan<byte> plain)
    {
        var output = new byte[HeaderSize + plain.Length];
        var nonce = output.AsSpan(0, NonceSize);
        // GCM must not meet the same nonce twice under one key, so each call draws a new one.
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(nonce, plain, output.AsSpan(HeaderSize), output.AsSpan(NonceSize, TagSize));
        return output;
    }

    public byte[] Decrypt(ReadOnlySpan<byte> data)
    {
        // Exactly 28 bytes is valid and opens to an empty array.
        if (data.Length < HeaderSize)
            throw new CryptographicException("The data is cut short.");

        var plain = new byte[data.Length - HeaderSize];
        using var aes = new AesGcm(key, TagSize);
        aes.Decrypt(data[..NonceSize], data[HeaderSize..], data[NonceSize..HeaderSize], plain);
        return plain;
    }

    /// <summary>Compresses a text and encrypts it.</summary>
    public byte[] Pack(string text)
    {
        using var packed = new MemoryStream();
        // The zip stream must be closed before ToArray, since closing writes the last of the
        // compressed data.
        using (var zip = new GZipStream(packed, CompressionLevel.Optimal))
            zip.Write(Encoding.UTF8.GetBytes(text));
        return Encrypt(packed.ToArray());
    }

    public string Unpack(ReadOnlySpan<byte> data)
    {
        using var reader = new StreamReader(new GZipStream(new MemoryStream(Decrypt(data)), CompressionMode.Decompress));
        return reader.ReadToEnd();
    }
}
