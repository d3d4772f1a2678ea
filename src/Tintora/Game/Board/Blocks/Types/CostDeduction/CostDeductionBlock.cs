using System.Globalization;
using Engine;
using Engine.Assets;
using Engine.Devices;
using Engine.Rendering;
using Engine.Tweening;
using QVKit.Currency;
using QVKit.Rewards;
using QVKit.Frame;
using Tintora.Board.Blocks.Core;
using Tintora.Level;

namespace Tintora.Board.Blocks.Types.CostDeduction;

/// <summary>
/// A block that stays stuck until a number of exit events have happened on the board: it shows the count left on its
/// face, counts down on every event (however many blocks the event took), and at zero plays like a plain block of its
/// colour. Boosters hit it like an exit; the paid unlock (an advertisement or coins) frees it at once.
/// </summary>
public abstract class CostDeductionBlock : ExitActivationBlock
{
    private const string LabelName = "ExitsLeft";

    /// <summary>How long a glass box whose count was just spent refuses a drag.</summary>
    public const float DragLockSeconds = 1.5f;

    private TextLabel? _exitsLeftText;
    private RVLockedObject? _rvObject;
    private int _exitsLeft;
    private bool _rvAllowed;
    private bool _isAnimationInProgress;

    /// <summary>Exits needed to unlock; the factory sets it before <see cref="Initialize"/>.</summary>
    public int ExitsRequired { get; set; }

    /// <summary>Exits still needed: 0 once unlocked, below 0 after further hits on an unlocked block.</summary>
    public int ExitsLeft => _exitsLeft;

    /// <summary>The paid-unlock badge, once the block's shape has placed it.</summary>
    public RVLockedObject? RVObject => _rvObject;

    public TextLabel? ExitsLeftText => _exitsLeftText;

    public override bool CanMove => _exitsLeft <= 0;

    public override bool CanBlockExit => _exitsLeft <= 0 && IsNotAttachedToCounterBracket();

    public override bool CanBeMagnetized => CanBlockExit;

    public override bool RVAllowed => _rvAllowed;

    public override bool IsLockedCostBlock => _exitsLeft > 0;

    public override bool IsTemporaryLocked => _isAnimationInProgress;

    /// <summary>The wallet and analytics, when the kit is there (not on a bare board).</summary>
    protected static SystemConfig? Registry => Configs.InstalledSystemConfigs;

    protected BlockCostRemoteConfigsSystem CostConfigs => BlockConfigs.BlockCostConfigs;

