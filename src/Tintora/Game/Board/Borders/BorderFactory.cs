/*
 * Turns a level's border entries into rim pieces in the scene, placed under one container. Create
 * hands each entry to CreateBorder, which picks the wall or corner path; both choose a template
 * from the prefab tables, let Place instantiate and set up the piece, then bind a gate if the
 * entry asks for one. CreateClosingWall goes straight to Place and so binds no gate. The factory
 * keeps no record of the pieces it makes, so removing them is up to the caller.
 */
using Engine;
using Engine.Assets;
using Tintora.Board.Core;
using Tintora.Level;

namespace Tintora.Board.Borders;

/// <summary>Makes a rim piece for every entry of a level's border list, tied to its gate where the entry says so.</summary>
public sealed class BorderFactory(Transform container, BorderPrefabsSo prefabs)
{
    /// <summary>
    /// Names the border list in error messages; Create adds the index, so a failure at entry 3
    /// reads BoardGenerationData.BordersCreationData.Data[3].
    /// </summary>
    private const string EntriesPath = "BoardGenerationData.BordersCreationData.Data";

    private readonly Transform _container = container ?? throw new ArgumentNullException(nameof(container));
    private readonly BorderPrefabsSo _prefabs = prefabs ?? throw new ArgumentNullException(nameof(prefabs));

    /// <summary>One piece per entry, in order; null for an empty list.</summary>
    /// <exception cref="LevelBuildException">An entry asks for a piece there is no template for (logged with its key), naming the entry.</exception>
    public Border[]? Create(BordersFactoryData data, IReadOnlyList<IBorderGate> gates)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(gates);
        if (data.Data.Length == 0)
        {
            return null;
        }
        var pieces = new List<Border>(data.Data.Length);
        for (var i = 0; i < data.Data.Length; i++)
        {
            Border? piece;
            try
            {
                piece = CreateBorder(data.Data[i], gates);
            }
            catch (LevelBuildException e)
            {
                // Place knows only the list's path, so the error is thrown anew here with the
                // entry's index and the same problem text.
                throw new LevelBuildException($"{EntriesPath}[{i}]", e.Problem);
            }
            // A null entry or one of another kind yields no piece and is skipped, so positions in
            // the result can differ from those in the list. If all entries are skipped, the result
            // is an empty array, not null.
            if (piece is not null)
            {
                pieces.Add(piece);
            }
        }
        return [.. pieces];
    }

    public Border? CreateBorder(BaseBorderCreationData? entry, IReadOnlyList<IBorderGate> gates) => entry switch
    {
        WallCreationData wall => CreateWall(wall, gates),
        CornerCreationData corner => CreateCorner(corner, gates),
        _ => null,
    };

    /// <summary>The first gate, in list order, that stands on side <paramref name="direction"/> of <paramref name="cell"/>.</summary>
    public static IBorderGate? FindGate(Vector2Int cell, Directions direction, IReadOnlyList<IBorderGate> gates)
    {
        foreach (var gate in gates)
        {
            // Positions hold the column in X and the row in Y, while GateSpans takes the row
            // first, hence Y before X.
            if (DirectionSteps.GateSpans(gate.Direction, gate.TilePosition, gate.Size, cell.Y, cell.X, direction))
            {
                return gate;
            }
        }
        return null;
    }

    private Border CreateWall(WallCreationData wall, IReadOnlyList<IBorderGate> gates)
    {
        // IsGatePerp and the alignment matter only for a short wall; a full wall is looked up by
        // direction alone.
        var template = wall.Short
            ? wall.IsGatePerp
                ? _prefabs.GetShortWallGatePerpPrefab(wall.Direction, wall.ShortWallAlignment)
                : _prefabs.GetShorWallPrefab(wall.Direction, wall.ShortWallAlignment)
            : _prefabs.GetWallPrefab(wall.Direction);
        var piece = Place(template, wall);
        // When no gate matches, the wall stays unbound and no error is raised.
        if (wall.HasGate && FindGate(wall.TilePosition, wall.Direction, gates) is { } gate)
        {
            piece.SetGate(gate);
        }
        return piece;
    }

    private Border CreateCorner(CornerCreationData corner, IReadOnlyList<IBorderGate> gates)
    {
        var piece = Place(_prefabs.GetCornerPrefab(corner.HorizontalDirection, corner.VerticalDirection, corner.Inside), corner);
        // The gate is sought at the cell and side recorded for it, not at the corner's own cell:
        // an inner corner stands in a hole, and its gate belongs to a neighbouring cell.
        if (corner.HasGate && FindGate(corner.GateTilePosition, corner.GateDirection, gates) is { } gate)
        {
            piece.SetGate(gate);
        }
        return piece;
    }

    /// <summary>A full wall on side <paramref name="direction"/> of <paramref name="cell"/>, without end caps: the rim closing over a faded gate.</summary>
    public Border CreateClosingWall(Vector2Int cell, Directions direction) =>
        Place(_prefabs.GetWallPrefab(direction), new WallCreationData { TilePosition = cell, Direction = direction });

    private static string KindOf(BaseBorderCreationData entry) => entry switch
    {
        CornerCreationData c => $"{(c.Inside ? "inner " : "")}corner {c.HorizontalDirection}/{c.VerticalDirection}",
        WallCreationData w => $"{(w.Short ? "short " : "")}wall {w.Direction}{(w.Short ? " " + w.ShortWallAlignment : "")}",
        _ => entry.GetType().Name,
    };

    private Border Place(Template? template, BaseBorderCreationData entry)
    {
        if (template is null)
        {
            throw new LevelBuildException(EntriesPath, $"no rim piece can be made for the {KindOf(entry)} at {entry.TilePosition}");
        }
        var obj = SceneObject.Instantiate(template, _container);
        var piece = obj.GetComponent<Border>()
            ?? throw new InvalidOperationException($"Template '{template.Name}' builds no {nameof(Border)}.");
        piece.SetEdgesActive(entry.ShowEdge1, entry.ShowEdge2);
        piece.Init(entry.TilePosition);
        return piece;
    }
}
