using System.Numerics;
using Engine;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types.CostDeduction;
using Tintora.Level;

namespace Tintora.Board.Blocks.Types.Locked;

/// <summary>
/// A glass box with a keyhole. It counts the key carriers that leave the board (each counts every box); a carrier's
/// key flies to the first box still locked, and the key that arrives when the count is spent opens it.
/// </summary>
public sealed class LockedBlock : CostDeductionBlock, ILockedKeyBlock
{
    private const float DoubleLayerLift = 0.2f;

    private LockedBlockGlass? _glass;
    private LockedBlockKeyHole? _keyhole;
    private LockedBlockUnlockEffect? _unlockEffect;
    private bool _unlocked;

    /// <summary>The box has not been opened yet.</summary>
    public bool Locked => !_unlocked;

    /// <summary>The magnet pulls the box only once it is open and its count is spent (by the key carriers it takes too).</summary>
    public override Transform? CurrentTransform => CurrentTransformOnceOpen(_unlocked, BlockActivatorType.Key);

    public LockedBlockGlass? Glass => _glass;

    public LockedBlockKeyHole? KeyHole => _keyhole;

    public LockedBlockUnlockEffect? UnlockEffect => _unlockEffect;

    /// <summary>A picked box shows its badge whatever its count.</summary>
    protected override int BadgeMinimumExitsLeft => 0;

    /// <summary>Template set-up: the glass, its keyhole and its shatter.</summary>
    public void BindBox(LockedBlockGlass glass, LockedBlockKeyHole keyhole, LockedBlockUnlockEffect unlockEffect)
    {
        _glass = glass ?? throw new ArgumentNullException(nameof(glass));
        _keyhole = keyhole ?? throw new ArgumentNullException(nameof(keyhole));
        _unlockEffect = unlockEffect ?? throw new ArgumentNullException(nameof(unlockEffect));
    }

    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        _glass?.CoverFirstLayer(Layers?.FirstLayerObject);
        _unlockEffect?.SetActive(false);
        if (Layers?.PaintColors is { Count: > 0 } paints)
        {
            _keyhole?.PaintKeyHole(paints[0]);
        }
        if (CurrentLayer == BlockLayerType.Double)
        {
            foreach (var t in new[] { _keyhole?.Transform, ExitsLeftText?.Transform })
            {
                if (t is not null)
                {
                    t.LocalPosition += new Vector3(0f, DoubleLayerLift, 0f);
                }
            }
        }
    }

    /// <summary>How far below the keyhole the paid-unlock badge sits, so the two never cover each other.</summary>
    private const float BadgeBelowKeyhole = 0.3f;

    protected override Vector3 BadgePosition(BlockModelData modelData) =>
        modelData.LockedAdObjectLocalPosition with { Z = modelData.LockedAdObjectLocalPosition.Z - BadgeBelowKeyhole };

    /// <summary>The base placement; the keyhole turns with the model as the label does.</summary>
    public override void AdjustAllPropertiesAccordingToModelData(BlockModelData modelData)
    {
        base.AdjustAllPropertiesAccordingToModelData(modelData);
        if (_keyhole is { } keyhole)
        {
            keyhole.Transform.LocalRotation = Rotations.Euler(0f, -modelData.YRotation, 0f) * keyhole.Transform.LocalRotation;
        }
    }

    /// <summary>The base decision with no minimum count; the badge rides on the first layer.</summary>
    public override void CheckIfBlocksAreRVDrivenAndAdjustRVObject(bool rvAllowed, bool adjustPosition)
    {
        base.CheckIfBlocksAreRVDrivenAndAdjustRVObject(rvAllowed, adjustPosition);
        if (RVObject is { } badge && Layers?.FirstLayerObject is { } first)
        {
            badge.Transform.SetParent(first.Transform, worldPositionStays: true);
        }
    }

    public Vector3 GetKeyPosition() => _keyhole?.Position ?? GetBlockCenter();

    /// <summary>
    /// A key carrier's final exit counts (its top layer leaving through a gate does not); the key itself comes later.
    /// The step that spends the count locks drags for a moment.
    /// </summary>
    public override void OnSomeBlockBlockExit(BaseBlock exitedBlock, int count)
    {
        ArgumentNullException.ThrowIfNull(exitedBlock);
        if (ExitsLeft <= 0 || exitedBlock.ActivatorType != BlockActivatorType.Key || exitedBlock.CurrentLayer != BlockLayerType.Single)
        {
            return;
        }
        var wasLast = ExitsLeft == 1;
        CountDownUntilArrival();
        if (wasLast)
        {
            StartDragLock();
        }
    }

    /// <summary>A magnet counts one; on an open box it takes a layer or the block as on any block.</summary>
    public override void OnMagnetized(IReadOnlyList<BaseBlock> blocksTaken) => ApplyChangesForMagnet(blocksTaken);

    /// <summary>A key turned in the keyhole: the box bumps and shows its count; the key that finds it spent opens it.</summary>
    public void OnKeyReached()
    {
        if (!Locked)
        {
            return;
        }
        BupFirstLayer();
        _glass?.Bup();
        UpdateRequiredExitCount();
        if (ExitsLeft != 0)
        {
            _glass?.PlayParticles();
        }
        else
        {
            OnAllRequiredBlocksExited();
        }
        UpdateRequiredExitCount();
    }

    /// <summary>The keyhole bounces away, the glass clears and shatters.</summary>
    protected override void OnAllRequiredBlocksExited()
    {
        base.OnAllRequiredBlocksExited();
        _unlocked = true;
        _keyhole?.FadeOut();
        _glass?.FadeOut();
        _unlockEffect?.Burst();
        _glass?.Bup();
        BupFirstLayer();
    }

    /// <summary>Bought open: no carrier's key is needed any more, whichever box it was meant for.</summary>
    public override void OnRvWatched(Action? onRemoved) => BuyOpen(() => base.OnRvWatched(onRemoved));

    public override void RemoveViaCoins(Action? onRemoved) => BuyOpen(() => base.RemoveViaCoins(onRemoved));

    private void BuyOpen(Action unlock)
    {
        // A box that has already reached its count (or left) is not bought, and the keys stay.
        if (ExitsLeft <= 0 || IsDestroyed)
        {
            return;
        }
        unlock();
        Handler.DisableKeysOnBlocks();
    }
}
