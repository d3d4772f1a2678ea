namespace Tintora.Level.Loading;

public sealed partial class LevelRecordValidator
{
    private const string GatesPath = Board + ".ExitGatesData.Gates";

    private void CheckGates(ExitGateCreationData[] gates)
    {
        for (var i = 0; i < gates.Length; i++)
        {
            var path = $"{GatesPath}[{i}]";
            if (gates[i] is not { } gate)
            {
                Error(path, "the gate entry is missing");
                continue;
            }
            if (gate.Size < 1)
            {
                Error(path + ".Size", $"a gate is at least 1 cell wide, not {gate.Size}");
                continue;
            }
            var edge = gate.Direction is Directions.Left or Directions.Right ? _tiles.RowCount : _tiles.ColumnCount;
            if (gate.Size > edge)
            {
                Error(path + ".Size", $"a {gate.Direction} gate is at most {edge} cells wide on this board, not {gate.Size}");
                continue;
            }
            CheckGateSpan(gate, path);
            if (gate.InitialBlockerType == BlockerType.MovingBlocker && !gates.Any(IsBlockerStop))
            {
                Error(path + ".InitialBlockerType", "a moving gate blocker needs an always-open, frozen or screw gate on the board to move to");
            }
        }
    }

    /// <summary>The gate's cells are open or colour tiles, and beyond each of them lies the outside or a hole.</summary>
    private void CheckGateSpan(ExitGateCreationData gate, string path)
    {
        var along = gate.Direction is Directions.Left or Directions.Right ? (Row: 1, Column: 0) : (Row: 0, Column: 1);
        var beyond = gate.Direction.Delta();
        for (var k = 0; k < gate.Size; k++)
        {
            var row = gate.TilePosition.Y + along.Row * k;
            var column = gate.TilePosition.X + along.Column * k;
            if (!IsPlayable(row, column))
            {
                Error(path + ".TilePosition", $"the gate's cell {Cell(row, column)} is not on an open or colour tile");
            }
            else if (!IsOutsideOrHole(row + beyond.Row, column + beyond.Column))
            {
                Error(path + ".Direction", $"a {gate.Direction} gate on cell {Cell(row, column)} must face the outside or a hole, not cell {Cell(row + beyond.Row, column + beyond.Column)}");
            }
        }
    }

    /// <summary>The gates a moving blocker may hop to: always open (a size-shifting gate of size 1 is built so), frozen, screw-locked.</summary>
    private static bool IsBlockerStop(ExitGateCreationData? gate) => gate is not null && (gate.OpeningType switch
    {
        ExitGateOpeningType.AlwaysOpen or ExitGateOpeningType.Frozen or ExitGateOpeningType.ScrewGate => true,
        ExitGateOpeningType.SizeShifting => gate.Size == 1,
        _ => false,
    });
    /// <summary>
    /// A board block with no gate of its colour, or none it fits through at the gate's full size, can never leave:
    /// the board would end stuck with no revive that helps, so the record is warned about, naming the block.
    /// </summary>
    private void CheckBlocksFitGates(BlockData[] blocks, ExitGateCreationData[] gates)
    {
        for (var i = 0; i < blocks.Length; i++)
        {
            if (blocks[i] is not { IsGroup: false, Colors: { Length: > 0 } colors } block || !MustLeaveAsItIs(block) ||
                _shapeTables(block.ShapeType) is not { Count: > 0 } table)
            {
                continue;
            }
            var ofItsColour = gates.Where(g => g is not null && colors.Any(c => GateColors(g).Contains(c))).ToArray();
            var striped = block.TextureType == BlockTextureType.Stripe ? "striped " : "";
            if (ofItsColour.Length == 0)
            {
                Warning($"{BlocksPath}[{i}].Colors",
                    $"the {string.Join("/", colors)} {striped}{block.ShapeType} block has no gate of its colour, so it can never leave");
                continue;
            }
            if (ofItsColour.Any(g => Fits(block, table, g)))
            {
                continue;
            }
            var across = ofItsColour.Select(g => $"{g.Direction} {(g.TextureType == BlockTextureType.Stripe ? "striped " : "")}{g.Color} gate of {g.Size}").Distinct();
            Warning($"{BlocksPath}[{i}].ShapeType",
                $"the {string.Join("/", colors)} {striped}{block.ShapeType} block fits no gate of its colour ({string.Join(", ", across)}), so it can never leave");
        }
    }

    /// <summary>Crates open rather than leave, and a question mark or colour swap may turn into another colour.</summary>
    private static bool MustLeaveAsItIs(BlockData block) => block.Children.Length == 0 && block.ExitActivationData?.ActivationType is not
        (BlockExitActivationType.BreakOnExit or BlockExitActivationType.MoveableWood or BlockExitActivationType.RevealOnExit or BlockExitActivationType.ColorSwappingBlock);

    private static IEnumerable<GameColors> GateColors(ExitGateCreationData gate) =>
        gate.SwitchingColors is { Length: > 0 } cycle ? cycle.Append(gate.Color) : [gate.Color];

    /// <summary>The block's width across the gate (columns for Up and Down, rows for Left and Right) and its texture allow it.</summary>
    private static bool Fits(BlockData block, IReadOnlyList<IReadOnlyList<bool>> table, ExitGateCreationData gate)
    {
        var width = gate.Direction is Directions.Up or Directions.Down ? table[0].Count : table.Count;
        var texture = block.TextureType == BlockTextureType.None || (block.TextureType == BlockTextureType.Stripe && gate.TextureType == BlockTextureType.Stripe);
        return texture && gate.Size >= width;
    }
}
