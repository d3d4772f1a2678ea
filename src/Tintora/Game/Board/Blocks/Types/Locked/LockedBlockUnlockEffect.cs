using System.Numerics;
using Engine.Physics;
using Tintora.Board.Blocks.Effects;

namespace Tintora.Board.Blocks.Types.Locked;

/// <summary>The glass of an opened box shattering: its pieces are thrown apart on their rigid bodies, fade and shrink away.</summary>
public sealed class LockedBlockUnlockEffect : BreakEffect
{
    protected override string MismatchName => nameof(LockedBlockUnlockEffect);

    protected override (float From, float To, float Duration) FadeInValues(BlockSystemConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        return (configs.LockedBlockGlassBreakInitialFade, configs.LockedBlockGlassBreakFinalFade, configs.LockedBlockGlassBreakFadeDuration);
    }

    /// <summary>
    /// The pieces burst from the middle of the pane rather than each from under itself: the board is seen from above,
    /// where shards thrown straight up would only seem to shrink in place.
    /// </summary>
    protected override void AddForceToPieces(RigidBody body, Vector3 torque, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(body);
        var pieces = SceneObject.GetComponentsInChildren<RigidBody>(true);
        var middle = pieces.Aggregate(Vector3.Zero, (sum, p) => sum + p.Transform.Position) / Math.Max(1, pieces.Count);
        base.AddForceToPieces(body, torque, middle + (position - body.Transform.Position) - new Vector3(0f, 0.15f, 0f));
    }
}
