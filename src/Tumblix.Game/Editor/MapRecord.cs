/*
 * Converts the map in the editor into the record that MapSaver writes out. Each obstacle first
 * becomes an entry whose runtime type is chosen from its special settings, and the record's block
 * lists are then filled by filtering on that type. Ground, coins, starts and finishes are
 * converted directly.
 */
using Tumblix.Formats.Maps;
using Tumblix.Game.Core;
using static Tumblix.Formats.Maps.SerializeableMapContent;
using Coin = Tumblix.Formats.Maps.SerializeableMapContent.Coin;

namespace Tumblix.Game.Editor;

public static class MapRecord
{
    /// <summary>Collects the edited map into a new record, which has no name, author, date or id yet.</summary>
    public static SerializeableLocalTumblixMap ToRecord(this MapGenerator map)
    {
        // Pieces includes a lifted piece, which Layout leaves out, so a map saved in mid-drag is
        // still complete.
        var airPieces = map.Pieces.Where(PieceKinds.IsObstacle);
        // Built once, since the lists below share these entries: of five with two Flashing, one
        // Spinning and two plain, blocks gets the two plain ones while obstacles is 5.
        Block[] air = [.. airPieces.Select(piece => Placed(EntryOf(piece.Special), piece.id, piece.Position))];
        return new SerializeableLocalTumblixMap
        {
            version = Halvex.mapEditorVersion,
            hasSpecialRules = map.Rules.NumberOfRules > 0,
            skillLevelTimes = [.. map.SkillTimes.timeScoreRating],
            ground = [.. map.Ground.Select(piece => Placed(new Groundplate(), piece.Template.id, piece.Position))],
            blocks = [.. air.Where(entry => entry is not (Dissolving or Flashing or Moving or Spinning))],
            coins = [.. PlacesOf(PieceIds.Coin).Select(place => new Coin { pX = place.X, pY = place.Y })],
            dissolvings = [.. air.OfType<Dissolving>()],
            flashings = [.. air.OfType<Flashing>()],
            movings = [.. air.OfType<Moving>()],
            spinnings = [.. air.OfType<Spinning>()],
            starts = [.. PlacesOf(PieceIds.Start).Select(place => Placed(new Start(), 0, place))],
            ends = [.. PlacesOf(PieceIds.Finish).Select(place => Placed(new Fin(), 0, place))],
            rules = map.Rules.ToRules(),
            background = map.selectedBackground,
            mapLength = map.mapWidth,
            obstacles = air.Length,
        };

        IEnumerable<Vector2> PlacesOf(int pieceId) =>
            map.Pieces.Where(piece => piece.id == pieceId).Select(piece => piece.Position);
    }

    /// <summary>
    /// Null settings, or a kind without an arm here, give a plain Block.
    /// </summary>
    private static Block EntryOf(SpecialBlock? special) => special switch
    {
        FlashingPlatform block => new Flashing { ofst = block.counterInitial, drtion = block.flashingRate },
        SpinningPlattform block => new Spinning { ofst = block.startRotation, spd = block.spinningSpeed },
        DissolvingPlattform => new Dissolving(),
        MovingPlattformSinusLerp block =>
            new Moving { startDir = block.startDirectionInverted, spd = block.speed, range = block.range },
        TriggerEnterMovingPlatform block => new Triggered { spd = block.AxisSpeed, range = block.AxisRange },
        _ => new Block(),
    };

    /// <summary>
    /// Fills in and returns the very entry passed, so its runtime type survives for the filters in
    /// ToRecord; each call therefore needs a new entry.
    /// </summary>
    private static T Placed<T>(T entry, int id, Vector2 position)
        where T : Block
    {
        (entry.id, entry.pX, entry.pY) = (id, position.X, position.Y);
        return entry;
    }
}
