/*
 * Lays out one seat in its constructor and never changes it afterwards; the roster screen makes
 * new seats when its list changes.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Multiplayer;

/// <summary>One seat of the roster: taken, with a name and a button to free it, or empty.</summary>
public sealed class MultiplayerPlayer : Row
{
    public MultiplayerPlayer(I18n i18n, int index, string? name, Action onDelete)
        : base(Space.S + Space.XS)
    {
        (this.name, Height, Padding) = (name, 56, new(Left: Space.M, Right: Space.S));
        // An empty seat returns early, so its DeleteButton stays null and onDelete is never
        // attached.
        if (name is null)
        {
            Add(new IconView(Icon.User, 22, Palette.Dim.Faded(0.3f)));
            Add(new Label(i18n["mp-free"], Styles.Caption.In(Palette.Dim.Faded(0.6f))));
            return;
        }

        DeleteButton = new IconButton(Icon.Trash, i18n["mp-remove"], onDelete, ButtonKind.Quiet, Button.CompactHeight);
        // The colour comes from the seat's index, not from the name, so a player who moves up a
        // seat takes on that seat's colour.
        Add(new IconView(Icon.User, 22, Scenery.Of(index).Edge), new Label(name, Styles.Strong).Grows(), DeleteButton);
    }

    /// <summary>Null for an empty seat.</summary>
    public string? name { get; }

    public Widget? DeleteButton { get; }

    protected override void Draw(Painter painter) =>
        painter.FillRect(Area, name is null ? Palette.Well : Palette.Raised, Corner.Button);
}
