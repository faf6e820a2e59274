using System.Collections.Immutable;

namespace Tumblix.Game.Editor;

/// <summary>Pieces that lie together on a page of the palette, and are unlocked together.</summary>
/// <param name="Id">Counts the groups of its page that are for sale, from 0; null for the free one.</param>
public sealed record PieceGroup(PiecePage Page, int? Id, ImmutableArray<MinniAirChunk> Pieces)
{
    /// <summary>Of each kind of special block this one is free: the first is too small to build a map of.</summary>
    private const int FreeSpecial = 1;

    /// <summary>The free group first, then those for sale.</summary>
    public static IEnumerable<PieceGroup> On(PiecePage page)
    {
        var groups = AirTemplates.air_chunks.Where(chunk => chunk.Page == page).GroupBy(chunk => chunk.Group).ToList();
        ImmutableArray<MinniAirChunk> free =
            page == PiecePage.SpecialBlocks ? [.. groups.Select(kind => kind.ElementAt(FreeSpecial))] : [.. groups[0]];
        return groups.Select(group => group.Except(free).ToImmutableArray())
            .Where(pieces => !pieces.IsEmpty)
            .Select((pieces, id) => new PieceGroup(page, id, pieces))
            .Prepend(new(page, null, free));
    }
}
