/*
 * Plays one burst per activation: OnEnable resets scale and colour, then swells and fades the
 * image together over Duration. The fade's end deactivates the object, so activating it again
 * replays the burst.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>A stamp's burst behind a number: switched on, it swells and fades out once, then switches itself off.</summary>
public sealed class PirateQuestStampGlow : Component
{
    private Color _color = Color.White;
    private bool _cached;

    public float Duration { get; set; } = 0.45f;

    public float EndScale { get; set; } = 1.7f;

    protected override void OnEnable()
    {
        if (SceneObject.GetComponent<Image>() is not { } image)
        {
            return;
        }
        // Taken once only: after a burst the image is left faded, and caching that colour would
        // make the next one invisible.
        if (!_cached)
        {
            _color = image.Color;
            _cached = true;
        }
        // The fade's target is the image, not the transform, so each needs its own kill.
        Transform.KillTweens();
        Tween.Kill(image);
        Transform.LocalScale = new Vector3(0.6f);
        image.Color = _color;
        Transform.TweenScale(EndScale, Duration).SetEase(Ease.OutCubic).SetLink(SceneObject);
        Tween.To(() => image.Color, c => image.Color = c, _color with { A = 0f }, Duration).SetTarget(image).SetLink(SceneObject)
            .OnComplete(() => SceneObject.SetActive(false));
    }
}
