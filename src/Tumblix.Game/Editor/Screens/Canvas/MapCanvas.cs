using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;

namespace Tumblix.Game.Editor.Screens.Canvas;

/// <summary>The map under the editor's controls. It turns presses, fingers and the wheel into edits and camera moves.</summary>
public sealed class MapCanvas(MapGenerator map, PieceTools tools, EditorCamera camera) : GameComponent
{
    private const float scrollZoomSpeed = 1;

    /// <summary>At this speed the map stays about under two fingers that are half a screen apart.</summary>
    private const float touchZoomSpeed = 1;

    // How far a press may wander and still be a tap.
    private const float MouseSlack = 3;
    private const float FingerSlack = 8;

    private readonly MapPainter art = new(map, tools, camera);

    /// <summary>The pointers that are down, oldest first. The oldest edits or pans.</summary>
    private readonly List<Pointer> held = [];

    private Vector2 pressedAt;
    private Vector2 mouse;
    private bool isPanning;
    private bool hasTravelled;

    /// <summary>Where in the world the eraser was last, while it is down on the map.</summary>
    private Vector2? erasedAt;

    private long erasedInFrame;

    protected override void Awake() => TakesPointer = true;

    protected override void Update()
    {
        camera.Advance(Time.RealDelta);

        // Every frame, because the wheel also moves the map under a pointer that lies still.
        if (held.Count > 0 && !isPanning)
        {
            Work(held[0].Position);
        }
    }

    protected override void OnDisable() => OnPointerCancel();

    protected override void OnDestroy() => art.Dispose();

    protected override void ArrangeContent(SKRect inner) => camera.Viewport = inner;

    protected override void Draw(Painter painter)
    {
        bool points = IsHovered && Input.UsesPointer && !isPanning;
        art.Draw(painter, points ? camera.ToWorld(mouse) : null, App.PieceSlots.selectedChunk, Settings.DynamicBackgroundEnabled);
    }

    protected override void OnHover(Vector2 position) => mouse = position;

    protected override bool WantsDrag(Vector2 travel) => true;

    protected override bool OnWheel(Vector2 position, Vector2 notches)
    {
        if (float.IsFinite(notches.Y))
        {
            camera.ZoomCamera(notches.Y * scrollZoomSpeed, position);
        }

        return true;
    }

    protected override bool OnPointerDown(Pointer pointer)
    {
        held.Add(pointer);
        if (held.Count > 1 && tools.activeMode != Mode.INSPECT)
        {
            tools.SmartSwitch();
        }

        // The other mouse buttons pan in every mode.
        isPanning = tools.activeMode == Mode.INSPECT || pointer.Button != PointerButton.Primary;
        (pressedAt, hasTravelled, erasedAt) = (pointer.Position, false, null);
        camera.Stop();
        if (isPanning)
        {
            camera.BeginPan(held[0].Position);
        }
        else if (tools.activeMode == Mode.EDIT)
        {
            tools.Press(camera.ToWorld(pointer.Position));
        }
        else
        {
            Work(pointer.Position);
        }

        return true;
    }

    protected override void OnPointerDrag(Pointer pointer)
    {
        int index = held.FindIndex(other => other.Id == pointer.Id);
        if (index < 0)
        {
            return;
        }

        float spread = Spread();
        held[index] = pointer;
        hasTravelled |= Vector2.Distance(pointer.Position, pressedAt) > (pointer.IsTouch ? FingerSlack : MouseSlack);
        if (isPanning)
        {
            camera.ZoomCamera((Spread() - spread) * touchZoomSpeed);
            camera.Pan(held[0].Position);
        }
    }

    protected override void OnPointerUp(Pointer pointer)
    {
        OnPointerDrag(pointer);
        if (held.RemoveAll(other => other.Id == pointer.Id) == 0)
        {
            return;
        }

        if (held.Count > 0)
        {
            camera.BeginPan(held[0].Position);
            return;
        }

        if (!isPanning && hasTravelled)
        {
            Work(pointer.Position);
        }

        // Behind the palette or a toolbar a piece would be out of sight and out of reach.
        if (!isPanning && hasTravelled && Stage.Root.HitTest(ToStage(pointer.Position)) is { } control && control != this)
        {
            tools.PutAway();
        }

        tools.Release();
        camera.EndPan();
        isPanning = false;
    }

    protected override void OnPointerCancel()
    {
        held.Clear();
        tools.LetGo();
        camera.Stop();
        isPanning = false;
    }

    /// <summary>How far apart the first two fingers are, in world units.</summary>
    private float Spread() => held.Count < 2 ? 0 : Vector2.Distance(held[0].Position, held[1].Position) / camera.Scale;

    private void Work(Vector2 pointer)
    {
        var point = camera.ToWorld(pointer);
        if (tools.activeMode == Mode.EDIT && hasTravelled)
        {
            tools.Drag(point);
        }
        else if (tools.activeMode != Mode.DELETE || IsPointerOverUIObject(pointer))
        {
            erasedAt = null;
        }
        else if (erasedInFrame != Time.Frame)
        {
            tools.Erase(erasedAt ?? point, point);
            (erasedAt, erasedInFrame) = (point, Time.Frame);
        }
    }

    private bool IsPointerOverUIObject(Vector2 pointer) => Stage.Root.HitTest(ToStage(pointer)) != this;
}
