using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Tintora.Board.Blocks.Types.Locked;
using Tintora.Board.ExitGates.States;

namespace Tintora.Board.Blocks.Types.Activators;

/// <summary>
/// The screwdriver on a screwed block, in its colour. Released, it flies to a screw of that colour on a gate or a
/// box, hands over, winds the screw out with a full turn as it rises, and shrinks away.
/// </summary>
public sealed class ScrewDriver : CarrierFlight
{
    public Vector3 Offset { get; set; } = new(0f, 0.35f, 0f);

    public float StartScale { get; set; } = 1f;

    public float EndScale { get; set; } = 1.4f;

    public float MoveDuration { get; set; } = 0.6f;

    public Vector3 OffsetGate { get; set; } = new(0f, 0.35f, 0f);

    public float StartScaleGate { get; set; } = 1f;

    public float EndScaleGate { get; set; } = 1.4f;

    public float MoveDurationGate { get; set; } = 0.7f;

    public float OpenDuration { get; set; } = 0.25f;

    public float DelayBeforeScalingDown { get; set; } = 0.15f;

    public float ScalingDownTime { get; set; } = 0.075f;

    public Vector3 PositionOffset { get; set; } = new(0f, 0.073f, 0f);

    protected override float RestYaw => 225f;

    /// <summary>Shaft and grip in the colour, outline in its outline colour.</summary>
    public void Paint(BlockColorData colorData)
    {
        ArgumentNullException.ThrowIfNull(colorData);
        PaintBody(colorData.BaseColor, colorData.EmissionColor);
        PaintOutline(colorData);
    }

    public void GoToPosition(Vector3 position, Action<ScrewedLockedBlockScrewHole?> onReachedPosition, ScrewedLockedBlockScrewHole? screw) =>
        Launch(Flight(position + Offset, MoveDuration, StartScale, EndScale, () => onReachedPosition(screw)));

    public void GoToPosition(Vector3 position, Action<LockedGateScrewHole?> onReachedPosition, LockedGateScrewHole? screw) =>
        Launch(Flight(position + OffsetGate, MoveDurationGate, StartScaleGate, EndScaleGate, () => onReachedPosition(screw)));

    protected override void BeforeRestCached() => Transform.LocalPosition += PositionOffset;

    private IEnumerator Flight(Vector3 target, float duration, float startScale, float endScale, Action reached)
    {
        yield return Arc(target, duration, startScale, endScale);
        yield return new WaitForSeconds(0.1f);
        reached();
        // Winding the screw out: up and back a little while turning a full round about its own length.
        var unscrew = OpenDuration * 3f;
        var rest = Transform.Rotation;
        Transform.TweenMove(Transform.Position + new Vector3(0f, 1f, 0.5f), unscrew).SetLink(SceneObject);
        Tween.Custom(0f, -360f, unscrew, a => Transform.Rotation = rest * Rotations.AngleAxis(a, Vector3.UnitX)).SetLink(SceneObject);
        yield return new WaitForSeconds(unscrew);
        yield return new WaitForSecondsRealtime(DelayBeforeScalingDown);
        Transform.TweenScale(1f, ScalingDownTime).SetEase(Ease.InBack).SetLink(SceneObject);
        yield return new WaitForSeconds(ScalingDownTime);
        Finish();
    }
}
