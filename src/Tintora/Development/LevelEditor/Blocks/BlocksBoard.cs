using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Logging;
using Engine.Physics;
using Engine.Rendering;
using Tintora.Development.LevelEditor.Modes;
using LevelBlock = Tintora.Level.BlockData;

namespace Tintora.Development.LevelEditor.Blocks;

/// <summary>
/// Where a dragged block lands: placed at the slot under it, put into a wooden crate (or, in the add-children mode,
/// the parent being filled), back on its start slot, or removed when no grid cell lies under it.
/// </summary>
public sealed class BlocksBoard
{
    /// <summary>The drop ray starts this far above the view (and a unit inside its first cell).</summary>
    public static readonly Vector3 DropRayOffset = new(1f, 10f, 1f);

    public const float DropRayLength = 1000f;

    private readonly EditorMode _editor;
    private readonly EditorBlocksMode _mode;

    public BlocksBoard(EditorMode editor, EditorBlocksMode mode, Engine.Rendering.Camera? camera)
    {
        _editor = editor ?? throw new ArgumentNullException(nameof(editor));
        _mode = mode ?? throw new ArgumentNullException(nameof(mode));
        Movement = new BlockMovement(this, editor, camera);
    }

    public BlockMovement Movement { get; }

    public Routine? OnBlockDragged(SceneObject view, BlockData data, int startSlot) => Movement.StartMovement(view, data, startSlot);

    public void OnBlockDragComplete(BlockSlotData slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var view = slot.Model!;
        var target = SlotUnder(view.Transform.Position);
        if (target < 0)
        {
            if (slot.AnchorSlotId >= 0)
            {
                _editor.RemoveBlock(slot.AnchorSlotId, slot);
            }
            slot.Data.Destroy();
            slot.Destroy();
            return;
        }
        var toggle = _editor.IsToggleActive();
        var plainTest = !slot.Data.IsConnectedParent || toggle;
        var place = plainTest ? _editor.CanPlaceBlock(target, slot) : _editor.CanPlaceConnectedBlock(target, slot);
        BlockSlotData? container = null;
        if (!place)
        {
            var found = plainTest
                ? _editor.FindContainerViaShapeTableMapping(slot.Data.Shape, target)
                : _editor.FindContainerViaShapeTableMappingForConnectedBlocks(slot, target);
            // A block with children of its own would leave the container's three child lists out of step.
            var hasChildren = slot.Data.ConnectionData?.ConnectedBlocks is { Length: > 0 };
            if (found is not null && !hasChildren && (toggle || found.Data.IsWoodenContainer))
            {
                place = true;
                container = found;
            }
        }
        if (!place && slot.StartingSlotId >= 0)
        {
            view.Transform.Position = slot.Position;
            slot.AnchorSlotId = slot.StartingSlotId;
            target = slot.StartingSlotId;
            place = true;
            if (!_editor.CanPlaceBlock(slot.StartingSlotId, slot))
            {
                // Its start slot no longer takes it (a colour tile, a loaded overlap): it goes back all the same, so nothing is lost.
                Log.Warning($"[BlocksBoard] {slot.Data.Type} ({Name(slot)}) fits neither where it was dropped nor on its start slot {slot.StartingSlotId}; it is put back there.");
            }
        }
        if (toggle && place)
        {
            container = _editor.GetToggleBlockSlot();
        }
        if (!place)
        {
            slot.Data.Destroy();
            slot.Destroy();
            return;
        }
        CheckForContainerBlockAndRepositionChildBlocks(target, slot, slot.Position);
        _editor.PlaceBlock(target, slot);
        if (container is not null)
        {
            AddIntoContainerBlock(container, slot, target);
        }
        else
        {
            _editor.LevelData?.BlockSlotsData?.Add(slot);
            Log.Info("BlockAdded: " + Name(slot));
        }
    }

    /// <summary>The grid slot straight under a view's position, or −1 when no grid cell lies there.</summary>
    public static int SlotUnder(Vector3 position)
    {
        var ray = new Ray(position + DropRayOffset, -Vector3.UnitY);
        if (!PhysicsWorld.Current.Raycast(ray, out var hit, DropRayLength, 1u << RenderLayers.LevelEditor))
        {
            return -1;
        }
        return hit.SceneObject.GetComponent<IEditorCellSlot>() is { } cell ? Math.Max(-1, cell.GetEditorSlotId()) : -1;
    }

    /// <summary>A crate's contents, or a connected parent's children outside the add-children mode, move with it.</summary>
    public void CheckForContainerBlockAndRepositionChildBlocks(int target, BlockSlotData slot, Vector3 oldPosition)
    {
        var data = slot.Data;
        var applies = data.IsWoodenContainer || data.IsConnectedParent && !_editor.IsToggleActive();
        if (!applies || data.ConnectionData?.ConnectedBlocks is not { Length: > 0 } children)
        {
            return;
        }
        ShiftNestedBlocksAnchorSlotIds(children, target - slot.AnchorSlotId);
        var offset = slot.Model!.Transform.Position - oldPosition;
        foreach (var view in data.ChildModels ?? [])
        {
            if (view is { IsDestroyed: false })
            {
                view.Transform.Position += offset;
            }
        }
    }

    public static void ShiftNestedBlocksAnchorSlotIds(IEnumerable<LevelBlock> blocks, int delta)
    {
        foreach (var block in blocks)
        {
            block.AnchorSlotId += delta;
            ShiftNestedBlocksAnchorSlotIds(block.ConnectionData?.ConnectedBlocks ?? [], delta);
        }
    }

    /// <summary>The dropped block becomes the container's next entry, anchored at the drop slot, with no editor id.</summary>
    public void AddIntoContainerBlock(BlockSlotData container, BlockSlotData slot, int target)
    {
        var dropped = slot.Data;
        var entry = Utility.ConvertToRuntimeBlockData(dropped, target);
        entry.EditorId = 0;
        entry.ConnectionData = new Level.BlockConnectionData
        {
            EstablishConnection = dropped.ConnectionData?.EstablishConnection == true,
            ConnectedBlocks = dropped.ConnectionData?.ConnectedBlocks ?? [],
            CounterBrackets = dropped.ConnectionData?.CounterBrackets ?? [],
        };
        var connection = container.Data.ConnectionData ??= new Level.BlockConnectionData();
        connection.ConnectedBlocks = [.. connection.ConnectedBlocks ?? [], entry];
        (container.Data.ChildShapes ??= []).Add(dropped.Shape ?? []);
        (container.Data.ChildModels ??= []).Add(slot.Model!);
        _mode.UpdateToggleView(connection.ConnectedBlocks.Length);
    }

    private static string Name(BlockSlotData slot) => slot.Data.Colors is { Length: > 0 } colors ? colors[0].ToString() : "no colour";
}
