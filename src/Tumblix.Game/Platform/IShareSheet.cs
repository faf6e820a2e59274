namespace Tumblix.Game.Platform;

public interface IShareSheet
{
    /// <summary>Hands a file to the player to pass on, with a subject and a text to go with it.</summary>
    /// <returns>Where the player finds it, or null when it could not be shared.</returns>
    string? Share(string path, string subject, string text);
}
