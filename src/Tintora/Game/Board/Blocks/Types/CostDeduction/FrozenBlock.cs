/*
 * Covers a block with an ice shell while its exit count is above zero and uncovers it when the
 * count is spent. The base class owns the count; its punches, rockets, exit events and paid
 * unlocks end in two hooks overridden here, one for a step that leaves exits to go and one for
 * reaching zero. Initialize hides the block's layers behind the ice, and Thaw brings them back.
 * Subclasses can change the shell's colour through IceColor, which TintIce reads during
 * Initialize.
 */
using Engine;
using Engine.Devices;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Effects;

namespace Tintora.Board.Blocks.Types.CostDeduction;

/// <summary>
/// A block encased in ice, tinted with its colour: it cannot move until enough exits have happened; each one cracks
/// the ice and at zero it shatters, leaving the block free.
/// </summary>
public class FrozenBlock : CostDeductionBlock
{
    private const float IceTint = 0.45f;

    private StaticIce? _iceStatic;
    private IceBreakEffect? _iceBroken;

    public StaticIce? IceStatic => _iceStatic;

    public IceBreakEffect? IceBroken => _iceBroken;

    public override void PopulateComponents()
    {
        base.PopulateComponents();
        // A search that finds nothing keeps the reference already held.
        _iceStatic = SceneObject.GetComponentInChildren<StaticIce>(true) ?? _iceStatic;
        _iceBroken = SceneObject.GetComponentInChildren<IceBreakEffect>(true) ?? _iceBroken;
    }

    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        Layers?.FirstLayerObject?.SetActive(false);
        Layers?.SecondLayerObject?.SetActive(false);
        _iceStatic?.SetActive(true);
        TintIce();
        _iceBroken?.SetActive(false);
        // The base call has already set the count, so a block that requires 0 exits starts thawed,
        // without the burst or the unlock hook.
        if (ExitsLeft <= 0)
        {
            Thaw(burst: false);
        }
    }

    public override void CheckIfBlocksAreRVDrivenAndAdjustRVObject(bool rvAllowed, bool adjustPosition)
    {
        base.CheckIfBlocksAreRVDrivenAndAdjustRVObject(rvAllowed, adjustPosition);
        ShiftLabelForCoveredShapes();
        // The badge goes under the layer's parent, not the layer itself, which is inactive while
        // the block is frozen.
        if (RVObject is { } badge && Layers?.FirstLayerObject?.Transform.Parent is { } parent)
        {
            badge.Transform.SetParent(parent, worldPositionStays: true);
        }
    }

    /// <summary>Only an unlocked frozen block goes to the magnet, a layer at a time.</summary>
    public override void OnMagnetized(IReadOnlyList<BaseBlock> blocksTaken)
    {
        // Unlike a punch or rocket, a magnet leaves a frozen block's count untouched.
        if (ExitsLeft > 0)
        {
            return;
        }
        if (Layers?.RemoveLayerByMagnet() == true)
        {
            DoubleLayeredExitForMagnet(blocksTaken);
        }
        else
        {
            base.OnMagnetized(blocksTaken);
        }
    }

    protected override void OnSingleBlockExited()
    {
        base.OnSingleBlockExited();
        _iceStatic?.PlayBreakParticle();
        _iceStatic?.Bup();
    }

    protected override void OnAllRequiredBlocksExited()
    {
        base.OnAllRequiredBlocksExited();
        Thaw(burst: true);
    }

    /// <summary>The ice's colour: the block's paint, frosted.</summary>
    protected virtual Color IceColor()
    {
        var paint = BlockColor?.BaseColor ?? Color.White;
        // A paint channel of 0.2 becomes 0.2 + 0.8 × 0.45 = 0.56.
        return Color.Lerp(paint, Color.White, IceTint).WithAlpha(0.88f);
    }

    protected override void Update()
    {
        PollDeveloperKey(Key.U);
    }

    private void TintIce()
    {
        if (_iceStatic?.SceneObject.GetComponentInChildren<Engine.Rendering.MeshRenderer>(true) is { } ice)
        {
            ice.Material.BaseColor = IceColor();
        }
        // The pieces are of the same ice.
        foreach (var shard in _iceBroken?.SceneObject.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(true) ?? [])
        {
            // Shards are paler than the shell: a channel at 0.56 becomes 0.56 + 0.44 × 0.3 =
            // 0.692.
            shard.Material.BaseColor = Color.Lerp(IceColor(), Color.White, 0.3f);
        }
    }

    private void Thaw(bool burst)
    {
        Layers?.FirstLayerObject?.SetActive(true);
        // Only the first layer is switched on directly; the stack is then set from the current
        // layer.
        Layers?.SetStack(CurrentLayer);
        if (!burst)
        {
            _iceStatic?.SetActive(false);
            return;
        }
        _iceStatic?.FadeOut();
        _iceBroken?.Burst();
        _iceStatic?.Bup();
        BupFirstLayer();
    }
}
