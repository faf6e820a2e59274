using Tumblix.Game.Core;

namespace Tumblix.Game.Editor;

/// <summary>The editor's three piece slots and which of them is active. They last from one visit to the next.</summary>
public sealed class InitializeBlockIcons
{
    public const int Slots = 3;

    /// <summary>A square, a plank and a coin.</summary>
    private static readonly int[] FirstPieces = [0, 4, PieceIds.Coin];

    private readonly int[] pieces = [.. FirstPieces];

    // Erasing all progress locks the bought pieces again.
    public InitializeBlockIcons(Prefs prefs) => prefs.Erased += () => FirstPieces.CopyTo(pieces, 0);

    /// <summary>The index of the active slot.</summary>
    public int activeButtonSource { get; private set; }

    /// <summary>The id of the piece to place.</summary>
    public int selectedChunk => pieces[activeButtonSource];

    public int buttonChunk(int slot) => pieces[slot];

    public void OnClick(int slot) => activeButtonSource = slot;

    /// <summary>Replaces the active slot's piece.</summary>
    public void Fill(int pieceId) => pieces[activeButtonSource] = pieceId;
}
