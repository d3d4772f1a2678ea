/*
 * Checks the block records against the tile grid in _tiles and adds what it finds to the
 * validator's problem list. CheckBlocks makes two passes: the first checks each record's fields
 * and claims its cells in _boardCells, the second holds the contents of each crate against those
 * finished claims. CheckRecord gates both passes, because cells are looked up only for a record it
 * calls placeable. Check calls CheckBlocks only when the grid is sound, and each validator serves
 * one level record, so _boardCells starts empty.
 */
namespace Tintora.Level.Loading;

public sealed partial class LevelRecordValidator
{
    private const string BlocksPath = Board + ".BlocksCreationData.Blocks";

    /// <summary>Which board block holds each cell, by the path of its record.</summary>
    private readonly Dictionary<(int Row, int Column), string> _boardCells = [];

    private void CheckBlocks(BlockData[] blocks)
    {
        // Board blocks first, so crate contents can be told apart from the blocks around their crate.
        var crates = new List<(string Path, BlockData Crate)>();
        for (var i = 0; i < blocks.Length; i++)
        {
            var path = $"{BlocksPath}[{i}]";
            var block = blocks[i];
            if (!CheckRecord(block, path))
            {
                continue;
            }
            // A group's own shape claims no cells here: its members are placed one by one under
            // their own paths, and a member that has children joins the crate list like any other
            // block.
            if (block.IsGroup)
            {
                var members = block.Children;
                for (var m = 0; m < members.Length; m++)
                {
                    var memberPath = $"{path}.ConnectionData.ConnectedBlocks[{m}]";
                    if (CheckRecord(members[m], memberPath))
                    {
                        PlaceOnBoard(members[m], memberPath, crates);
                    }
                }
            }
            else
            {
                PlaceOnBoard(block, path, crates);
            }
        }
        // Each placeable board block has claimed its cells by now, so a crate's contents are also
        // held against blocks listed after the crate.
        foreach (var (path, crate) in crates)
        {
            CheckContents(crate, path);
        }
    }

    /// <summary>The fields every block record needs; false when the record cannot be placed at all.</summary>
    private bool CheckRecord(BlockData? block, string path)
    {
        if (block is null)
        {
            Error(path, "the block entry is missing");
            return false;
        }
        // Only missing connection data or an unusable shape makes a record unplaceable. Other
        // errors are reported while its cells are still checked, so one run lists more of the
        // problems.
        var placeable = true;
        if (block.ConnectionData is null)
        {
            Error(path + ".ConnectionData", "must not be null");
            placeable = false;
        }
        if (block.ExitActivationData is null)
        {
            Error(path + ".ExitActivationData", "must not be null");
        }
        else if (block.ExitActivationData.ActivationType == BlockExitActivationType.ScrewedBlockExit)
        {
            // A missing colour list counts as 0 screws, so requiring even one exit is then an
            // error. The two tests below are independent: 5 screws with 6 exits required gives
            // both errors.
            var screws = block.ExitActivationData.ScrewColor?.Length ?? 0;
            if (screws > ScrewHolesPerBlock)
            {
                Error(path + ".ExitActivationData.ScrewColor", $"a screw-locked block has {ScrewHolesPerBlock} screw holes; {screws} screw colours do not fit");
            }
            if (block.ExitActivationData.ExitsRequired > screws)
            {
                // Each screwdriver that sets off counts one; a box asking for more than its screws could never open.
                Error(path + ".ExitActivationData.ExitsRequired",
                    $"a screw-locked block needs at most one screwdriver per screw: {block.ExitActivationData.ExitsRequired} required, {screws} screw colour{(screws == 1 ? "" : "s")}");
            }
        }
        if (block.ExitUrgencyData is null)
        {
            Error(path + ".ExitUrgencyData", "must not be null");
        }
        else if (block.ExitUrgencyData.UrgencyType == BlockExitUrgencyType.TimeBomb)
        {
            CheckTimeBomb(block, path);
        }
        var layers = block.LayerType == BlockLayerType.Double ? 2 : 1;
        if (block.Colors is null || block.Colors.Length != layers)
        {
            Error(path + ".Colors", $"a {block.LayerType} block needs {layers} colour{(layers == 1 ? "" : "s")}, not {block.Colors?.Length ?? 0}");
        }
        // An unknown shape stops a group as well, but a table without filled cells stops only a
        // single block, since a group takes its cells from its members.
        var table = _shapeTables(block.ShapeType);
        if (table is null)
        {
            Error(path + ".ShapeType", $"the block configuration has no shape {block.ShapeType}");
            placeable = false;
        }
        else if (!block.IsGroup && !HasCells(table))
        {
            Error(path + ".ShapeType", $"the shape {block.ShapeType} has no cells in the block configuration");
            placeable = false;
        }
        return placeable;
    }

