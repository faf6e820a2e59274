using Tumblix.Engine.Scenes;
using Tumblix.Game.Levels;
using Tumblix.Game.Platform;

namespace Tumblix.Game;

public sealed partial class TumblixApp
{
    public RunServices RunServices => field ??= new(Stage.Time, AudioManager, Device.Random, Debug);
}
