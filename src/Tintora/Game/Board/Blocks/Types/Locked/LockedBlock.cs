using System.Numerics;
using Tintora.Board.Blocks.Core;
using Tintora.Level;

namespace Tintora.Board.Blocks.Types.Locked;

/// <summary>
/// A glass box with a keyhole. It counts the key carriers that leave the board (each counts every box); a carrier's
/// key flies to the first box still locked, and the key that arrives when the count is spent opens it.
/// </summary>
public sealed class LockedBlock : LockedBoxBlock, ILockedKeyBlock
{
    private const float DoubleLayerLift = 0.2f;

    private LockedBlockKeyHole? _keyhole;

    public LockedBlockKeyHole? KeyHole => _keyhole;

    /// <summary>Template set-up.</summary>
    public void BindKeyHole(LockedBlockKeyHole keyhole) => _keyhole = keyhole ?? throw new ArgumentNullException(nameof(keyhole));

    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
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
        CountDown();
        if (wasLast)
        {
            StartDragLock();
        }
    }

    /// <summary>A key turned in the keyhole: the box bumps and shows its count; the key that finds it spent opens it.</summary>
    public void OnKeyReached()
    {
        if (!Locked)
        {
            return;
        }
        BupFirstLayer();
        Glass?.Bup();
        UpdateRequiredExitCount();
        if (ExitsLeft != 0)
        {
            Glass?.PlayParticles();
        }
        else
        {
            OnAllRequiredBlocksExited();
        }
        UpdateRequiredExitCount();
    }

    /// <summary>The keyhole bounces away, the glass clears and shatters.</summary>
    public override void OnAllRequiredBlocksExited()
    {
        base.OnAllRequiredBlocksExited();
        _keyhole?.FadeOut();
        Glass?.FadeOut();
        UnlockEffect?.Burst();
        Glass?.Bup();
        BupFirstLayer();
    }

    /// <summary>Bought open: no carrier's key is needed any more, whichever box it was meant for.</summary>
    public override void OnRvWatched(Action? onRemoved)
    {
        base.OnRvWatched(onRemoved);
        Handler.DisableKeysOnBlocks();
    }

    public override void RemoveViaCoins(Action? onRemoved)
    {
        base.RemoveViaCoins(onRemoved);
        Handler.DisableKeysOnBlocks();
    }
}
