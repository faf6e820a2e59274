/*
 * Builds a drop-down in which an option's position is also its OrderBy value, so a plain cast
 * leads from one to the other.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Editor.Library;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>The drop-down list that orders a row of maps.</summary>
internal static class OrderChooser
{
    private const float Width = 190;

    /// <summary>
    /// Must stand in the order of the OrderBy values; a key in another position would label the
    /// wrong order.
    /// </summary>
    private static readonly string[] TextKeys =
    [
        "order-options-name", "order-options-date", "order-options-nrofblocks", "order-options-length",
        "order-option-likes", "order-option-downloads",
    ];

    /// <param name="last">The last order that is offered.</param>
    public static Dropdown Create(I18n i18n, OrderBy last, Func<OrderBy> order, Action<OrderBy> choose)
    {
        // A last order with the value 3 takes four keys, positions 0 to 3, hence the one added.
        string[] options = [.. TextKeys.Take((int)last + 1).Select(key => i18n[key])];
        var chooser = new Dropdown(options, () => (int)order(), option => choose((OrderBy)option));
        chooser.Tooltip = i18n["library-order"];
        return chooser.Wide(Width);
    }
}
