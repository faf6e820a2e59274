namespace Tumblix.Desktop.Tests;

/// <summary>A test that needs Xvfb and xdotool. It is skipped where they are missing, except in CI, where it fails.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        string[] folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        string[] tools = ["Xvfb", "xdotool"];
        string[] missing = [.. tools.Where(tool => !folders.Any(folder => File.Exists(Path.Combine(folder, tool))))];
        if (missing.Length > 0 && Environment.GetEnvironmentVariable("CI") != "true")
        {
            Skip = $"Needs {string.Join(" and ", missing)} on the PATH.";
        }
    }
}
