/*
 * Tweens the container's scale on press and release. Awake records the resting scale, and both
 * handlers aim from it rather than from the current scale, so quick repeated presses do not add
 * up.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Events;

namespace QVKit.UICommon;

/// <summary>A button that shrinks while held and grows back when released.</summary>
public sealed class ButtonHold : Component, IPointerDownHandler, IPointerUpHandler
{
    private Vector3 _scale = Vector3.One;
    private Tweener? _tween;

    public RectTransform? Container { get; set; }

    public float DownScaleOffset { get; set; } = 0.06f;

    public float Duration { get; set; } = 0.1f;

    public bool UseCurrentRect { get; set; } = true;

    /// <summary>
    /// The offset is subtracted from each axis, not multiplied: with 0.06, a rest of 1 goes to 0.94
    /// and a rest of 2 to 1.94.
    /// </summary>
    public void OnPointerDown(PointerEventData eventData) => ScaleTo(_scale - new Vector3(DownScaleOffset));

    public void OnPointerUp(PointerEventData eventData) => ScaleTo(_scale);

    protected override void Awake()
    {
        if (UseCurrentRect || Container is null)
        {
            Container = Transform as RectTransform;
        }
        _scale = Container?.LocalScale ?? Vector3.One;
    }

    private void ScaleTo(Vector3 scale)
    {
        // Ends the earlier tween so that two do not write the same scale.
        _tween?.Kill();
        _tween = Container?.TweenScale(scale, Duration);
    }
}
