using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using QVKit.Currency;
using QVKit.Rewards;
using Tintora.Board.Blocks.Core;
using Tintora.Level;

namespace Tintora.Board.Blocks.Types.Locked;

/// <summary>
/// A block in a glass box that waits for carriers (keys, screwdrivers) before it may move: the count it still needs,
/// its label, the booster hits that count it down, the paid unlock, and the glass with its shatter. The kinds decide
/// what counts and what the arrival of a carrier does.
/// </summary>
public abstract class LockedBoxBlock : BaseBlock, IExitActivationBlock
{
    /// <summary>How long a box that just reached its count refuses a drag.</summary>
    public const float DragLockSeconds = 1.5f;

    private TextLabel? _exitsLeftText;
    private LockedBlockGlass? _glass;
    private LockedBlockUnlockEffect? _unlockEffect;
    private int _exitsLeft;
    private bool _rvAllowed;
    private bool _unlocked;
    private bool _isAnimationInProgress;

    /// <summary>Carriers needed to unlock; the factory sets it before <see cref="Initialize"/>.</summary>
    public int ExitsRequired { get; set; }

    /// <summary>Still needed: 0 unlocked, below 0 after further hits on an unlocked box.</summary>
    public int ExitsLeft => _exitsLeft;

    /// <summary>The box has not been opened yet.</summary>
    public bool Locked => !_unlocked;

    public TextLabel? ExitsLeftText => _exitsLeftText;

    public LockedBlockGlass? Glass => _glass;

    public LockedBlockUnlockEffect? UnlockEffect => _unlockEffect;

    public override bool CanMove => _exitsLeft <= 0;

    public override bool CanBlockExit => _exitsLeft <= 0 && IsNotAttachedToCounterBracket();

    public override bool CanBeMagnetized => CanBlockExit;

    public override bool RVAllowed => _rvAllowed;

    public override bool IsTemporaryLocked => _isAnimationInProgress;

    public override bool IsLockedCostBlock => _exitsLeft > 0;

    /// <summary>Template set-up: the count label, the glass and its shatter.</summary>
    public void BindBox(TextLabel exitsLeftText, LockedBlockGlass glass, LockedBlockUnlockEffect unlockEffect)
    {
        _exitsLeftText = exitsLeftText ?? throw new ArgumentNullException(nameof(exitsLeftText));
        _glass = glass ?? throw new ArgumentNullException(nameof(glass));
        _unlockEffect = unlockEffect ?? throw new ArgumentNullException(nameof(unlockEffect));
    }

    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        MovementArrows?.Hide();
        _exitsLeft = ExitsRequired;
        UpdateRequiredExitCount();
        _glass?.SetActive(true);
        _unlockEffect?.SetActive(false);
        if (_glass is { } glass && Layers?.FirstLayerObject is { } first)
        {
            glass.Transform.SetParent(first.Transform, worldPositionStays: true);
        }
    }

    /// <summary>Records whether the block system picked this box for the paid unlock.</summary>
    public virtual void CheckIfBlocksAreRVDrivenAndAdjustRVObject(bool rvAllowed, bool adjustPosition) => _rvAllowed = rvAllowed;

    /// <summary>A drag is refused while the box still waits or has just reached its count.</summary>
    public override void OnMoveStart(Vector2 fingerPoint)
    {
        if (!CanMove || IsTemporaryLocked)
        {
            OnTouchedAndCantMove();
            return;
        }
        base.OnMoveStart(fingerPoint);
    }

    /// <summary>The box opens: from now on it plays as an ordinary block; a one-axis box shows its arrows.</summary>
    public virtual void OnAllRequiredBlocksExited()
    {
        _unlocked = true;
        if (MovementType != BlockMovementType.BothAxis)
        {
            MovementArrows?.SetType(MovementType);
        }
    }

    /// <summary>The count went down but is not yet zero.</summary>
    public virtual void OnSingleBlockExited() => BupFirstLayer();

    /// <summary>The label shows the count, nothing at 0.</summary>
    public virtual void UpdateRequiredExitCount()
    {
        if (_exitsLeftText is { } label)
        {
            label.Text = _exitsLeft == 0 ? string.Empty : _exitsLeft.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A punch counts one; on an open box it takes a layer or the block as on any block.</summary>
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
        StepOrOpen();
    }

    /// <summary>A magnet counts one; on an open box it takes a layer or the block as on any block.</summary>
    public override void OnMagnetized(IReadOnlyList<BaseBlock> blocksTaken)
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
        StepOrOpen();
    }

    /// <summary>A rocket counts one; on an open box it takes the block as on any block.</summary>
    public override void OnRocketHit(bool willCreateMoreBlocks)
    {
        IsAlreadyTargeted = false;
        _exitsLeft--;
        if (_exitsLeft < 0)
        {
            base.OnRocketHit(willCreateMoreBlocks);
            return;
        }
        StepOrOpen();
    }

    /// <summary>An advertisement watched: open now.</summary>
    public override void OnRvWatched(Action? onRemoved)
    {
        _exitsLeft = 0;
        OnAllRequiredBlocksExited();
        UpdateRequiredExitCount();
    }

    /// <summary>Paid in coins: the price is taken first, then the box opens and the purchase is logged.</summary>
    public override void RemoveViaCoins(Action? onRemoved)
    {
        var registry = QVKit.Frame.Configs.InstalledSystemConfigs;
        registry?.CurrencySystem.DeductCurrency(CurrencyType.Coin, RemovalCost, CurrencySink.Block);
        _exitsLeft = 0;
        OnAllRequiredBlocksExited();
        UpdateRequiredExitCount();
        registry?.AnalyticsSystem.LogCoinEconomyEvent(ExitActivationType.ToString(), "exit_act_block", 1, "gameplay", RemovalCost);
    }

    public override bool CanRemoveViaCoins() =>
        QVKit.Frame.Configs.InstalledSystemConfigs?.CurrencySystem.HaveSufficientCurrency(CurrencyType.Coin, RemovalCost) == true;

    /// <summary>The count at 0: drags are refused for <see cref="DragLockSeconds"/>, then the box moves even under its glass.</summary>
    protected void StartDragLock()
    {
        _isAnimationInProgress = true;
        Tween.DelayedCall(DragLockSeconds, () => _isAnimationInProgress = false).SetLink(SceneObject);
    }

    /// <summary>Counts one carrier on its way (no label refresh: the label follows the arrivals).</summary>
    protected void CountDown() => _exitsLeft--;

    protected void MarkUnlocked() => _unlocked = true;

    /// <summary>At 0 the box opens, above it takes a step; the label follows.</summary>
    protected void StepOrOpen()
    {
        if (_exitsLeft == 0)
        {
            OnAllRequiredBlocksExited();
        }
        else
        {
            OnSingleBlockExited();
        }
        UpdateRequiredExitCount();
    }
}
