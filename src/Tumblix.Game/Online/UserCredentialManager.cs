using Tumblix.Engine.Scenes;
using Tumblix.Engine.Storage;
using Tumblix.Formats;
using Tumblix.Formats.Store;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Online;

/// <summary>Which cipher password a text is kept under.</summary>
public enum EncryptionKey
{
    /// <summary>The user id, the account's values and downloaded maps.</summary>
    Password1,

    /// <summary>Cached scores.</summary>
    Password2,
}

/// <summary>The device's online identity (a user id and the token that proves it) and the cipher that keeps them.</summary>
public sealed class UserCredentialManager(Device device, DebugLog debug)
{
    public const string Folder = "user";

    private const string TokenFiles = "token_*.halvex";

    private (int Id, string? Token)? account;

    /// <summary>Null without an account.</summary>
    internal string? Token => Account.Token;

    private (int Id, string? Token) Account => account ??= Load();

    private string IdFile => device.PathOf(Folder, "info.halvex");

    private StringCipher Cipher1 => field ??= device.Server.Keys.CreateCipher(device.Server.Keys.CipherPassword1);

    private StringCipher Cipher2 => field ??= device.Server.Keys.CreateCipher(device.Server.Keys.CipherPassword2);

    public string Encrypt(string clearText, EncryptionKey key) => CipherOf(key).Encrypt(clearText);

    /// <returns>Null when the text does not decipher.</returns>
    public string? Decrypt(string cipherText, EncryptionKey key) =>
        CipherOf(key).TryDecrypt(cipherText, out string? clearText) ? clearText : null;

    /// <returns>Null when the file is missing, unreadable or does not decipher.</returns>
    public string? ReadFile(string path, EncryptionKey key)
    {
        try
        {
            return Decrypt(File.ReadAllText(path), key);
        }
        catch (Exception error) when (AtomicFile.IsFailure(error))
        {
            return null;
        }
    }

    /// <summary>Enciphers a text into a file that only its owner can read, wholly or not at all.</summary>
    public bool WriteToFile(string path, string clearText, EncryptionKey key) =>
        Attempt(() => AtomicFile.Write(path, Encrypt(clearText, key), ownerOnly: true));

    /// <returns>Whether the file is gone.</returns>
    public bool DeleteFile(string path) => !Path.Exists(path) || Attempt(() => File.Delete(path));

    /// <returns>-1 when the device has no account.</returns>
    public int GetUserId() => Account.Id;

    /// <returns>False when the disk refused; the device then keeps the identity that it had.</returns>
    public bool SaveUserId(int id, string? token = null)
    {
        // The token goes first and under its own id, so that the id file is the one step that changes accounts.
        if ((token is not null && !WriteToFile(TokenFile(id), token, EncryptionKey.Password1))
            || !WriteToFile(IdFile, WireNumber.Write(id), EncryptionKey.Password1))
        {
            return false;
        }

        account = (id, token);
        DeleteTokensBut(TokenFile(id));
        return true;
    }

    public void DeleteLocalUser()
    {
        if (!DeleteFile(IdFile))
        {
            SaveUserId(WireNumber.NoUser);
        }

        account = (WireNumber.NoUser, null);
        DeleteTokensBut(null);
    }

    private (int, string?) Load()
    {
        if (!File.Exists(IdFile))
        {
            debug.LogWarning("The user credential file did not exist.");
            return (WireNumber.NoUser, null);
        }

        if (WireNumber.Read(ReadFile(IdFile, EncryptionKey.Password1)) is not { } id)
        {
            debug.LogWarning("The id could not be parsed.");
            return (WireNumber.NoUser, null);
        }

        debug.LogWarning($"The id {id} was parsed from the file");
        return (id, ReadFile(TokenFile(id), EncryptionKey.Password1));
    }

    private void DeleteTokensBut(string? kept) => Attempt(() =>
    {
        var folder = Directory.CreateDirectory(device.PathOf(Folder));
        foreach (var file in folder.GetFiles(TokenFiles).Where(file => file.Name != Path.GetFileName(kept)))
        {
            file.Delete();
        }
    });

    private string TokenFile(int id) => device.PathOf(Folder, TokenFiles.Replace("*", WireNumber.Write(id)));

    private StringCipher CipherOf(EncryptionKey key) => key == EncryptionKey.Password1 ? Cipher1 : Cipher2;

    private bool Attempt(Action fileWork)
    {
        try
        {
            fileWork();
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFailure(error))
        {
            debug.LogError(error.Message);
            return false;
        }
    }
}
