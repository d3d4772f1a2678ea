using Engine.Logging;
using Tintora.Level;

namespace Tintora.Development.LevelEditor.Gates;

public sealed partial class EditorGatesMode
{
    /// <summary>
    /// The gates as exit-gate records in editor form: one record per run, its position the run's lowest boundary
    /// (smallest x of a horizontal run, smallest y of a vertical one), its direction the run's outside side. A gate
    /// whose edge no longer parts the board from the outside is left out with a warning.
    /// </summary>
    public ExitGatesFactoryData BuildExitGatesFactoryData()
    {
        var records = new List<ExitGateCreationData>();
        var written = new HashSet<GateGroup>();
        foreach (var group in _gateGroups)
        {
            if (group.Gates.Count == 0 || !written.Add(group))
            {
                continue;
            }
            foreach (var run in Runs(group.Gates))
            {
                records.Add(Record(run[0].Boundary, run.Count, group.BlockerType, group.OpeningType, group.IsInitiallyOpen, group.Count,
                    group.TextureType, group.GroupColor, group.ScrewGateColors, group.ColorChangingGates));
            }
        }
        foreach (var gate in _boundaryGates.Values)
        {
            if (gate.Group is { } group && written.Contains(group))
            {
                continue;
            }
            if (Runs([gate]).Count > 0)
            {
                records.Add(Record(gate.Boundary, 1, gate.BlockerType, gate.OpeningType, gate.IsInitiallyOpen, gate.Count,
                    gate.TextureType, gate.GateColor, gate.ScrewGateColors, gate.ColorChangingGates));
            }
        }
        return new ExitGatesFactoryData { BlockerMovementDirection = BlockerMovementDirection, Gates = [.. records] };
    }

    /// <summary>
    /// Places a level record's gates: their tile positions, counted from <paramref name="anchorSlotId"/>'s cell, are
    /// rewritten in place into boundary positions (a Right or Up gate stands on its tile's far edge).
    /// </summary>
    public void LoadFromExitGatesFactoryData(int anchorSlotId, ExitGatesFactoryData? data)
    {
        ClearAndRebuildBoundaries();
        if (data?.Gates is not { Length: > 0 } gates)
        {
            Log.Warning("[EditorGatesMode] No gate data to load");
            return;
        }
        var c0 = EditorGrid.ColumnOf(anchorSlotId);
        var r0 = EditorGrid.RowOf(anchorSlotId);
        foreach (var gate in gates)
        {
            var p = gate.TilePosition;
            gate.TilePosition = new Vector2Int(p.X + c0 + (gate.Direction == Directions.Right ? 1 : 0), p.Y + r0 + (gate.Direction == Directions.Up ? 1 : 0));
        }
        PlaceGatesFromAbsoluteData(data);
    }

    /// <summary>Places editor-form records; each record's gates form a group of their own, never joined to a neighbouring record's run.</summary>
    public void PlaceGatesFromAbsoluteData(ExitGatesFactoryData? data)
    {
        if (data?.Gates is not { Length: > 0 } gates)
        {
            return;
        }
        foreach (var record in gates)
        {
            var horizontal = record.Direction is Directions.Up or Directions.Down;
            GateGroup? group = null;
            foreach (var position in CalculateGatePositions(record))
            {
                var boundary = FindOrCreateBoundary(position.X, position.Y, horizontal);
                if (boundary.HasGate)
                {
                    Log.Warning($"[EditorGatesMode] Two gate records overlap on {boundary}; both are kept as loaded.");
                }
                var gate = PlaceGate(boundary, record.IsInitiallyOpen, record.Color, record.BlocksNeeded, record.OpeningType, record.InitialBlockerType,
                    record.TextureType, record.SwitchingColors, record.ScrewColors, overlap: true);
                if (gate is null)
                {
                    continue;
                }
                if (group is null)
                {
                    group = NewGroupOf(gate);
                }
                else
                {
                    group.AddGate(gate);
                }
            }
        }
        BlockerMovementDirection = data.BlockerMovementDirection;
    }

    /// <summary>Writes the gates into the level, rebuilds the bars for the board as painted and places the gates again.</summary>
    public void ResetAndRedraw()
    {
        var data = BuildExitGatesFactoryData();
        if (_editor?.LevelData is { } level)
        {
            level.ExitGatesData = data;
        }
        ClearAndRebuildBoundaries();
        // Any painted cell, not only the cropped slot list: a new board has no slots until it is played, and its gates stay.
        if (_editor?.Cells.Values.Any(c => c.CellState != EditorCellState.Dead) == true)
        {
            PlaceGatesFromAbsoluteData(data);
        }
    }

    /// <summary>The boundary positions a record covers: <see cref="ExitGateCreationData.Size"/> steps along its edge, one for a size of 1 or less.</summary>
    public static IReadOnlyList<Vector2Int> CalculateGatePositions(ExitGateCreationData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var p = record.TilePosition;
        if (record.Size <= 1)
        {
            return [p];
        }
        var alongX = record.Direction is Directions.Up or Directions.Down;
        return [.. Enumerable.Range(0, record.Size).Select(i => alongX ? new Vector2Int(p.X + i, p.Y) : new Vector2Int(p.X, p.Y + i))];
    }

    /// <summary>The outside side of a boundary, or null when neither side (or both) is outside.</summary>
    public Directions? OutsideDirection(BoundaryElement boundary)
    {
        ArgumentNullException.ThrowIfNull(boundary);
        var (x, y) = (boundary.Position.X, boundary.Position.Y);
        if (!IsValidGateBoundary(x, y, boundary.IsHorizontal))
        {
            return null;
        }
        return boundary.IsHorizontal
            ? IsOutside(x, y - 1) ? Directions.Down : Directions.Up
            : IsOutside(x - 1, y) ? Directions.Left : Directions.Right;
    }

    // A group's gates that still stand on the rim, in unbroken runs facing one way, each run from its lowest boundary.
    private List<List<Gate>> Runs(IReadOnlyList<Gate> gates)
    {
        var kept = new List<(Gate Gate, Directions Direction, int Along)>();
        foreach (var gate in gates)
        {
            if (OutsideDirection(gate.Boundary) is not { } direction)
            {
                Log.Warning($"[EditorGatesMode] {gate} no longer parts the board from the outside; it is dropped.");
                continue;
            }
            kept.Add((gate, direction, gate.Boundary.IsHorizontal ? gate.Boundary.Position.X : gate.Boundary.Position.Y));
        }
        var runs = new List<List<Gate>>();
        (Directions Direction, int Along)? last = null;
        foreach (var (gate, direction, along) in kept.OrderBy(k => k.Along))
        {
            if (last is not { } previous || previous.Direction != direction || previous.Along + 1 != along)
            {
                runs.Add([]);
            }
            runs[^1].Add(gate);
            last = (direction, along);
        }
        return runs;
    }

    private ExitGateCreationData Record(BoundaryElement anchor, int size, BlockerType blocker, ExitGateOpeningType opening, bool open, int count,
        BlockTextureType texture, GameColors color, GameColors[]? screws, GameColors[]? switching) => new()
    {
        InitialBlockerType = blocker,
        OpeningType = opening,
        IsInitiallyOpen = open,
        BlocksNeeded = count,
        TextureType = texture,
        Color = color,
        Direction = OutsideDirection(anchor) ?? Directions.Left,
        TilePosition = anchor.Position,
        Size = size,
        ScrewColors = screws ?? [],
        SwitchingColors = switching ?? [],
    };
}
