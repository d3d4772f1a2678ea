/*
 * Rebuilds a level's blocker pieces from its tile data. Create clears the previous pieces, then
 * walks the grid row by row; for each blocker cell it turns the four side neighbours into a mask,
 * picks the template registered for that mask and places an instance. Corner pieces then get a
 * second look at their diagonal cell. The list of placed pieces is what CleanUp later destroys, so
 * it ties one level to the next.
 */
using Engine;
using Engine.Assets;
using QVKit.Frame;
using Tintora.Level;

namespace Tintora.Board.Blockers;

/// <summary>Puts a blocker piece on every blocker cell, chosen by which of its four neighbours are blocker cells too.</summary>
public sealed class BlockerSystem
{
    private readonly BlockerSystemConfigs _configs;
    private readonly List<Blocker> _blockerTiles = [];
    private readonly Transform _blockerTilesParent;

    public BlockerSystem(Transform parent, BlockerSystemConfigs? configs = null)
    {
        _blockerTilesParent = parent ?? throw new ArgumentNullException(nameof(parent));
        // Explicit configs win, then the installed game configs; with neither, the prefab map is
        // empty and the first blocker cell makes Create throw.
        _configs = configs ?? (Configs.IsInstalled ? Configs.GameConfigs.BlockerSystemConfigs : new BlockerSystemConfigs());
    }

    public IReadOnlyList<Blocker> BlockerTiles => _blockerTiles;

    /// <summary>Removes the last level's pieces and places this level's.</summary>
    /// <exception cref="KeyNotFoundException">A neighbour mask that occurs has no template.</exception>
    public void Create(TileFactoryData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        CleanUp();
        for (var row = 0; row < data.RowCount; row++)
        {
            for (var column = 0; column < data.ColumnCount; column++)
            {
                if (data.GetEntry(row, column) is not BlockerTileCreationData)
                {
                    continue;
                }
                var piece = CreateTile(row, column, GetNeighborState(row, column, data));
                if (piece is BlockerCorner corner)
                {
                    // CornerPosition holds the column offset in X and the row offset in Y: offset
                    // (1, 1) from row 2, column 3 reads row 3, column 4.
                    var diagonal = data.GetEntry(row + corner.CornerPosition.Y, column + corner.CornerPosition.X);
                    corner.SetRoundedCorner(diagonal is not BlockerTileCreationData);
                }
            }
        }
    }

    public void CleanUp()
    {
        foreach (var piece in _blockerTiles)
        {
            SceneObject.Destroy(piece.SceneObject);
        }
        _blockerTiles.Clear();
    }

    /// <summary>
    /// Looks only at the neighbours, not at the cell itself. Blockers at row + 1 and column + 1
    /// alone give North | East, 1 | 2 = 3.
    /// </summary>
    public static BlockerNeighbor GetNeighborState(int row, int column, TileFactoryData data)
    {
        bool IsBlocker(int r, int c) => data.GetEntry(r, c) is BlockerTileCreationData;
        var mask = BlockerNeighbor.None;
        if (row > 0 && IsBlocker(row - 1, column))
        {
            mask |= BlockerNeighbor.South;
        }
        if (IsBlocker(row, column + 1))
        {
            mask |= BlockerNeighbor.East;
        }
        if (row + 1 < data.RowCount && IsBlocker(row + 1, column))
        {
            mask |= BlockerNeighbor.North;
        }
        if (column > 0 && IsBlocker(row, column - 1))
        {
            mask |= BlockerNeighbor.West;
        }
        return mask;
    }

    /// <summary>
    /// Adds the piece to the list, so the next CleanUp destroys it too.
    /// </summary>
    public Blocker CreateTile(int row, int column, BlockerNeighbor mask)
    {
        var template = GetPrefab(mask);
        var obj = SceneObject.Instantiate(template, _blockerTilesParent);
        var piece = obj.GetComponent<Blocker>() ?? throw new InvalidOperationException($"Template '{template.Name}' builds no {nameof(Blocker)}.");
        piece.SetPosition(row, column, _blockerTilesParent);
        _blockerTiles.Add(piece);
        return piece;
    }

    public Template GetPrefab(BlockerNeighbor mask)
    {
        Template? template = null;
        // The indexer throws for an unlisted mask. The callback must run before LoadAsset returns,
        // as template is read straight after.
        _configs.Prefabs[mask].LoadAsset(found => template = found);
        return template ?? throw new KeyNotFoundException($"The blocker template for neighbours {mask} is not registered.");
    }
}
