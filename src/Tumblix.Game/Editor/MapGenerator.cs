using Tumblix.Engine.Scenes;
using Tumblix.Formats.Maps;

namespace Tumblix.Game.Editor;

/// <summary>The map that is being edited. It shares nothing with the record that it was loaded from or is saved to.</summary>
public sealed class MapGenerator
{
    private const int DefaultBackground = 4;

    private readonly List<DragableObject> pieces = [];
    private readonly List<GroundPiece> ground = [];
    private readonly Random random;
    private readonly DebugLog debug;
    private LevelLayout? layout;

    public MapGenerator(Random random, DebugLog debug)
    {
        (this.random, this.debug) = (random, debug);
        SkillTimes = new(MarkChanged, debug);
        Rules = new(MarkChanged);
    }

    /// <summary>In the order in which they were placed.</summary>
    public IReadOnlyList<DragableObject> Pieces => pieces;

    public IReadOnlyList<GroundPiece> Ground => ground;

    public GroundSettings GroundSettings { get; } =
        new() { spawnFlatPlates = true, spawnUpwardsRamps = true, spawnDownwardsRamps = true };

    public SkillTimeInputs SkillTimes { get; }

    public RuleRows Rules { get; }

    /// <summary>As typed; empty leaves the name to <see cref="MapSaver"/>.</summary>
    public string Name { get; private set; } = "";

    public int selectedBackground { get; private set; } = DefaultBackground;

    /// <summary>Columns of ground.</summary>
    public int mapWidth { get; private set; }

    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Whether the ground is more than a throw of the dice: it was loaded, or has been built on since.</summary>
    public bool IsBuiltOn { get; private set; }

    /// <summary>
    /// A piece that <see cref="Layout"/> leaves out, so that dragging it does not rebuild the rest every frame.
    /// </summary>
    public DragableObject? Lifted { get; set => (layout, field) = (field == value ? layout : null, value); }

    /// <summary>The map as the editor shows it; the same object until something in it changes.</summary>
    public LevelLayout Layout => layout ??= new(
        [.. ground.Select(piece => piece.ToSolid()), .. Standing.Select(piece => piece.Solid).OfType<Solid>()],
        PlacesOf(PieceIds.Coin),
        PlacesOf(PieceIds.Start),
        PlacesOf(PieceIds.Finish).Select(LevelLayout.FinishAround))
    {
        Background = selectedBackground,
    };

    private IEnumerable<DragableObject> Standing => pieces.Where(piece => piece != Lifted);

    /// <summary>Replaces the whole map but its name.</summary>
    public void Load(SerializeableMapContent content, int background, int width)
    {
        pieces.Clear();
        ground.Clear();
        Take(MapPieces.From(content));
        (selectedBackground, mapWidth) = (background, width);
        SkillTimes.Load(content.skillLevelTimes);
        Rules.Load(content.rules);
        MarkPiecesChanged();
    }

    /// <summary>Lays new ground with a start and a finish, in place of the old ground and every start and finish.</summary>
    public void RegenerateGround()
    {
        debug.Log($"{ground.Count} Objekte zum zerstören gefunden.");
        ground.Clear();
        this.DeleteAllSpecialBlocks();
        var generator = new GroundGenerator(GroundSettings, random);
        if (GroundSettings.AllowsAnyGround)
        {
            var generated = new MapPieces();
            generator.GenerateGround(generated);
            Take(generated);
            debug.Log($"Map length is {generator.mapWidth}");
        }

        (mapWidth, IsBuiltOn) = (generator.mapWidth, false);
    }

    /// <summary>
    /// The piece that shows at a point: a coin before a block, a block before a start or finish, the newest first.
    /// </summary>
    public DragableObject? PieceAt(Vector2 point)
    {
        DragableObject? found = null;
        foreach (var piece in pieces)
        {
            if (piece.Contains(point) && (found is null || Depth(piece) <= Depth(found)))
            {
                found = piece;
            }
        }

        return found;

        static int Depth(DragableObject piece) => piece.id switch { PieceIds.Coin => 0, >= 0 => 1, _ => 2 };
    }

    public int Count(int pieceId) => pieces.Count(piece => piece.id == pieceId);

    /// <summary>Whether the map could still be saved with this piece added.</summary>
    public bool HasRoomFor(DragableObject piece) => pieces.Count + ground.Count < MapLimits.MaxPieces
        && (!PieceKinds.IsStartOrFinish(piece) || pieces.Count(PieceKinds.IsStartOrFinish) < MapLimits.MaxLines)
        && (!PieceKinds.IsTriggerMoved(piece) || pieces.Count(PieceKinds.IsTriggerMoved) < MapLimits.MaxRams)
        && HasRoomAt(piece.Position, piece);

    /// <summary>Whether the piece can stand there without the place becoming too crowded to be saved.</summary>
    public bool HasRoomAt(Vector2 place, DragableObject piece)
    {
        var patch = MapLimits.PatchOf(place.X, place.Y);
        return pieces.Count(other => other != piece && MapLimits.PatchOf(other.Position.X, other.Position.Y) == patch)
            < MapLimits.MaxInPatch;
    }

    public void Add(DragableObject piece)
    {
        pieces.Add(piece);
        MarkPiecesChanged();
    }

    public void Move(DragableObject piece, Vector2 position)
    {
        if (position != piece.Position)
        {
            piece.Position = position;
            MarkPiecesChanged();
        }
    }

    public void Configure(DragableObject piece, SpecialBlock settings)
    {
        piece.Special = settings;
        MarkPiecesChanged();
    }

    public void Remove(DragableObject piece) => RemoveAll(other => other == piece);

    public void RemoveAll(Predicate<DragableObject> match)
    {
        pieces.RemoveAll(match);
        MarkPiecesChanged();
    }

    public void SetSelectedBackground(int background)
    {
        if (background != selectedBackground)
        {
            (selectedBackground, layout, HasUnsavedChanges) = (background, null, true);
        }
    }

    public void Rename(string name) => (Name, HasUnsavedChanges) = (name, true);

    /// <summary>Sets a name that the player did not choose, and so would not miss.</summary>
    public void SuggestName(string name) => Name = name;

    public void MarkSaved() => HasUnsavedChanges = false;

    private IEnumerable<Vector2> PlacesOf(int pieceId) =>
        Standing.Where(piece => piece.id == pieceId).Select(piece => piece.Position);

    private void Take(MapPieces map)
    {
        ground.AddRange(map.Ground);
        pieces.AddRange(
            map.Air.Select(piece => new DragableObject(piece.Template.id, piece.Position) { Special = piece.Special }));
        pieces.AddRange(map.Coins.Select(place => new DragableObject(PieceIds.Coin, place)));
        pieces.AddRange(map.Starts.Select(place => new DragableObject(PieceIds.Start, place)));
        pieces.AddRange(map.Finishes.Select(place => new DragableObject(PieceIds.Finish, place)));
    }

    private void MarkChanged() => HasUnsavedChanges = true;

    private void MarkPiecesChanged() => (layout, IsBuiltOn, HasUnsavedChanges) = (null, true, true);
}
