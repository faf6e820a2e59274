namespace Tumblix.Formats;

/// <summary>The settings on which a game and its server must agree.</summary>
public sealed record SharedKeys
{
    public string ApiKey { get; init; } = "Qm7tRz2kLx";

    /// <summary>For the user id, downloaded maps and mail addresses.</summary>
    public string CipherPassword1 { get; init; } = "Hq4nWd8TzP";

    /// <summary>For cached scores.</summary>
    public string CipherPassword2 { get; init; } = "Rk3uPb7mXe1sJt8W";

    /// <summary>In hex.</summary>
    public string CipherSalt { get; init; } = "4b75727a6f2050616c77696e74";

    /// <summary>Derives the key, which is slow on purpose: keep the result.</summary>
    public StringCipher CreateCipher(string password) => new(password, Convert.FromHexString(CipherSalt));
}
