namespace Tumblix.Game.Core.Screens;

public sealed class Preload : GameComponent;
