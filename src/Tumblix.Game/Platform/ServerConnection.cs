namespace Tumblix.Game.Platform;

/// <summary>The game server that this game talks to.</summary>
/// <param name="Address">Ends in "gamesapi/". A server that the game hosts itself has one only once it has started.</param>
public sealed record ServerConnection(Task<Uri> Address)
{
    /// <summary>Whether the game hosts the server itself.</summary>
    public bool IsOnThisDevice { get; init; }
}
