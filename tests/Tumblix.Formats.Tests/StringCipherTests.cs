/*
 * Checks the cipher against fixed texts in both directions and makes sure that unreadable input
 * yields false from TryDecrypt and no exception.
 */
namespace Tumblix.Formats.Tests;

public sealed class StringCipherTests
{
    private static readonly SharedKeys Keys = new();

    // The cipher texts come from openssl (kdf PBKDF2, then enc -aes-256-cbc), not from this code.
    [Theory]
    [InlineData(1, "4711", "fI8BvcFrC+2KaQPRSH+Lag==")]
    [InlineData(1, "", "4v65OS/T14P73ZkfwGSy6A==")]
    [InlineData(1, "zoë@example.org", "iiqblGdafIhL9PDFmEEm4LSpt7kJvlkC5nAAsh56Ocw=")]
    [InlineData(2, "4711", "woXkgWsfh+n9u0Y7O19oeA==")]
    public void MatchesIndependentlyComputedValues(int password, string clearText, string cipherText)
    {
        // Attribute arguments must be constants, so the rows carry a number that selects the
        // password here.
        var cipher = Keys.CreateCipher(password == 1 ? Keys.CipherPassword1 : Keys.CipherPassword2);

        Assert.Equal(cipherText, cipher.Encrypt(clearText));
        // Form decoding turns a plus into a space, and such a text must still decrypt.
        Assert.True(cipher.TryDecrypt(cipherText.Replace('+', ' '), out string? read));
        Assert.Equal(clearText, read);
    }

    /// <summary>
    /// The first text is valid, but under the other password. "AAAA" is proper Base64 for three
    /// bytes, less than one AES block of sixteen.
    /// </summary>
    [Theory]
    [InlineData("woXkgWsfh+n9u0Y7O19oeA==")]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    public void RefusesForeignAndDamagedTexts(string cipherText) =>
        Assert.False(Keys.CreateCipher(Keys.CipherPassword1).TryDecrypt(cipherText, out _));
}
