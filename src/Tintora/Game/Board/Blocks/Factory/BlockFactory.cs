/*
 * CreateBlocks is the batch entry point: for each record it builds one block through CreateBlock,
 * then hands the same list to CreateConnectingBlocks, which adds and links the members of a group.
 * CreateBlock resolves a template name with GetPrefab, instantiates it under the container and
 * fills the block in a fixed order, so that all record data is in place before Initialize runs.
 * The adjustment to the shape's model data comes last. The only state kept between calls is the id
 * counter, which CreateBlocks alone advances; the other public methods take their ids from the
 * caller.
 */
using Engine;
using Tintora.Board.Blocks.Connected;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types.CostDeduction;
using Tintora.Board.Blocks.Types.ExitActivation;
using Tintora.Board.Blocks.Types.ExitUrgency;
using Tintora.Level;

namespace Tintora.Board.Blocks.Factory;

/// <summary>
/// Turns block records into live blocks: picks the template by kind and shape, gives each block its id, table,
/// colours, movement and layers, and links a connected group's members to their parent. Ids run in depth-first
/// record order and continue across calls until a reset (rocket fragments, crate contents).
/// </summary>
public partial class BlockFactory
{
    private readonly BlockSystemConfigs _configs;
    private readonly BlockSystemConfigsReferences _blockSystemConfigsReferences;
    private readonly BlockModelDataDB _blockModelDataDB;
    private readonly Transform _container;
    private readonly IBlockHandler _blockHandler;
    /// <summary>
    /// The next free id. Calling CreateBlock or CreateConnectingBlocks directly does not move it,
    /// so such a caller has to keep its ids apart from those given out here.
    /// </summary>
    private int _nextBlockId;

    public BlockFactory(IBlockHandler blockHandler, Transform container, BlockSystemConfigs configs,
        BlockSystemConfigsReferences blockSystemConfigsReferences, BlockModelDataDB blockModelDataDB)
    {
        _blockHandler = blockHandler ?? throw new ArgumentNullException(nameof(blockHandler));
        _container = container ?? throw new ArgumentNullException(nameof(container));
        _configs = configs ?? throw new ArgumentNullException(nameof(configs));
        _blockSystemConfigsReferences = blockSystemConfigsReferences ?? throw new ArgumentNullException(nameof(blockSystemConfigsReferences));
        _blockModelDataDB = blockModelDataDB ?? throw new ArgumentNullException(nameof(blockModelDataDB));
    }

