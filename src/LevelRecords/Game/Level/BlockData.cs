namespace Tintora.Level;

/// <summary>One block, or a connected group or crate with the blocks it holds.</summary>
public sealed class BlockData
{
    /// <summary>Drawn by the level editor from the configured heights; every block is built one unit high.</summary>
    public float Height { get; set; }

    public BlockConnectionData ConnectionData { get; set; } = new();

    /// <summary>The cell (column, row) of shape entry [0][0].</summary>
    public Vector2Int TilePosition { get; set; }

    public BlockLayerType LayerType { get; set; }

    public BlockShapeType ShapeType { get; set; }

    public BlockMovementType MovementType { get; set; }

    public BlockTextureType TextureType { get; set; }

    public BlockActivatorType ActivatorType { get; set; }

    /// <summary>The colour of a carried screwdriver.</summary>
    public GameColors ActivatorColor { get; set; }

    public BlockCreationExitActivationData ExitActivationData { get; set; } = new();

    public BlockCreationExitUrgencyData ExitUrgencyData { get; set; } = new();

    /// <summary>One colour per layer, the outer (first to leave) layer first.</summary>
    public GameColors[] Colors { get; set; } = [];

    /// <summary>The level editor's slot of the anchor cell.</summary>
    public int AnchorSlotId { get; set; }

    /// <summary>The block's identifier within the level; counter brackets name blocks by it.</summary>
    public int EditorId { get; set; }

    /// <summary>True for a connected group, whose members are <see cref="BlockConnectionData.ConnectedBlocks"/>.</summary>
    public bool IsGroup => ConnectionData?.EstablishConnection == true;

    /// <summary>The blocks a crate hides (or a group's members): <see cref="BlockConnectionData.ConnectedBlocks"/>, never null.</summary>
    public BlockData[] Children => ConnectionData?.ConnectedBlocks ?? [];
}
