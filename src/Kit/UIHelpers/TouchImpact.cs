using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI.Events;

namespace QVKit.UIHelpers;

/// <summary>
/// A press-scale touch effect: while pressed, the container shrinks by <see cref="DownScaleOffset"/> on each axis;
/// on release it grows back to the resting scale it had when the component woke. Earlier tweens are not killed:
/// the newer tween, made later and as long, takes over. Pointer callbacks run in the input slot.
/// </summary>
public sealed class TouchImpact : Component, IPointerDownHandler, IPointerUpHandler
{
    private Vector3 _scale;

    /// <summary>What shrinks; the component's own transform when not set.</summary>
    public Transform? Container { get; set; }

    public float DownScaleOffset { get; set; } = 0.1f;

    /// <summary>Seconds of each scale tween.</summary>
    public float Duration { get; set; } = 0.1f;

    private Transform Target => Container ?? Transform;

    public void OnPointerDown(PointerEventData eventData) =>
        Target.TweenScale(_scale - new Vector3(DownScaleOffset), Duration);

    public void OnPointerUp(PointerEventData eventData) => Target.TweenScale(_scale, Duration);

    protected override void Awake() => _scale = Target.LocalScale;
}