    /// <summary>A block on the board: its cells lie on open or colour tiles and no other board block holds them.</summary>
    private void PlaceOnBoard(BlockData block, string path, List<(string, BlockData)> crates)
    {
        // The first block in list order keeps a contested cell, and the later one gets the error
        // naming it. Cells off the playable tiles are reported but not claimed, so each bad cell
        // adds one error.
        foreach (var (row, column) in CellsOf(block))
        {
            if (!IsPlayable(row, column))
            {
                Error(path + ".TilePosition", $"the block's cell {Cell(row, column)} is not on an open or colour tile");
            }
            else if (!_boardCells.TryAdd((row, column), path))
            {
                Error(path + ".TilePosition", $"the block's cell {Cell(row, column)} is already taken by {_boardCells[(row, column)]}");
            }
        }
        if (block.Children.Length > 0)
        {
            crates.Add((path, block));
        }
    }

    /// <summary>The blocks a crate hides may lie under the crate, never under another board block or each other.</summary>
    private void CheckContents(BlockData crate, string cratePath)
    {
        // Made anew for each crate: it compares the hidden blocks with their siblings, while
        // _boardCells covers the blocks on the board.
        var hidden = new Dictionary<(int, int), string>();
        var contents = crate.Children;
        for (var k = 0; k < contents.Length; k++)
        {
            var path = $"{cratePath}.ConnectionData.ConnectedBlocks[{k}]";
            if (!CheckRecord(contents[k], path))
            {
                continue;
            }
            // A cell gets at most one error, tested in order: playable tile, board owner, sibling.
            // An owner equal to cratePath passes, because hidden blocks may share their crate's
            // cells.
            foreach (var (row, column) in CellsOf(contents[k]))
            {
                if (!IsPlayable(row, column))
                {
                    Error(path + ".TilePosition", $"the block's cell {Cell(row, column)} is not on an open or colour tile");
                }
                else if (_boardCells.TryGetValue((row, column), out var owner) && owner != cratePath)
                {
                    Error(path + ".TilePosition", $"the hidden block's cell {Cell(row, column)} lies under {owner}, not under its crate");
                }
                else if (!hidden.TryAdd((row, column), path))
                {
                    Error(path + ".TilePosition", $"the hidden block's cell {Cell(row, column)} is already taken by {hidden[(row, column)]}");
                }
            }
        }
    }

    /// <summary>
    /// Turns the shape table into board cells: table row i and column j land on row Y + i and
    /// column X + j of TilePosition, and false entries are skipped. At X 4, Y 2, the rows [true,
    /// false] and [true, true] give (2, 4), (3, 4) and (3, 5). An unknown or empty table gives no
    /// cells.
    /// </summary>
    private IEnumerable<(int Row, int Column)> CellsOf(BlockData block)
    {
        var table = _shapeTables(block.ShapeType);
        if (table is null || table.Count == 0)
        {
            yield break;
        }
        // Row 0 sets the width: a longer row is cut to it, and a shorter one simply ends early.
        var width = table[0].Count;
        for (var i = 0; i < table.Count; i++)
        {
            for (var j = 0; j < width && j < table[i].Count; j++)
            {
                if (table[i][j])
                {
                    yield return (block.TilePosition.Y + i, block.TilePosition.X + j);
                }
            }
        }
    }

    private static bool HasCells(IReadOnlyList<IReadOnlyList<bool>> table) => table.Any(row => row.Any(cell => cell));

    /// <summary>A time bomb is a plain block under its bomb: no other mechanism, no key or screwdriver, no group.</summary>
    private void CheckTimeBomb(BlockData block, string path)
    {
        // Missing activation data does not match this pattern; CheckRecord has already reported
        // it. The three tests here are independent, so one bomb can collect three errors.
        if (block.ExitActivationData is { ActivationType: not BlockExitActivationType.None } activation)
        {
            Error(path + ".ExitActivationData.ActivationType", $"a time bomb cannot also be a {activation.ActivationType} block");
        }
        if (block.ActivatorType != BlockActivatorType.None)
        {
            Error(path + ".ActivatorType", $"a time bomb cannot carry a {block.ActivatorType} activator");
        }
        if (block.ConnectionData is { EstablishConnection: true })
        {
            Error(path + ".ConnectionData", "a time bomb cannot be a connected group");
        }
    }
}
