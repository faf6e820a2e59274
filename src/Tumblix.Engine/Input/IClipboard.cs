/*
 * Lets whoever creates the stage supply the clipboard, as one text property.
 */
namespace Tumblix.Engine.Input;

public interface IClipboard
{
    string Text { get; set; }
}
