using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Engine.Scenes;

/// <summary>
/// The running engine: the tree of widgets, time, input and the frame that drives them. It has no window and no clock of
/// its own; a host posts input, calls <see cref="Advance"/> with the time that has passed, and has it drawn on any canvas.
/// </summary>
public sealed class Stage : IDisposable
{
    /// <summary>Layout is in units of which the window is always this many high.</summary>
    public const float Height = 720;

    /// <summary>A window narrower than 4:3 gains height instead of losing more width.</summary>
    public const float NarrowestWidth = 960;

    /// <summary>In pixels. A smaller window shows a corner of this, since whole widgets would round to nothing in it.</summary>
    private static readonly Vector2 SmallestWindow = new(96, 72);

    private readonly List<Component> components = [];
    private readonly InputRouter router;
    private readonly Painter painter = new();

    /// <param name="owner">The root object of whatever runs on this stage, for its components to reach.</param>
    /// <param name="scenes">The scenes in build order.</param>
    public Stage(object owner, IReadOnlyList<SceneEntry> scenes, IClipboard clipboard, DebugLog log)
    {
        (Owner, Clipboard, Log) = (owner, clipboard, log);
        Scheduler = new(Time, log);
        Focus = new(this);
        router = new(this);

        var sceneLayer = new Stack();
        Scenes = new(this, sceneLayer, scenes);
        Root = new Stack { sceneLayer, Overlay };
        Root.Attach(this);
    }

    /// <summary>Raised for every control that is clicked, tapped or confirmed, before it acts.</summary>
    public event Action? ControlClicked;

    public object Owner { get; }

    public DebugLog Log { get; }

    public IClipboard Clipboard { get; }

    public GameTime Time { get; } = new();

    public Scheduler Scheduler { get; }

    public InputState Input { get; } = new();

    public FocusManager Focus { get; }

    public SceneManager Scenes { get; }

    public Widget Root { get; }

    /// <summary>Lies over every scene and outlives them.</summary>
    public Widget Overlay { get; } = new Stack();

    /// <summary>Pixels to one unit of layout.</summary>
    public float PixelScale { get; private set; } = 1;

    /// <summary>The window's size in units of layout.</summary>
    public Vector2 Size { get; private set; } = new(1280, Height);

    public bool HasQuit { get; private set; }

    public void Post(InputEvent input) => router.Post(input);

    public void Resize(SKSizeI pixels)
    {
        var size = Vector2.Max(new(pixels.Width, pixels.Height), SmallestWindow);
        PixelScale = Math.Min(size.Y / Height, size.X / NarrowestWidth);
        Size = size / PixelScale;
    }

    /// <summary>Runs one frame, without drawing it.</summary>
    public void Advance(double seconds)
    {
        Time.BeginFrame(seconds);
        router.Route();
        StartComponents();
        Call(FramePhase.Update);
        while (Time.TryTakeStep())
        {
            Call(FramePhase.FixedUpdate);
        }

        Scheduler.ResumeDue(endOfFrame: false);
        StartComponents();
        Call(FramePhase.LateUpdate);
        Scheduler.ResumeDue(endOfFrame: true);

        // A new scene starts before it is first drawn, so that no frame shows it half filled.
        if (Scenes.SwapIfRequested())
        {
            StartComponents();
        }

        components.RemoveAll(static component => !component.IsAlive);
        Root.Refresh(Time.RealDelta);
        Log.Guard(static stage => stage.LayOut(), this);
    }

    public void Draw(SKCanvas canvas)
    {
        painter.Begin(canvas, PixelScale);
        Root.Paint(painter);
        painter.End();
    }

    /// <summary>Tells the components that the app went to the background or came back.</summary>
    public void SetBackground(bool inBackground)
    {
        if (inBackground)
        {
            router.ReleaseAll();
        }

        foreach (var component in components.ToList())
        {
            if (component.IsAlive)
            {
                Log.Guard(component.OnApplicationPause, inBackground);
            }
        }
    }

    /// <summary>Quits, unless a component has something to ask first.</summary>
    public void RequestQuit()
    {
        bool allowed = true;
        Log.Guard(() => allowed = components.ToList().All(component => !component.IsAlive || component.AllowsQuit()));
        HasQuit |= allowed;
    }

    public void Quit() => HasQuit = true;

    public void Dispose()
    {
        Root.Clear();
        painter.Dispose();
    }

    internal void Register(Component component) => components.Add(component);

    internal void AnnounceClick()
    {
        router.HasClicked = true;
        ControlClicked?.Invoke();
    }

    private void LayOut()
    {
        Root.Measure(Size);
        Root.Arrange(SKRect.Create(Size.X, Size.Y));
        Focus.Settle();
        router.UpdateHover();
    }

    // Both loops go by index, because a call may add components.
    private void StartComponents()
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].IsAlive)
            {
                Log.Guard(static component => component.CallStart(), components[i]);
            }
        }
    }

    private void Call(FramePhase phase)
    {
        for (int i = 0; i < components.Count; i++)
        {
            Log.Guard(static call => call.Component.Call(call.Phase), (Component: components[i], Phase: phase));
        }
    }
}
