using Tumblix.Engine.Input;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Engine.Scenes;

/// <summary>
/// A widget with a life: it builds its own look and is called every frame and physics step while it is shown.
/// The root of a scene is a component, and so is anything in it that has behaviour. Nothing of the stage can be reached
/// from a constructor; <see cref="Awake"/> is the first call that can.
/// </summary>
public abstract class Component : Widget
{
    private bool started;
    private bool wasShown;
    private Widget? look;

    /// <summary>Waits that end with this component. They go on while it is merely hidden.</summary>
    protected Waiter Wait => field ??= new(Stage.Scheduler);

    protected GameTime Time => Stage.Time;

    protected InputState Input => Stage.Input;

    protected SceneManager Scenes => Stage.Scenes;

    protected DebugLog Debug => Stage.Log;

    /// <summary>Whether <see cref="Awake"/> or <see cref="Build"/> threw.</summary>
    internal bool IsBroken { get; private set; }

    /// <summary>Called once on joining the stage, shown or not, before <see cref="Build"/>.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Makes the component's widgets; null when it has none.</summary>
    protected virtual Widget? Build() => null;

    /// <summary>Called each time the component comes to be shown; the first time, before <see cref="Start"/>.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, when the component is first shown and everything around it has been built.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Called every frame, before the frame's physics steps, so that input read here acts at once.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Called every physics step.</summary>
    protected virtual void FixedUpdate()
    {
    }

    /// <summary>Called every frame, after the frame's physics steps and routines.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>Called each time the component is hidden.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Called on leaving the stage, and when the app quits: the place to unsubscribe from what lives longer.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called when the app goes to the background (true) or comes back.</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>
    /// Asked when the player closes the window. Whoever says no calls <see cref="Stage.Quit"/> once it is safe.
    /// </summary>
    protected internal virtual bool AllowsQuit() => true;

    /// <summary>Throws the widgets away and builds them anew.</summary>
    protected void Rebuild()
    {
        look?.Remove();
        look = Build();
        Insert(0, look);
    }

    internal override void Attach(Stage stage)
    {
        base.Attach(stage);
        stage.Register(this);
        IsBroken = !stage.Log.Guard(() =>
        {
            Awake();
            Rebuild();
        });
    }

    internal override void Detach()
    {
        Stage.Log.Guard(OnDestroy);
        Wait.End();
        base.Detach();
    }

    internal void CallStart()
    {
        if (wasShown == IsShown)
        {
            return;
        }

        wasShown = !wasShown;
        if (!wasShown)
        {
            OnDisable();
            return;
        }

        OnEnable();
        if (!started)
        {
            started = true;
            Start();
        }
    }

    internal void Call(FramePhase phase)
    {
        if (!started || !IsShown)
        {
            return;
        }

        switch (phase)
        {
            case FramePhase.Update:
                Update();
                break;
            case FramePhase.FixedUpdate:
                FixedUpdate();
                break;
            case FramePhase.LateUpdate:
                LateUpdate();
                break;
        }
    }
}

internal enum FramePhase
{
    Update,
    FixedUpdate,
    LateUpdate,
}
