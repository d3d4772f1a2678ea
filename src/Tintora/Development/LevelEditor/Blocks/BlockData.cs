using Tintora.Level;

namespace Tintora.Development.LevelEditor.Blocks;

/// <summary>
/// The editor's record of one block (distinct from the level record's <see cref="Level.BlockData"/>): every field at
/// its zero value until its creator fills it.
/// </summary>
public sealed class BlockData
{
    /// <summary>Tile of shape cell [0][0] in the level record; copied to and from it.</summary>
    public Vector2Int TilePosition { get; set; }

    public BlockShapeType Type { get; set; }

    /// <summary>The shape table of <see cref="Type"/>, rows of cells, row 0 first; shared with the block configuration.</summary>
    public IReadOnlyList<IReadOnlyList<bool>>? Shape { get; set; }

    public GameColors[]? Colors { get; set; }

    public BlockLayerType LayerType { get; set; }

    public BlockMovementType MovementType { get; set; }

    public BlockTextureType TextureType { get; set; }

    public BlockActivatorType ActivatorType { get; set; }

    public BlockCreationExitActivationData? ExitActivationData { get; set; }

    public BlockConnectionData? ConnectionData { get; set; }

    public BlockCreationExitUrgencyData? ExitUrgencyData { get; set; }

    /// <summary>Editor only: the views of the children, parallel to the connection's blocks.</summary>
    public List<Engine.SceneObject>? ChildModels { get; set; }

    /// <summary>Editor only: the shape tables of the children, parallel to the connection's blocks.</summary>
    public List<IReadOnlyList<IReadOnlyList<bool>>>? ChildShapes { get; set; }

    public GameColors ActivatorColor { get; set; }

    public float Height { get; set; }

    public int EditorID { get; set; }

    /// <summary>Destroys the child views and forgets the children: lists emptied, no connected blocks left.</summary>
    public void Destroy()
    {
        if (ChildModels is not { Count: > 0 })
        {
            return;
        }
        foreach (var view in ChildModels)
        {
            if (view is { IsDestroyed: false })
            {
                Engine.SceneObject.Destroy(view);
            }
        }
        ChildModels.Clear();
        ChildShapes?.Clear();
        if (ConnectionData is { } connection)
        {
            connection.ConnectedBlocks = [];
        }
    }

    public void EstablishConnections(bool flag)
    {
        ConnectionData ??= new BlockConnectionData();
        ConnectionData.EstablishConnection = flag;
    }

    /// <summary>Keeps a child view; only a connected parent takes one.</summary>
    public void AddBlock(Engine.SceneObject view)
    {
        if (ConnectionData?.EstablishConnection == true)
        {
            (ChildModels ??= []).Add(view);
        }
    }

    /// <summary>A wooden crate: its contents leave with it (broken or moved as wood).</summary>
    public bool IsWoodenContainer => ExitActivationData?.ActivationType is BlockExitActivationType.BreakOnExit or BlockExitActivationType.MoveableWood;

    public bool IsConnectedParent => ConnectionData?.EstablishConnection == true;
}