    /// <summary>Every block of the records, each record's block followed by its group members.</summary>
    public BaseBlock[] CreateBlocks(BlockData[] data, bool resetNextBlockID)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (resetNextBlockID)
        {
            _nextBlockId = 0;
        }
        var blocks = new List<BaseBlock>();
        foreach (var record in data)
        {
            var id = _nextBlockId;
            blocks.Add(CreateBlock(id, record, _blockHandler));
            // The members take the ids right after their parent, and the returned value starts the
            // next record. From 0, a plain record, a group of two and another plain record get 0,
            // then 1 with members 2 and 3, then 4.
            _nextBlockId = CreateConnectingBlocks(id + 1, record, blocks);
        }
        return [.. blocks];
    }

    /// <summary>The members of a connected record, from id <paramref name="id"/>; returns the next free id. Groups are one level deep.</summary>
    public int CreateConnectingBlocks(int id, BlockData blockData, List<BaseBlock> baseBlocksList)
    {
        ArgumentNullException.ThrowIfNull(blockData);
        ArgumentNullException.ThrowIfNull(baseBlocksList);
        if (!blockData.IsGroup)
        {
            // A plain record uses no further ids, so the id passed in is still the next free one.
            return id;
        }
        // The parent is taken to be the last block in the list, so this must run directly after
        // the parent was added and before anything else is appended. An empty list throws here.
        var parent = baseBlocksList[^1];
        // The group flags are set once CreateBlock has returned, which means after Initialize;
        // code that runs during Initialize cannot rely on this link.
        parent.ConnectedBlockData.IfConnected = true;
        parent.ConnectedBlockData.IfParent = true;
        // A group record does not always yield a ConnectedBlock, because GetPrefab puts the bomb
        // kinds ahead of the connected one. The members then still point to their parent, but no
        // child list or counter brackets are filled.
        var group = parent as ConnectedBlock;
        if (group is not null)
        {
            group.CounterBrackets = blockData.ConnectionData.CounterBrackets;
        }
        var members = blockData.Children;
        for (var i = 0; i < members.Length; i++)
        {
            var child = CreateBlock(id + i, members[i], _blockHandler);
            baseBlocksList.Add(child);
            child.ConnectedBlockData.ParentBlock = parent;
            child.ConnectedBlockData.IfConnected = true;
            child.ConnectedBlockData.IfChild = true;
            group?.ChildBlocks.Add(child);
        }
        return id + members.Length;
    }

    /// <exception cref="KeyNotFoundException">A shape, colour or template the configuration does not have.</exception>
    public virtual BaseBlock CreateBlock(int id, BlockData data, IBlockHandler blockHandler)
    {
        // Being virtual and called for parents and members alike, an override changes how both are
        // built.
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(blockHandler);
        var modelData = _blockModelDataDB.GetModelData(data.ShapeType);
        var activation = data.ExitActivationData.ActivationType;
        // An RVLocked block has a template for its own shape; the other kinds start from the base
        // shape named by the model data and are adjusted to it at the end.
        var templateShape = activation == BlockExitActivationType.RVLocked ? data.ShapeType : modelData.BasePrefabShapeType;
        var template = GetPrefab(templateShape, data.ExitUrgencyData.UrgencyType, data.TextureType, data.ExitActivationData, data.ActivatorType, data.IsGroup);
        var obj = SceneObject.Instantiate(template, _container);
        var block = obj.GetComponent<BaseBlock>() ?? throw new KeyNotFoundException($"The block template {template} carries no block.");
        block.Id = id;
        block.EditorId = data.EditorId;
        block.Height = 1f;
        // The table is copied so that a block changing its cells does not alter the configured
        // shape that other blocks are built from.
        block.ShapeTable = QVKit.Utils.Utility.DeepCopyShapeTable(_configs.GetShapeData(data.ShapeType).ShapeTable);
        block.ShapeType = data.ShapeType;
        // A group's parent is grey whatever colours its record lists; its members are built from
        // their own records and keep theirs.
        block.Colors = data.IsGroup ? [GameColors.Grey] : data.Colors;
        block.TextureType = data.TextureType;
        block.ActivatorType = data.ActivatorType;
        block.ExitActivationType = activation;
        block.RemovalCost = _configs.BlockCostConfigs.GetCost(activation);
        if (block is CostDeductionBlock cost)
        {
            // RVLocked ignores the count in its record and starts at 0.
            cost.ExitsRequired = activation == BlockExitActivationType.RVLocked ? 0 : data.ExitActivationData.ExitsRequired;
        }
        if (block is WoodenBlock crate)
        {
            crate.SetBlocksWithin(data.ConnectionData?.ConnectedBlocks ?? []);
        }
        ConfigureLocksAndCarriers(block, data);
        // One paint set per colour, in the same order, so that an index into the colours also fits
        // the paint.
        var paint = block.Colors.Select(_configs.GetColorData).ToArray();
        block.SetMovementType(data.MovementType, paint);
        block.SetLayerType(data.LayerType, activation, block.Colors, paint);
        // This follows SetLayerType because the stacked form depends on the layer state: only a
        // double block has a top layer to stand on a lower one.
        block.SetAppropriateMeshForFirstLayerIfStacked(templateShape);
        SetMechanicState(block, data);
        block.Initialize(blockHandler);
        if (block is RVLockedBlock)
        {
            block.TryInvertingMovementArrows(modelData);
        }
        else
        {
            block.AdjustAllPropertiesAccordingToModelData(modelData);
        }
        return block;
    }

    /// <summary>The registered template name for the kind and shape; the first matching row of the kind order wins.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A texture the kind has no template for.</exception>
    /// <exception cref="KeyNotFoundException">The kind's list has no entry for the shape.</exception>
    public string GetPrefab(BlockShapeType shapeType, BlockExitUrgencyType blockExitUrgencyType, BlockTextureType textureType,
        BlockCreationExitActivationData exitActivation, BlockActivatorType activatorType, bool EstablishConnection)
    {
        ArgumentNullException.ThrowIfNull(exitActivation);
        var refs = _blockSystemConfigsReferences;
        // Row order decides when a record fits several kinds: urgency, group, carrier, exit
        // activation, then texture. A frozen block carrying a key gets the keyed template, and a
        // striped frozen one the frozen template. Groups ignore the requested shape and look up
        // ConnectedBlock_1.
        var (folder, list, shape) = (blockExitUrgencyType, EstablishConnection, activatorType, exitActivation.ActivationType, textureType) switch
        {
            (BlockExitUrgencyType.ExitBomb, _, _, _, _) => ("ExitBombBlocks/", refs.ExitBombBlocksPrefabsByName, shapeType),
            (BlockExitUrgencyType.TimeBomb, _, _, _, _) => ("TimeBombBlocks/", refs.TimeBombBlocksPrefabsByName, shapeType),
            (_, true, _, _, _) => ("ConnectedBlocks/", refs.ConnectedBlocksPrefabsByName, BlockShapeType.ConnectedBlock_1),
            (_, _, BlockActivatorType.Screwed, _, BlockTextureType.None or BlockTextureType.Stripe) => ("SimpleScrewedBlocks/", refs.SimpleScrewedBlockPrefabsByName, shapeType),
            (_, _, BlockActivatorType.Key, _, BlockTextureType.None) => ("SimpleKeyedBlocks/", refs.SimpleKeyedBlockPrefabsByName, shapeType),
            (_, _, BlockActivatorType.Key or BlockActivatorType.Screwed, _, _) => throw new ArgumentOutOfRangeException(nameof(textureType), textureType, "No carrier template has this texture."),
            (_, _, _, BlockExitActivationType.UnfreezeOnExit, _) => ("SimpleFrozenBlocks/", refs.SimpleFrozenBlockPrefabsByName, shapeType),
            (_, _, _, BlockExitActivationType.KeyedBlockExit, _) => ("SimpleLockedBlocks/", refs.SimpleLockedBlockPrefabsByName, shapeType),
            (_, _, _, BlockExitActivationType.BreakOnExit, _) => ("SimpleWoodenBlocks/", refs.SimpleWoodenBlockPrefabsByName, shapeType),
            (_, _, _, BlockExitActivationType.ScrewedBlockExit, _) => ("SimpleScrewedLockedBlocks/", refs.SimpleScrewedLockedBlockPrefabsByName, shapeType),
            (_, _, _, BlockExitActivationType.RVLocked, _) => ("RvLockedBlocks/", refs.RVBlockPrefabsByName, shapeType),
            (_, _, _, BlockExitActivationType.RevealOnExit, _) => ("SimpleQuestionMarkBlocks/", refs.SimpleQuestionMarkBlockByName, shapeType),
            (_, _, _, BlockExitActivationType.MoveableWood, _) => ("SimpleMoveableWoodenBlocks/", refs.SimpleMoveableWoodenBlockPrefabsByName, shapeType),
            (_, _, _, BlockExitActivationType.ToggleBlock, _) => ("ToggleBlocks/", refs.ToggleBlocksByName, shapeType),
            (_, _, _, BlockExitActivationType.ColorSwappingBlock, _) => ("ColorSwappingBlocks/", refs.ColorSwappingBlocksByName, shapeType),
            (_, _, _, _, BlockTextureType.Stripe) => ("StripedBlocks/", refs.StripedBlockPrefabsByName, shapeType),
            (_, _, _, _, BlockTextureType.None) => ("SimpleBlocks/", refs.SimpleBlockPrefabsByName, shapeType),
            _ => throw new ArgumentOutOfRangeException(nameof(textureType), textureType, "No block template has this texture."),
        };
        // With duplicate entries for a shape, the first one in the list is used.
        var entry = list.FirstOrDefault(e => e.BlockShapeType == shape)
            ?? throw new KeyNotFoundException($"No {folder.TrimEnd('/')} template for shape {shape}.");
        return folder + entry.BaseBlockName;
    }

    /// <summary>What a mechanic kind takes from its record before it initialises: a toggle's start state, a bomb's count.</summary>
    private static void SetMechanicState(BaseBlock block, BlockData data)
    {
        // UrgencyCost is read as moves for an exit bomb and as time for a time bomb. Other kinds
        // pass through unchanged.
        switch (block)
        {
            case ToggleBlock toggle:
                toggle.IsToggleOpen = data.ExitActivationData.DefaultToggleOpen;
                break;
            case ExitBombBlock exitBomb:
                exitBomb.UrgencyMoves = data.ExitUrgencyData.UrgencyCost;
                break;
            case BombBlock timeBomb:
                timeBomb.UrgencyTime = data.ExitUrgencyData.UrgencyCost;
                break;
        }
    }
}