    public override void PopulateComponents()
    {
        base.PopulateComponents();
        _exitsLeftText = SceneObject.GetComponentsInChildren<TextLabel>(true).FirstOrDefault(t => t.Name == LabelName) ?? _exitsLeftText;
    }

    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        _exitsLeft = ExitsRequired;
        UpdateRequiredExitCount();
    }

    /// <summary>The base model set-up, then the badge for the shape: made from the configured template at <see cref="BadgePosition"/>, the label turned with the model.</summary>
    public override void AdjustAllPropertiesAccordingToModelData(BlockModelData modelData)
    {
        base.AdjustAllPropertiesAccordingToModelData(modelData);
        Template? template = null;
        BlockConfigs.RVLockedObjectPrefab?.LoadAsset(t => template = t);
        if (template is not null)
        {
            var badge = SceneObject.Instantiate(template, Transform);
            badge.Transform.LocalPosition = BadgePosition(modelData);
            _rvObject = badge.GetComponent<RVLockedObject>();
            _rvObject?.SetVisible(false);
        }
        if (_exitsLeftText is { } label)
        {
            label.Transform.LocalRotation = Rotations.Euler(0f, -modelData.YRotation, 0f) * label.Transform.LocalRotation;
        }
    }

    /// <summary>Where the kind's badge sits on the shape.</summary>
    protected virtual System.Numerics.Vector3 BadgePosition(BlockModelData modelData) => modelData.FrozenAdObjectLocalPosition;

    /// <summary>One exit event on the board: the count goes down until zero; an unlocked block ignores it.</summary>
    public override void OnSomeBlockBlockExit(BaseBlock exitedBlock, int count)
    {
        if (_exitsLeft <= 0)
        {
            return;
        }
        CountDown();
        UpdateRequiredExitCount();
    }

    /// <summary>The punch counts as an exit on the block itself; an unlocked block loses a layer or leaves.</summary>
    public override void OnGotPunched()
    {
        _exitsLeft--;
        if (_exitsLeft < 0)
        {
            if (Layers?.RemoveLayerByPunch() == true)
            {
                DoubleLayeredExit();
            }
            else
            {
                base.OnGotPunched();
            }
            return;
        }
        StepReached();
        UpdateRequiredExitCount();
    }

    /// <summary>A rocket counts like a punch; an unlocked block takes the plain rocket reaction.</summary>
    public override void OnRocketHit(bool willCreateMoreBlocks)
    {
        IsAlreadyTargeted = false;
        _exitsLeft--;
        if (_exitsLeft < 0)
        {
            base.OnRocketHit(willCreateMoreBlocks);
            return;
        }
        StepReached();
        UpdateRequiredExitCount();
    }

    /// <summary>The unlock: the badge goes and a one-axis block shows its arrows. It runs once, on the step to zero.</summary>
    protected virtual void OnAllRequiredBlocksExited()
    {
        _rvObject?.SetVisible(false);
        if (MovementType != BlockMovementType.BothAxis)
        {
            MovementArrows?.SceneObject.SetActive(true);
        }
    }

    /// <summary>A step down that did not reach zero.</summary>
    protected virtual void OnSingleBlockExited() => BupFirstLayer();

    /// <summary>The label shows the count left, nothing at zero.</summary>
    protected virtual void UpdateRequiredExitCount()
    {
        if (_exitsLeftText is { } label)
        {
            label.Text = _exitsLeft == 0 ? string.Empty : _exitsLeft.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Whether the paid unlock is offered: the block system picks the blocks, and a badge shows on a picked block that
    /// still needs 3 exits or more, is larger than one cell, and whose family allows an advertisement or coins.
    /// </summary>
    public virtual void CheckIfBlocksAreRVDrivenAndAdjustRVObject(bool rvAllowed, bool adjustPosition)
    {
        _rvAllowed = rvAllowed;
        if (!rvAllowed || _exitsLeft < BadgeMinimumExitsLeft)
        {
            _rvObject?.SetVisible(false);
            return;
        }
        var rv = CostConfigs.IsRvDriven(ExitActivationType);
        var coins = CostConfigs.IsCoinDriven(ExitActivationType);
        if (ShapeType != BlockShapeType.Square_1x1 && (rv || coins))
        {
            _rvObject?.SetVisible(true);
            _rvObject?.Initialize(RemovalCost.ToString(CultureInfo.InvariantCulture), coins, rv);
        }
        else
        {
            _rvObject?.SetVisible(false);
        }
    }

    /// <summary>The fewest exits left with which the badge shows.</summary>
    protected virtual int BadgeMinimumExitsLeft => 3;

    /// <summary>The label's shift for the three shapes whose face would otherwise cover it.</summary>
    protected void ShiftLabelForCoveredShapes()
    {
        if (ShapeType is BlockShapeType.L_2x2_270 or BlockShapeType.L_2x3_270 or BlockShapeType.Flipped_L_3x2_0 && _exitsLeftText is { } label)
        {
            var t = label.Transform;
            t.LocalPosition += System.Numerics.Vector3.Transform(new System.Numerics.Vector3(0f, 0f, 0.5f), t.LocalRotation);
        }
    }

    /// <summary>An advertisement was watched for this block: it unlocks at once.</summary>
    public override void OnRvWatched(Action? onRemoved)
    {
        if (_exitsLeft <= 0)
        {
            return;
        }
        _exitsLeft = 0;
        _rvObject?.SetVisible(false);
        OnAllRequiredBlocksExited();
        UpdateRequiredExitCount();
    }

    /// <summary>
    /// The coins are taken first, then the block unlocks and the purchase is logged. A block whose unlock has already
    /// happened (or that left the board) takes nothing: one unlock is paid once.
    /// </summary>
    public override void RemoveViaCoins(Action? onRemoved)
    {
        if (_exitsLeft <= 0 || IsDestroyed)
        {
            return;
        }
        Registry?.CurrencySystem.DeductCurrency(CurrencyType.Coin, RemovalCost, CurrencySink.Block);
        _exitsLeft = 0;
        _rvObject?.SetVisible(false);
        OnAllRequiredBlocksExited();
        UpdateRequiredExitCount();
        Registry?.AnalyticsSystem.LogCoinEconomyEvent(string.Format(CultureInfo.InvariantCulture, "{0}", ExitActivationType), "exit_act_block", 1, "gameplay", RemovalCost);
    }

    public override bool CanRemoveViaCoins() => Registry?.CurrencySystem.HaveSufficientCurrency(CurrencyType.Coin, RemovalCost) ?? false;

    /// <summary>The start of a drag: a block that may not move yet only shakes.</summary>
    public override void OnMoveStart(System.Numerics.Vector2 fingerPoint)
    {
        if (!CanMove || IsTemporaryLocked)
        {
            OnTouchedAndCantMove();
            return;
        }
        base.OnMoveStart(fingerPoint);
    }

    /// <summary>A waiting block keeps listening for its developer key in development builds.</summary>
    protected override bool HasFrameWork => _exitsLeft > 0 && Runtime.Current.Application.IsDevelopmentBuild;

    /// <summary>Development builds: the key counts this block down once, as an exit event of no block.</summary>
    protected void PollDeveloperKey(Key key)
    {
        if (Runtime.Current.Application.IsDevelopmentBuild && Engine.Input.GetKeyDown(key) && _exitsLeft > 0)
        {
            CountDown();
            UpdateRequiredExitCount();
        }
    }

    /// <summary>Whether a booster is being used in the level (the crates and question marks then stay put).</summary>
    protected static bool IsBoosterActive() => Registry is { } registry && registry.BoostersSystem.IsBoosterActive() != QVKit.Boosters.BoosterType.None;

    /// <summary>The magnet took the block itself: counted like a punch, with the magnet's own layer and block reactions.</summary>
    protected void ApplyChangesForMagnet(IReadOnlyList<BaseBlock> blocksTaken)
    {
        ArgumentNullException.ThrowIfNull(blocksTaken);
        _exitsLeft--;
        if (_exitsLeft < 0)
        {
            if (Layers?.RemoveLayerByMagnet() == true)
            {
                DoubleLayeredExitForMagnet(blocksTaken);
            }
            else
            {
                base.OnMagnetized(blocksTaken);
            }
            return;
        }
        StepReached();
        UpdateRequiredExitCount();
    }

    /// <summary>
    /// The glass boxes' answer to the magnet: nothing to pull while the box is shut; once open, the layer that leaves
    /// next only when the count, less the carriers of <paramref name="opener"/>'s kind the magnet is taking, is spent.
    /// </summary>
    protected Transform? CurrentTransformOnceOpen(bool unlocked, BlockActivatorType opener)
    {
        if (!unlocked)
        {
            return null;
        }
        var (count, activator) = Handler.TotalRemovingBlocksOnMagnet;
        var pending = activator == opener ? count : 0;
        return ExitsLeft - pending <= 0 ? base.CurrentTransform : null;
    }

    /// <summary>Counts one without the step or the unlock: the glass boxes show both when their key or screwdriver lands.</summary>
    protected void CountDownUntilArrival() => _exitsLeft--;

    /// <summary>The count was just spent by a carrier on its way: drags are refused for <see cref="DragLockSeconds"/>.</summary>
    protected void StartDragLock()
    {
        _isAnimationInProgress = true;
        Tween.DelayedCall(DragLockSeconds, () => _isAnimationInProgress = false).SetLink(SceneObject);
    }

    private void CountDown()
    {
        _exitsLeft--;
        StepReached();
    }

    private void StepReached()
    {
        if (_exitsLeft == 0)
        {
            OnAllRequiredBlocksExited();
        }
        else if (_exitsLeft > 0)
        {
            OnSingleBlockExited();
        }
    }
}
