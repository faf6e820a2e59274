using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Tumblix.Formats;

/// <summary>
/// Text to Base64 and back under one password. It keeps honest players out of their files and is no secret from
/// anyone who has the game: equal texts give equal cipher texts, which the server relies on to match addresses.
/// </summary>
public sealed class StringCipher
{
    private const int Iterations = 1000;
    private const int KeyLength = 32;
    private const int VectorLength = 16;

    private static readonly UnicodeEncoding StrictText = new(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true);

    private readonly byte[] key;
    private readonly byte[] vector;

    public StringCipher(string password, byte[] salt)
    {
        byte[] derived = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA1, KeyLength + VectorLength);
        key = derived[..KeyLength];
        vector = derived[KeyLength..];
    }

    public string Encrypt(string clearText)
    {
        using var aes = CreateAes();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.Unicode.GetBytes(clearText), vector));
    }

    public bool TryDecrypt(string cipherText, [NotNullWhen(true)] out string? clearText)
    {
        try
        {
            using var aes = CreateAes();

            // A transfer may have turned '+' into a blank.
            clearText = StrictText.GetString(aes.DecryptCbc(Convert.FromBase64String(cipherText.Replace(' ', '+')), vector));
            return true;
        }
        catch (Exception error) when (error is FormatException or CryptographicException or DecoderFallbackException)
        {
            clearText = null;
            return false;
        }
    }

    private Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
