namespace Tumblix.Tools.Sounds;

/// <summary>Something that renders to one file of content/audio.</summary>
public interface ISound
{
    string Name { get; }

    Vector2[] Render();
}
