/*
 * Counts down block exits reported from the whole board and keeps the gate shut until the count
 * reaches 0. The constructor places two visuals for the gate's configured width, the ice with its
 * counter and a hidden burst effect, and hides the gate's arrow. OnBlockExited then drives
 * everything: it lowers the count that IsAvailable reads and, on reaching 0, swaps ice for burst
 * once.
 */
using QVKit.Frame;

namespace Tintora.Board.ExitGates.States;

/// <summary>A gate under ice: it opens for good once the board has seen as many block exits as it needs.</summary>
public sealed class FrozenGateState : GateState
{
    private readonly ExitGate _gate;
    private readonly GateStaticIceBlock? _gateStaticIceBlock;
    private readonly GateBrokenIceBlockEffect? _gateBrokenIceBlockEffect;
    private int _blockExitsNeeded;
    /// <summary>
    /// Latches to false at the break, so the burst and the arrow's return happen a single time.
    /// </summary>
    private bool _isFrozen = true;

    public FrozenGateState(ExitGate gate, GateStatePrefabsSo templates, int blockExitsNeeded)
    {
        _gate = gate ?? throw new ArgumentNullException(nameof(gate));
        ArgumentNullException.ThrowIfNull(templates);
        var height = Configs.GameConfigs.ExitSystemConfigs.FrozenYPosOffset;
        _gateStaticIceBlock = GateMechanism.Place(gate, templates.GetStaticIceBlockPrefab(gate.ConfiguredSize), height)?.GetComponent<GateStaticIceBlock>();
        _gateBrokenIceBlockEffect = GateMechanism.Place(gate, templates.GetBrokenIceBlockPrefab(gate.ConfiguredSize), height)?.GetComponent<GateBrokenIceBlockEffect>();
        _blockExitsNeeded = blockExitsNeeded;
        gate.SetArrowState(false);
        _gateStaticIceBlock?.Initialize(gate.Direction, _blockExitsNeeded);
        _gateBrokenIceBlockEffect?.SetActive(false);
    }

    public int BlockExitsNeeded => _blockExitsNeeded;

    public bool IsFrozen => _isFrozen;

    public GateStaticIceBlock? Ice => _gateStaticIceBlock;

    public override bool IsAvailable() => _blockExitsNeeded <= 0;

    /// <summary>The count goes down by every block that left; at 0 the ice breaks, and later events change nothing.</summary>
    public override void OnBlockExited(int noOfBlocksAffected)
    {
        if (!_isFrozen)
        {
            return;
        }
        // One event can remove several blocks and overshoot: needing 3, two events of 2 give 1,
        // then -1, which is set to 0 below.
        _blockExitsNeeded -= noOfBlocksAffected;
        if (_blockExitsNeeded <= 0)
        {
            _blockExitsNeeded = 0;
            _isFrozen = false;
            _gate.SetArrowState(true);
            _gateStaticIceBlock?.Unfreeze();
            _gateBrokenIceBlockEffect?.Burst();
        }
        // Runs after the clamp, so the ice is never handed a negative count; the breaking exit
        // passes 0, after Unfreeze.
        _gateStaticIceBlock?.OnBlockExited(_blockExitsNeeded);
    }

    public override void FadeOutGateMechanism()
    {
        // Ice that is missing for this width or already inactive has nothing to fade.
        if (_gateStaticIceBlock is { } ice && ice.SceneObject.ActiveInHierarchy)
        {
            var configs = Configs.GameConfigs.ExitSystemConfigs;
            FadeOutRenderers(ice.Transform, configs.GateMechanismFadeOutDuration, configs.GateMechanismFadeOutEase);
        }
    }
}
