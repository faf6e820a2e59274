using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;
using Tumblix.Game.Core;

namespace Tumblix.Game.Levels;

/// <summary>What a run reaches for outside its simulation.</summary>
public sealed record RunServices(GameTime Time, AudioManager Audio, Random Random, DebugLog Debug);
