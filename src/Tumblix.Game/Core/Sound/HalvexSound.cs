using Tumblix.Engine.Audio;

namespace Tumblix.Game.Core.Sound;

/// <summary>One named sound of the <see cref="SoundTable"/>.</summary>
public sealed class HalvexSound
{
    public required string name { get; init; }

    public required Clip clip { get; init; }

    public required MixerGroup mixerGroup { get; init; }

    public float volume { get; init; } = 1;

    public float pitch { get; init; } = 1;

    public bool loop { get; init; }

    /// <summary>Whether the sound stops when a new scene has loaded.</summary>
    public bool stopOnSceneChance { get; init; }

    /// <summary>Whether the source is kept for good; otherwise it lasts from its first use to the next scene.</summary>
    public bool autoLoadToMemory { get; init; } = true;

    public Voice? source { get; internal set; }
}
