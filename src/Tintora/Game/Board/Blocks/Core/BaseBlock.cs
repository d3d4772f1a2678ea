using System.Numerics;
using Engine;
using QVKit.Powerups;
using Tintora.Board.Blocks.Connected;
using Tintora.Board.Blocks.Layers;
using Tintora.Board.Blocks.Movement;
using Tintora.Board.ExitGates;
using Tintora.Board.Tiles;
using Tintora.Level;

namespace Tintora.Board.Blocks.Core;

/// <summary>
/// A block on the board: what its record and the factory gave it (identity, shape, colours, kinds), its visual parts
/// (model, layers, shadow), the collision points dragging tests, and how it leaves through a gate or reacts to a
/// punch. Every kind derives from it; the block system drives it and is reached back through <see cref="IBlockHandler"/>.
/// </summary>
public abstract partial class BaseBlock : Component, ITileBlock, IColorTileBlock, IExitGateBlock, IPowerupBlock
{
    private Transform? _modelTransform;
    private BlockMovementArrows? _movementArrows;
    private BlockOutline? _outline;
    private BaseBlockLayer? _layers;
    private SceneObject? _shadow;
    private IBlockHandler? _handler;
    // The board's configuration once initialised; before, a default one made on first use (a board of many blocks
    // would make one per block for nothing).
    private BlockSystemConfigs? _configs;

    public int Id { get; set; }

    public int EditorId { get; set; }

    /// <summary>The model's height scale; the factory builds every block at 1.</summary>
    public float Height { get; set; } = 1f;

    public int RemovalCost { get; set; }

    /// <summary>The block's own copy of its shape table; row list i is board row r + i.</summary>
    public List<List<bool>> ShapeTable { get; set; } = [];

    public BlockShapeType ShapeType { get; set; }

    /// <summary>The record's colours, outer layer first.</summary>
    public GameColors[] Colors { get; set; } = [];

    public BlockTextureType TextureType { get; set; }

    public BlockActivatorType ActivatorType { get; set; }

    public BlockMovementType MovementType { get; set; }

    public BlockExitActivationType ExitActivationType { get; set; }

    /// <summary>A power-up has chosen this block as its target.</summary>
    public bool IsAlreadyTargeted { get; set; }

    public ConnectedBlockProperties ConnectedBlockData { get; set; } = new();

    /// <summary>The colour of the screwdriver a carrier holds; none for every other kind.</summary>
    public virtual GameColors? ScrewDriverColor => null;

    /// <summary>The records of the blocks a crate holds; none for every other kind.</summary>
    public virtual IReadOnlyList<BlockData> BlocksWithin => [];

    public BaseBlockLayer? Layers => _layers;

    public BlockLayerType CurrentLayer => _layers?.CurrentLayer ?? BlockLayerType.Single;

    public BlockColorData? BlockColor => _layers?.BlockColor;

    /// <summary>What the magnet pulls: the layer that leaves next (none for a block the magnet must leave in place).</summary>
    public virtual Transform? CurrentTransform => _layers?.CurrentTransform() ?? Transform;

    public virtual Color TileHighlightColor => BlockColor?.TileHighlightColor ?? new Color(0f, 0f, 0f, 0f);

    public virtual bool CanMove => true;

    public virtual bool CanBlockExit => IsNotAttachedToCounterBracket();

    public virtual bool RVAllowed => false;

    public virtual bool IsTemporaryLocked => false;

    public virtual bool IsTemporaryBlock => false;

    /// <summary>A cost block that cannot leave yet keeps off colour tiles; plain kinds never are.</summary>
    public virtual bool IsLockedCostBlock => false;

    protected IBlockHandler Handler => _handler ?? throw new InvalidOperationException($"Block {Id} has not been initialised.");

    protected BlockSystemConfigs BlockConfigs => _configs ??= new();

    public Transform? GetModelTransform() => _modelTransform;

    /// <summary>Board position (x column, y row) of shape cell [0][0].</summary>
    public virtual Vector2 GetPosition() => new(Transform.Position.X, Transform.Position.Z);

    public virtual void SetPosition(int x, int z) => Transform.LocalPosition = new Vector3(x, Transform.LocalPosition.Y, z);

    /// <summary>The current colour, for gates, detectors and the board.</summary>
    public virtual GameColors GetColor() => _layers?.GetCurrentLayerColor() ?? (Colors.Length > 0 ? Colors[0] : GameColors.Grey);

    public List<List<bool>> GetShapeTable() => ShapeTable;

    public Vector2 GetPositionXZ() => GetPosition();

    public BlockTextureType GetTextureType() => TextureType;

    public BlockSystemConfigs GetConfigs() => BlockConfigs;

    /// <summary>The axis arrows of a one-axis block; none on kinds without a model of their own.</summary>
    public BlockMovementArrows? MovementArrows => _movementArrows;

    /// <summary>The rim round the block; hidden from initialisation on.</summary>
    public BlockOutline? Outline => _outline;

    /// <summary>Template set-up: the model root, the arrows, the outline, the layer component and the shadow, found among the children.</summary>
    public virtual void PopulateComponents()
    {
        _modelTransform = Transform.Find("Models");
        _movementArrows = SceneObject.GetComponentInChildren<BlockMovementArrows>(true);
        _outline = SceneObject.GetComponentInChildren<BlockOutline>(true);
        _layers = SceneObject.GetComponentInChildren<BaseBlockLayer>(true);
        _shadow = SceneObject.GetComponentInChildren<BlockShadow>(true)?.SceneObject;
        Wake();
    }

