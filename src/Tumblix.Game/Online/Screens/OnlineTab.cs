using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens;

/// <summary>A tab that searches the server when first shown, and again once the player has changed something there.</summary>
public abstract class OnlineTab(EventHandlerCustomMaps online) : GameComponent
{
    private int searches;
    private int changesSeen;

    protected EventHandlerCustomMaps Online => online;

    /// <summary>Whether the search that was asked last is still under way.</summary>
    protected bool IsSearching { get; private set; }

    public abstract void Search();

    protected override void Start() => Search();

    protected override void Update()
    {
        if (changesSeen != online.ChangesOnServer)
        {
            Search();
        }
    }

    /// <summary>Wraps the callback of a search, so that of two that overlap only the one asked last is shown.</summary>
    protected Action<bool, T> Latest<T>(Action<bool, T> show)
    {
        int mine = ++searches;
        (IsSearching, changesSeen) = (true, online.ChangesOnServer);
        return (success, reply) =>
        {
            if (IsAlive && mine == searches)
            {
                IsSearching = false;
                show(success, reply);
            }
        };
    }

    protected EmptyState ConnectionFailure() => new(Icon.CloudSlash, I18n["no-connection"], I18n["no-connection_d"], Palette.Bad)
    {
        new Button(I18n["online-try-again"], Icon.ArrowsClockwise, Search, ButtonKind.Primary),
    };
}
