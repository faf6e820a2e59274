using Tumblix.Engine.Audio;

namespace Tumblix.Game.Core.Sound;

/// <summary>The click of every control. It has a voice of its own, which rings on into the scene that the click opens.</summary>
public sealed class PlaySoundOnButtonClick(Mixer mixer)
{
    private readonly Voice audioClip = new(mixer, SoundTable.ClipOf("sfx_buttonClick"), mixer.Effects);

    public void Play() => audioClip.Play();
}
