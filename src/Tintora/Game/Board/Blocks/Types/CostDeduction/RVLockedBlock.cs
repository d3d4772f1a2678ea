using System.Globalization;
using Engine;
using Engine.Effects;
using Engine.Tweening;
using QVKit.Currency;
using QVKit.Rewards;
using Tintora.Board.Blocks.Core;
using Tintora.Level;

namespace Tintora.Board.Blocks.Types.CostDeduction;

/// <summary>
/// A grey block that never moves or leaves and holds no level open: only the paid unlock takes it away, at once
/// after an advertisement and 0.2 s after paying coins.
/// </summary>
public sealed class RVLockedBlock : CostDeductionBlock
{
    private const float CoinRemovalDelay = 0.2f;

    private ParticleSystem? _rvUnlockParticles;
    private bool _isRemoved;
    private bool _isPaid;

    /// <summary>Raised when the block's object is destroyed.</summary>
    public event Action? OnBlockDestroyed;

    public bool IsRemoved => _isRemoved;

    public override bool CanMove => false;

    public override bool CanBlockExit => false;

    public override bool CanBeMagnetized => false;

    public override bool RVAllowed => true;

    public override bool IsTemporaryBlock => true;

    public override bool IsLockedCostBlock => true;

    public override Color TileHighlightColor => new(0f, 0f, 0f, 0f);

    public override GameColors GetColor() => GameColors.Grey;

    public override void PopulateComponents()
    {
        base.PopulateComponents();
        _rvUnlockParticles = SceneObject.GetComponentsInChildren<ParticleSystem>(true).FirstOrDefault(p => p.Name == "UnlockParticles") ?? _rvUnlockParticles;
    }

    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        // Grey whatever colour the record gave it: it is no colour's to take.
        Layers?.PaintFirstLayer(BlockConfigs.GetColorData(GameColors.Grey));
        RVBadge = SceneObject.GetComponentInChildren<RVLockedObject>(true);
        RVBadge?.SetVisible(false);
    }

    /// <summary>The badge found on the block's own template.</summary>
    public RVLockedObject? RVBadge { get; private set; }

    /// <summary>Whatever the block system picked: the family's switches alone decide.</summary>
    public override void CheckIfBlocksAreRVDrivenAndAdjustRVObject(bool rvAllowed, bool adjustPosition)
    {
        var rv = CostConfigs.IsRvDriven(BlockExitActivationType.RVLocked);
        var coins = CostConfigs.IsCoinDriven(BlockExitActivationType.RVLocked);
        RVBadge?.SetVisible(rv || coins);
        if (rv || coins)
        {
            RVBadge?.Initialize(RemovalCost.ToString(CultureInfo.InvariantCulture), coins, rv);
        }
    }

    public override void OnSomeBlockBlockExit(BaseBlock exitedBlock, int count)
    {
    }

    public override void OnGotPunched()
    {
    }

    public override void OnRocketHit(bool willCreateMoreBlocks) => IsAlreadyTargeted = false;

    public override void OnMagnetized(IReadOnlyList<BaseBlock> blocksTaken)
    {
    }

    protected override void OnAllRequiredBlocksExited()
    {
    }

    protected override void OnSingleBlockExited()
    {
    }

    protected override void UpdateRequiredExitCount()
    {
    }

    public override void AdjustAllPropertiesAccordingToModelData(BlockModelData modelData)
    {
    }

    public override void OnRvWatched(Action? onRemoved) => Remove(onRemoved);

    /// <summary>The coins are taken once; the block goes 0.2 s later. A request while one is pending takes nothing.</summary>
    public override void RemoveViaCoins(Action? onRemoved)
    {
        if (_isRemoved || _isPaid || IsDestroyed)
        {
            return;
        }
        _isPaid = true;
        Registry?.CurrencySystem.DeductCurrency(CurrencyType.Coin, RemovalCost, CurrencySink.Block);
        Registry?.AnalyticsSystem.LogCoinEconomyEvent("rv_block", "exit_act_block", 1, "gameplay", RemovalCost);
        Tween.DelayedCall(CoinRemovalDelay, () => Remove(onRemoved)).SetLink(SceneObject);
    }

    /// <summary>Off the board with a burst, once, whichever road asks first.</summary>
    public void Remove(Action? onRemoved)
    {
        if (_isRemoved || IsDestroyed)
        {
            return;
        }
        _isRemoved = true;
        Handler.RemoveBlockFromBoard(this);
        SetShadowActive(false);
        if (_rvUnlockParticles is { } particles)
        {
            particles.Transform.SetParent(Transform.Parent, worldPositionStays: true);
            particles.Play();
            Tween.DelayedCall(2f, () => SceneObject.Destroy(particles.SceneObject)).SetLink(particles.SceneObject);
        }
        onRemoved?.Invoke();
        DestroyBlock();
    }

    protected override void OnDestroy()
    {
        OnBlockDestroyed?.Invoke();
        base.OnDestroy();
    }
}
