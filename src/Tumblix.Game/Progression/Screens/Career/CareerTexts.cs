/*
 * Looks up a chapter's translated name by expedition letter and chapter number; index 0 becomes 1.
 */
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Career;

public static class CareerTexts
{
    public static string ChapterName(this I18n i18n, int expedition, int chapter) =>
        i18n[$"chapter_{Halvex.GetExpeditionLetter(expedition)}{chapter + 1}"];
}
