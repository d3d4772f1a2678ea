using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Tintora.Development.LevelEditor.BlockProperties;
using Tintora.Development.LevelEditor.Blocks;

namespace Tintora.Development.LevelEditor.Modes;

// What the block properties panel asks of the mode: rebuilding a view from its record, the connection marker and
// the add-children mode.
public sealed partial class EditorBlocksMode
{
    public static readonly Vector3 MarkerOffset = new(5f, 15f, 5f);

    public const float MarkerScale = 5f;

    /// <summary>Unscaled seconds before the marker is parented to the view the panel has rebuilt by then.</summary>
    public const float MarkerParentDelay = 0.75f;

    /// <summary>Rebuilds the edited block's view from its record where it stood; a child's edit goes back into its parent.</summary>
    public void ApplyBlockProperties(BlockSlotData slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var position = slot.Model is { IsDestroyed: false } old ? old.Transform.Position : SlotPosition(slot.AnchorSlotId);
        var marked = slot.Model is { } shown && ChildBlockSelectionMarker.Current?.Transform.Parent == shown.Transform;
        var data = slot.Data;
        var destroyChildren = !slot.IfConnectedChild && !data.IsWoodenContainer && !data.IsConnectedParent;
        if (destroyChildren)
        {
            FreeChildCells(data);
        }
        slot.CreateModel(this, destroyChildren);
        if (slot is { IfConnectedChild: true, ParentSlot: { } parent, ParentChildIndex: >= 0 } && slot.Model is { } view)
        {
            WriteBackIntoParent(parent.Data, slot.ParentChildIndex, view, slot);
        }
        slot.Model!.Transform.Position = position;
        if (marked)
        {
            // The marker went with the old view; the child is still the one edited.
            ChildBlockSelectionMarker.Select(slot.Model);
        }
    }

    /// <summary>Shows (one for the whole mode) or removes the connection marker over a block.</summary>
    public void EstablishConnection(BlockSlotData slot, bool on)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (!on)
        {
            SceneObject.Destroy(ConnectionMarker);
            _connectionMarker = null;
            return;
        }
        Log.Info("Estalish connection true");
        if (ConnectionMarker is not null || slot.Model is not { } view)
        {
            return;
        }
        var marker = Primitives.CreateSphere("ConnectionMarker", BlocksParent, new Material("ConnectionMarker") { BaseColor = Color.Black });
        // A marker must not take the clicks and drops meant for the cells under it.
        var collider = marker.GetComponent<Collider>()!;
        collider.Enabled = false;
        SceneObject.Destroy(collider);
        marker.Layer = RenderLayers.LevelEditor;
        marker.Transform.Position = view.Transform.Position + MarkerOffset;
        marker.Transform.LocalScale = new Vector3(MarkerScale);
        _connectionMarker = marker;
        Runtime.Current.Tweens.DelayedCall(MarkerParentDelay, () =>
        {
            if (ConnectionMarker is { } m && slot.Model is { IsDestroyed: false } now)
            {
                m.Transform.SetParent(now.Transform, worldPositionStays: true);
            }
        }, ignoreTimeScale: true).SetLink(SceneObject);
        Log.Info("Spawning cube");
    }

    /// <summary>The add-children mode on for the parent: blocks dropped now become its children.</summary>
    public void EnableConnectionToggle(BlockSlotData slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        ToggleMode?.SetToggle(true, slot);
        if (slot.Data.ConnectionData?.ConnectedBlocks is { } children)
        {
            ToggleView?.UpdateCount(children.Length);
        }
        ToggleView?.EnableToggleMode(true);
        PropertiesPanel?.Close();
    }

    public void DisableConnectionToggle()
    {
        PropertiesPanel?.DisableAddBlocksToggle();
        ToggleMode?.SetToggle(false);
        ToggleView?.EnableToggleMode(false);
    }

    private static void WriteBackIntoParent(Blocks.BlockData parent, int index, SceneObject view, BlockSlotData child)
    {
        var models = parent.ChildModels ??= [];
        while (models.Count <= index)
        {
            models.Add(null!);
        }
        models[index] = view;
        var shapes = parent.ChildShapes ??= [];
        var shape = child.Data.Shape ?? [];
        if (shapes.Count > index)
        {
            shapes[index] = shape;
        }
        else
        {
            shapes.Add(shape);
        }
        var connection = parent.ConnectionData ??= new Level.BlockConnectionData { EstablishConnection = true };
        var entries = connection.ConnectedBlocks ?? [];
        if (entries.Length <= index)
        {
            Array.Resize(ref entries, index + 1);
            for (var i = 0; i < entries.Length; i++)
            {
                entries[i] ??= new Level.BlockData();
            }
        }
        entries[index] = Utility.ConvertToRuntimeBlockData(child.Data, child.AnchorSlotId);
        connection.ConnectedBlocks = entries;
    }

    /// <summary>A parent whose connection went off gives its children's cells back before they are discarded.</summary>
    private void FreeChildCells(Blocks.BlockData data)
    {
        if (Editor is null || data.ConnectionData?.ConnectedBlocks is not { Length: > 0 } children || data.ChildShapes is not { Count: > 0 } shapes)
        {
            return;
        }
        for (var i = 0; i < Math.Min(children.Length, shapes.Count); i++)
        {
            foreach (var slotId in EditorMode.CoveredSlots(shapes[i], children[i].AnchorSlotId))
            {
                if (Editor.Cells.TryGetValue(slotId, out var cell) && Editor.FindContainerBlockSlotDataForSlotID(slotId) is null)
                {
                    cell.UpdateState(EditorMode.StateOf(cell.SlotData.Type));
                }
            }
        }
    }
}
