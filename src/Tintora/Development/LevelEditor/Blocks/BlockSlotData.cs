using System.Numerics;
using Tintora.Board.Blocks;
using Tintora.Development.LevelEditor.Modes;
using LevelBlock = Tintora.Level.BlockData;

namespace Tintora.Development.LevelEditor.Blocks;

/// <summary>One block on the editor grid (or being dragged): where it is anchored, its record and its view.</summary>
public sealed class BlockSlotData
{
    /// <summary>Anchor slot when the current drag began; −1 for a block taken from the palette.</summary>
    public int StartingSlotId { get; set; } = -1;

    /// <summary>Slot of shape cell [0][0]; −1 while the block is not on the grid.</summary>
    public int AnchorSlotId { get; set; } = -1;

    public BlockData Data { get; set; } = new();

    /// <summary>The block shown in the scene, or none.</summary>
    public Engine.SceneObject? Model { get; set; }

    public Vector3 Position { get; set; }

    public BlockSlotData? ParentSlot { get; set; }

    public int ParentChildIndex { get; set; } = -1;

    public bool IfConnectedChild { get; set; }

    /// <summary>True when the block is a connected parent with child shapes.</summary>
    public bool HasConnectedChildren => Data.ConnectionData?.EstablishConnection == true && Data.ChildShapes is { Count: > 0 };

    /// <summary>A fresh view (children destroyed first) at the world position of <paramref name="slotId"/>.</summary>
    public void CreateModel(int slotId, EditorBlocksMode mode)
    {
        CreateModel(mode, destroyChildren: true);
        Model!.Transform.Position = EditorBlocksMode.SlotPosition(slotId);
    }

    /// <summary>Replaces the view by one built from the record; with <paramref name="destroyChildren"/> the children go first.</summary>
    public void CreateModel(EditorBlocksMode mode, bool destroyChildren)
    {
        ArgumentNullException.ThrowIfNull(mode);
        if (destroyChildren)
        {
            Data.Destroy();
        }
        Destroy();
        Model = mode.CreateBlock(Data).SceneObject;
    }

    /// <summary>A view for a child record at the world position of <paramref name="slotId"/>, appended to the child lists.</summary>
    public void CreateChildModel(int slotId, EditorBlocksMode mode, LevelBlock child, BlockSystemConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(mode);
        ArgumentNullException.ThrowIfNull(child);
        ArgumentNullException.ThrowIfNull(configs);
        var view = mode.CreateBlock(Utility.ToEditorData(child)).SceneObject;
        view.Transform.Position = EditorBlocksMode.SlotPosition(slotId);
        (Data.ChildShapes ??= []).Add(configs.GetAuthoredShapeTable(child.ShapeType) ?? []);
        (Data.ChildModels ??= []).Add(view);
    }

    public void Destroy()
    {
        if (Model is { IsDestroyed: false } model)
        {
            Engine.SceneObject.Destroy(model);
        }
        Model = null;
    }

    public void DestroyConnectingBlocks() => Data.Destroy();
}
