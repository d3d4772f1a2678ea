using System.Numerics;
using Engine.UI;
using Tintora.Level;
using Tintora.Development.LevelEditor;
using Tintora.Development.LevelEditor.Blocks;
using Tintora.Development.LevelEditor.Modes;
using LevelBlock = Tintora.Level.BlockData;

namespace Tintora.Tests.Development.LevelEditor.BlocksMode;

/// <summary>The booted editor in the blocks mode over a painted rectangle, driven through the pointer as the designer drives it.</summary>
internal sealed class BlocksModeDriver : IDisposable
{
    public BlocksModeDriver(int rows = 8, int columns = 8)
    {
        Editor.Paint([.. Enumerable.Range(2, rows).SelectMany(r => Enumerable.Range(2, columns).Select(c => (r, c)))]);
        Shell.DrawControls!.OnControlButtonClicked((int)DrawMode.Blocks);
        Host.RunFrames(3);
    }

    public EditorHost Editor { get; } = new();

    public Testing.TestHost Host => Editor.Kit.Host;

    public EditorMode Shell => Editor.Editor;

    public EditorBlocksMode Mode => Editor.Blocks;

    public List<BlockSlotData> Placed => Shell.LevelData!.BlockSlotsData!;

    public Vector2 ScreenOf(int row, int column)
    {
        var p = Shell.Cameras[0].WorldToScreenPoint(Editor.Cell(row, column).Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A block of the palette entry, pressed, moved up off the palette and let go over the cell.</summary>
    public void DragFromPalette(BlockShapeType shape, int row, int column)
    {
        var list = Mode.Scroller!.List!;
        list.JumpToDataIndex(Mode.PaletteEntries.ToList().FindIndex(e => e.Type == shape));
        Host.RunFrames(2);
        var cell = list.ActiveCellViews.Single(c => ((EditorBlocksModeScrollerCell)c).Entry!.Type == shape);
        var at = Centre(cell.RectTransform);
        Host.PointerDown(at);
        Host.RunFrames(2);
        Host.PointerMove(at - new Vector2(0f, 60f));
        Host.RunFrames(2);
        Host.PointerMove(ScreenOf(row, column));
        Host.RunFrames(3);
        Host.PointerUp();
        Host.RunFrames(3);
    }

    /// <summary>A press on a grid cell dragged to another and let go there (or, with <paramref name="endAt"/>, somewhere else after it).</summary>
    public void DragOnGrid((int Row, int Column) from, (int Row, int Column) to, Vector2? endAt = null)
    {
        Host.PointerDown(ScreenOf(from.Row, from.Column));
        Host.RunFrames(2);
        Host.PointerMove(ScreenOf(from.Row, from.Column) + new Vector2(6f, 6f));
        Host.RunFrames(2);
        Host.PointerMove(ScreenOf(to.Row, to.Column));
        Host.RunFrames(3);
        if (endAt is { } end)
        {
            Host.PointerMove(end);
            Host.RunFrames(3);
        }
        Host.PointerUp();
        Host.RunFrames(3);
    }

    public BlockSlotData At(int row, int column) =>
        Placed.Single(b => EditorMode.Occupies(b.Data.Shape, b.AnchorSlotId, EditorGrid.SlotId(row, column), EditorGrid.TotalGridColumns));

    /// <summary>The slots marked occupied on the grid.</summary>
    public HashSet<int> Occupied() => [.. Shell.Cells.Where(c => c.Value.CellState == EditorCellState.Occupied).Select(c => c.Key)];

    public static LevelBlock Content(BlockShapeType shape, int anchor) => new()
    {
        ShapeType = shape,
        AnchorSlotId = anchor,
        Colors = [GameColors.Blue],
    };

    private static Vector2 Centre(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return rect.Canvas!.Camera.WorldToScreenPoint((corners[0] + corners[2]) * 0.5f);
    }

    public void Dispose() => Editor.Dispose();
}