    /// <summary>Hands the layer component its state, colours and paint sets.</summary>
    public virtual void SetLayerType(BlockLayerType layerType, BlockExitActivationType activationType, GameColors[] colors, BlockColorData[] paintColors)
    {
        EnsureParts();
        _layers?.Initialize(layerType, activationType, colors, paintColors, ShapeType);
        if (paintColors.Length > 0)
        {
            _outline?.Paint(paintColors[0]);
        }
    }

    /// <summary>Kept for the kinds' sake; a block's outline is not switched from here.</summary>
    public void SetOutLineState(bool state)
    {
    }

    public virtual void SetAppropriateMeshForFirstLayerIfStacked(BlockShapeType basePrefabShapeType) =>
        _layers?.SetAppropriateMeshForFirstLayerIfStacked(basePrefabShapeType);

    /// <summary>Called by the factory once the layers are set: handler, shadow, collision data, a fresh group membership.</summary>
    public virtual void Initialize(IBlockHandler handler)
    {
        _handler = handler ?? throw new ArgumentNullException(nameof(handler));
        _configs = handler is IBlockConfigsSource source ? source.Configs : _configs;
        EnsureParts();
        MakeShadowChildOfFirstLayer();
        _outline?.SetEnabled(false);
        // Made now, at rest: the movement takes its rest rotation and model from the block as it is.
        _ = Movement;
        CreateCollisionDetectionData();
        CreateSlots();
        ConnectedBlockData = new ConnectedBlockProperties();
    }

    public void MakeShadowChildOfFirstLayer()
    {
        if (_layers is not null && _shadow is not null)
        {
            _layers.MakeShadowChildOfFirstLayer(_shadow);
        }
    }

    public void SetShadowActive(bool active)
    {
        _shadow?.SetActive(active);
        Wake();
    }

    public virtual void HighlightSelectedBlock() => _layers?.SetScale(MathF.Min(BlockConfigs.BlockScaleOnMove, 0.95f));

    public virtual void UnhighlightSelectedBlock() => _layers?.SetScale(1f);

    public void ScaleUpFromZero(float duration) => _layers?.ScaleUpFromZero(duration);

    public void BupFirstLayer() => _layers?.BupFirstLayer();

    /// <summary>The scene position plus half the table's columns and rows.</summary>
    public Vector3 GetBlockCenter()
    {
        var columns = ShapeTable.Count == 0 ? 0 : ShapeTable[0].Count;
        return Transform.Position + new Vector3(columns / 2f, 0f, ShapeTable.Count / 2f);
    }

    /// <summary>Free unless a group member whose parent's brackets hold it.</summary>
    public bool IsNotAttachedToCounterBracket() => !ConnectedBlockData.IfChild || CanChildExit();

    /// <summary>The group decides; plain groups let every member go.</summary>
    public virtual bool CanChildExit() => ConnectedBlockData.ParentBlock is not ConnectedBlock parent || parent.CanChildExit(this);

    public void DestroyBlock() => SceneObject.Destroy(SceneObject);

    /// <summary>
    /// A group parent lets a member go: the brackets joining it are destroyed (last to first) and the table shrinks
    /// to the remaining members.
    /// </summary>
    public void RemoveChild(BaseBlock child)
    {
        ArgumentNullException.ThrowIfNull(child);
        var data = ConnectedBlockData;
        data.ChildBlocks.Remove(child);
        for (var i = data.Brackets.Count - 1; i >= 0; i--)
        {
            if (!data.Brackets[i].Joins(child))
            {
                continue;
            }
            if (data.Brackets[i].BracketGO is { IsDestroyed: false } obj)
            {
                SceneObject.Destroy(obj);
            }
            data.Brackets.RemoveAt(i);
        }
        if (this is IConnectedShapeParent parent)
        {
            ShapeTable = BlockShapeTableUtilities.OverwriteConfigShapeTableWithChildren(parent, BlockShapeType.ConnectedBlock_1, BlockConfigs);
            RecreateCollisionData();
        }
    }

    public virtual void OnSomeBlockBlockExit(BaseBlock exitedBlock, int count)
    {
    }

    /// <summary>The drag behaviour follows <paramref name="type"/>; the arrows show it in the first paint set's outline colour.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A type other than the three movement types.</exception>
    public void SetMovementType(BlockMovementType type, BlockColorData[] paintColors)
    {
        ArgumentNullException.ThrowIfNull(paintColors);
        if (!Enum.IsDefined(type))
        {
            throw new ArgumentOutOfRangeException("movementType", type, "A block moves on both axes, horizontally only or vertically only.");
        }
        EnsureParts();
        _movementArrows?.SetType(type);
        MovementType = type;
        _movementArrows?.Paint(paintColors);
    }

    /// <summary>A model turned a quarter round shows the other axis's arrow; the movement itself stays.</summary>
    public void TryInvertingMovementArrows(BlockModelData modelData)
    {
        ArgumentNullException.ThrowIfNull(modelData);
        if (!modelData.InvertMovementArrows || _movementArrows is not { } arrows)
        {
            return;
        }
        arrows.SetType(MovementType switch
        {
            BlockMovementType.HorizontalOnly => BlockMovementType.VerticalOnly,
            BlockMovementType.VerticalOnly => BlockMovementType.HorizontalOnly,
            _ => MovementType,
        });
    }

    private void EnsureParts()
    {
        if (_layers is null || _modelTransform is null)
        {
            PopulateComponents();
        }
    }
}
