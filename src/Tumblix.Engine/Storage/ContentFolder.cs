namespace Tumblix.Engine.Storage;

/// <summary>The read-only files that ship beside the executable: fonts, texts, levels and audio.</summary>
public static class ContentFolder
{
    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "content", name);

    /// <returns>The file's text, or null when there is no such file.</returns>
    public static string? ReadText(string name) => File.Exists(PathOf(name)) ? File.ReadAllText(PathOf(name)) : null;
}
