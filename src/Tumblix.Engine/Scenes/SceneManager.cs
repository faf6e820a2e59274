using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Engine.Scenes;

/// <summary>A scene of the build: its name and how its root is made.</summary>
public sealed record SceneEntry(string Name, Func<Component> Create);

/// <summary>An asynchronous scene load under way.</summary>
public sealed class SceneLoad
{
    /// <summary>From 0 to 0.9 while preparing, and 1 once the scene is there.</summary>
    public float Progress { get; internal set; }
}

/// <summary>Holds the one open scene and swaps it for another at the end of a frame.</summary>
public sealed class SceneManager(Stage stage, Widget layer, IReadOnlyList<SceneEntry> entries)
{
    private const float Prepared = 0.9f;

    private readonly Waiter wait = new(stage.Scheduler);
    private int? requested;
    private Routine? preparing;

    /// <summary>Raised when the old scene has gone and the new one is built but not yet started.</summary>
    public event Action? Loaded;

    /// <summary>Raised when a scene threw while it was being built, and so has nothing to show.</summary>
    public event Action? Failed;

    /// <summary>The scenes in build order.</summary>
    public IReadOnlyList<SceneEntry> Entries => entries;

    /// <summary>The root of the open scene.</summary>
    public Component? Active { get; private set; }

    public int ActiveIndex { get; private set; } = -1;

    public string ActiveName => ActiveIndex < 0 ? "" : entries[ActiveIndex].Name;

    public bool IsLoading => requested is not null || preparing is { IsRunning: true };

    /// <exception cref="ArgumentException">The build has no such scene.</exception>
    public int IndexOf(string name) => entries.Select(entry => entry.Name).ToList().IndexOf(name) is >= 0 and var index
        ? index
        : throw new ArgumentException($"The build has no scene \"{name}\".", nameof(name));

    public void Load(string name) => Load(IndexOf(name));

    public void Load(int buildIndex)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)buildIndex, (uint)entries.Count);
        preparing?.Stop();
        requested = buildIndex;
    }

    /// <summary>Loads a scene once <paramref name="preparation"/> is done, and no sooner than the next frame.</summary>
    public SceneLoad LoadAsync(string name, Task? preparation = null)
    {
        var load = new SceneLoad();
        int index = IndexOf(name);
        preparing?.Stop();
        preparing = Prepare();
        return load;

        async Routine Prepare()
        {
            await wait.NextFrame();
            await wait.For(preparation ?? Task.CompletedTask);
            load.Progress = Prepared;
            requested = index;
            await wait.NextFrame();
            load.Progress = 1;
        }
    }

    /// <summary>Lays a dialog or pop-up over the open scene. It leaves with the scene, or by its own <c>Remove</c>.</summary>
    public T Show<T>(T widget)
        where T : Widget
    {
        layer.Add(widget);
        return widget;
    }

    /// <returns>Whether the scene changed.</returns>
    internal bool SwapIfRequested()
    {
        if (requested is not { } index)
        {
            return false;
        }

        requested = null;
        layer.Clear();
        ActiveIndex = index;
        Active = entries[index].Create();
        stage.Log.Log($"Scene: {ActiveName}");
        layer.Add(Active);
        stage.Log.Guard(() => (Active.IsBroken ? Failed : Loaded)?.Invoke());
        return true;
    }
}
