namespace Tumblix.Engine.Audio;

/// <summary>Voices that share one master volume.</summary>
public sealed class MixerGroup
{
    /// <summary>At this level and below the group is muted altogether.</summary>
    public const float SilentDecibels = -80;

    public float Decibels { get; set; }

    internal float Gain => Decibels > SilentDecibels ? MathF.Pow(10, Decibels / 20) : 0;
}
