using System.Globalization;
using Tumblix.Engine.Storage;
using Tumblix.Game.Core;

namespace Tumblix.Desktop.Startup;

/// <summary>A reason why the game cannot start, which the player can do something about.</summary>
/// <param name="textKey">Of the sentence that says so; in it {0} is the path and {1} the system's own message.</param>
internal sealed class RefusalException(string textKey, string path, Exception cause) : Exception(cause.Message, cause)
{
    /// <summary>In the system's language: the player's own choice lies in the data folder, which is out of reach.</summary>
    public string Explain(CultureInfo culture)
    {
        string? file = ContentFolder.ReadText($"I18n/{culture.TwoLetterISOLanguageName}.txt")
            ?? ContentFolder.ReadText("I18n/en.txt");
        string? text = I18n.Parse(file ?? "").FirstOrDefault(entry => entry.Key == textKey).Text;
        return text is null ? Message : string.Format(culture, text, path, Message);
    }
}
