using Engine.Tweening;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Effects;
using Tintora.Level;

namespace Tintora.Board.Blocks.Types.CostDeduction;

/// <summary>
/// A wooden crate that stands where it is until enough exits have happened; then it breaks and the blocks packed
/// inside it join the board at their recorded cells.
/// </summary>
public class WoodenBlock : CostDeductionBlock
{
    private BlockData[] _blocksWithin = [];
    private StaticWood? _staticWood;
    private WoodBreakEffect? _brokenWood;

    /// <summary>The records of the blocks in the crate (the level record's own; never changed).</summary>
    public override IReadOnlyList<BlockData> BlocksWithin => _blocksWithin;

    public StaticWood? StaticWood => _staticWood;

    public WoodBreakEffect? BrokenWood => _brokenWood;

    public override bool CanBeMagnetized => false;

    public void SetBlocksWithin(BlockData[] records) => _blocksWithin = records ?? throw new ArgumentNullException(nameof(records));

    public override void PopulateComponents()
    {
        base.PopulateComponents();
        _staticWood = SceneObject.GetComponentInChildren<StaticWood>(true) ?? _staticWood;
        _brokenWood = SceneObject.GetComponentInChildren<WoodBreakEffect>(true) ?? _brokenWood;
    }

    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        Layers?.FirstLayerObject?.SetActive(false);
        Layers?.SecondLayerObject?.SetActive(false);
        _staticWood?.SetActive(true);
        _brokenWood?.SetActive(false);
    }

    protected override System.Numerics.Vector3 BadgePosition(BlockModelData modelData) => modelData.WoodenAdObjectLocalPosition;

    public override void CheckIfBlocksAreRVDrivenAndAdjustRVObject(bool rvAllowed, bool adjustPosition)
    {
        base.CheckIfBlocksAreRVDrivenAndAdjustRVObject(rvAllowed, adjustPosition);
        if (adjustPosition)
        {
            ShiftLabelForCoveredShapes();
        }
        if (RVObject is { } badge && _staticWood?.Transform.Parent is { } parent)
        {
            badge.Transform.SetParent(parent, worldPositionStays: true);
        }
    }

    /// <summary>Crates never go to the magnet.</summary>
    public override void OnMagnetized(IReadOnlyList<BaseBlock> blocksTaken)
    {
    }

    protected override void OnSingleBlockExited()
    {
        base.OnSingleBlockExited();
        _staticWood?.PlayBreakParticle();
        _staticWood?.Bup();
    }

    /// <summary>The break: off the board, the contents out, the planks thrown, the rest hidden 2 s later.</summary>
    protected override void OnAllRequiredBlocksExited()
    {
        base.OnAllRequiredBlocksExited();
        Handler.RemoveBlockFromBoard(this);
        AddBlocksWithinToBoard();
        _staticWood?.SetActive(false);
        _brokenWood?.Burst();
        SetShadowActive(false);
        BupFirstLayer();
        Tween.DelayedCall(2f, () => Layers?.ToggleLayerObject(false)).SetLink(SceneObject);
    }

    protected virtual void AddBlocksWithinToBoard()
    {
        if (_blocksWithin.Length > 0)
        {
            Handler.AddBlocksWithinBlockToBoard(_blocksWithin);
        }
    }

    protected override void Update()
    {
        PollDeveloperKey(Engine.Devices.Key.B);
    }
}
