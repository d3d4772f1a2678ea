using System.Numerics;

namespace Tintora.LevelEditor.Blocks;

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
}
