using Tumblix.Engine.Scenes;
using Tumblix.Formats.Maps;

namespace Tumblix.Game.Editor;

/// <summary>What a press on the map does.</summary>
public enum Mode
{
    /// <summary>Moves the camera.</summary>
    INSPECT,

    /// <summary>Places and drags pieces.</summary>
    EDIT,

    DELETE,
}

/// <summary>Places, drags and deletes the pieces of a map. All points are in the world.</summary>
public sealed class PieceTools(MapGenerator map, InitializeBlockIcons slots, DebugLog debug)
{
    /// <summary>A quick stroke of the eraser is tried this often, in world units, so that it jumps over nothing.</summary>
    private const float SweepStep = 0.4f;

    private static readonly Vector2 Farthest = new(MapLimits.MaxCoordinate);

    private Vector2 grabbedAt;

    /// <summary>Placed by the press that is still going on.</summary>
    private DragableObject? lastPlacedBlock;

    public event Action? Placed;

    public event Action? Deleted;

    /// <summary>Raised when a piece is not placed or dropped because the map can hold no more there.</summary>
    public event Action? Refused;

    public Mode activeMode { get; private set; }

    public bool snapToGrid { get; private set; } = true;

    /// <summary>The piece that the pointer holds. It stays in its place on the map until it is dropped.</summary>
    public DragableObject? draggedBlock { get; private set; }

    /// <summary>Where the held piece has been carried to; null until it has moved.</summary>
    public Vector2? DraggedTo { get; private set; }

    /// <summary>The special block whose settings are on offer.</summary>
    public DragableObject? currentlyEditingBlock
    {
        get => field is not null && map.Pieces.Contains(field) ? field : null;
        private set;
    }

    public void SwitchMode(Mode mode)
    {
        LetGo();
        (activeMode, currentlyEditingBlock) = (mode, null);
        debug.Log($"active Mode = {mode}");
    }

    public void SetSnapToGrid(bool snap) => snapToGrid = snap;

    /// <summary>Puts a piece of the palette into the active slot, ready to be placed.</summary>
    public void SelectChunk(int chunkId)
    {
        slots.Fill(chunkId);
        SwitchMode(Mode.EDIT);
    }

    public void SelectSlot(int slot)
    {
        slots.OnClick(slot);
        SwitchMode(Mode.EDIT);
    }

    /// <summary>A second finger makes a camera gesture of the press, so what the first has just placed was not meant.</summary>
    public void SmartSwitch()
    {
        if (lastPlacedBlock is { } piece)
        {
            map.Remove(piece);
        }

        SwitchMode(Mode.INSPECT);
        debug.Log("Smart Switch performed.");
    }

    /// <summary>Where a press would put the selected piece. An air piece has its lower left corner at the pointer.</summary>
    public Vector2 PlaceFor(Vector2 point)
    {
        if (slots.selectedChunk < 0)
        {
            return WithinLimits(point);
        }

        var corner = snapToGrid ? Floor(point) : point - new Vector2(0, 0.5f);
        return WithinLimits(corner + (new DragableObject(slots.selectedChunk, default).Size / 2));
    }

    /// <summary>Where a carried piece would land. Snapping puts its corners on grid lines.</summary>
    public Vector2 DropFor(DragableObject piece, Vector2 center) =>
        WithinLimits(snapToGrid ? Floor(center) + (piece.Size / 2) - Floor(piece.Size / 2) : center);

    /// <summary>Grabs the piece at a point, or places the selected one if there is none.</summary>
    public void Press(Vector2 point)
    {
        if (map.PieceAt(point) is { } piece)
        {
            (draggedBlock, grabbedAt) = (piece, point);
            Offer(piece);
        }
        else
        {
            Place(new DragableObject(slots.selectedChunk, PlaceFor(point)));
        }
    }

    public void Drag(Vector2 point)
    {
        if (draggedBlock is not null)
        {
            (map.Lifted, DraggedTo) = (draggedBlock, draggedBlock.Position + (point - grabbedAt));
        }
    }

    /// <summary>Drops the held piece. One that was only tapped stays exactly where it is.</summary>
    public void Release()
    {
        if (draggedBlock is not null && DraggedTo is { } center)
        {
            Drop(draggedBlock, DropFor(draggedBlock, center));
        }

        LetGo();
    }

    /// <summary>Takes the carried piece off the map, as the eraser would.</summary>
    public void PutAway()
    {
        if (draggedBlock is not null && DraggedTo is not null)
        {
            map.Remove(draggedBlock);
            Deleted?.Invoke();
            LetGo();
        }
    }

    /// <summary>Ends the press without a drop.</summary>
    public void LetGo() => (draggedBlock, DraggedTo, lastPlacedBlock, map.Lifted) = (null, null, null, null);

    /// <summary>Deletes what lies on top along the way that the pointer has come since the last frame.</summary>
    public void Erase(Vector2 from, Vector2 to)
    {
        int steps = 1 + (int)(Vector2.Distance(from, to) / SweepStep);
        var hit = Enumerable.Range(1, steps).Select(step => map.PieceAt(Vector2.Lerp(from, to, (float)step / steps))).ToHashSet();
        if (hit.Any(piece => piece is not null))
        {
            map.RemoveAll(hit.Contains);
            Deleted?.Invoke();
        }
    }

    private static Vector2 Floor(Vector2 point) => Vector2.Round(point, MidpointRounding.ToNegativeInfinity);

    private static Vector2 WithinLimits(Vector2 point) => Vector2.Clamp(point, -Farthest, Farthest);

    private void Drop(DragableObject piece, Vector2 place)
    {
        if (map.HasRoomAt(place, piece))
        {
            map.Move(piece, place);
        }
        else
        {
            Refused?.Invoke();
        }
    }

    private void Place(DragableObject piece)
    {
        if (!map.HasRoomFor(piece))
        {
            Refused?.Invoke();
            return;
        }

        map.Add(lastPlacedBlock = piece);
        debug.Log($"Placed piece {piece.id}");
        if (piece.Template is not null)
        {
            Offer(piece);
        }

        Placed?.Invoke();
    }

    private void Offer(DragableObject piece) => currentlyEditingBlock = piece.HasSettings ? piece : null;
}
