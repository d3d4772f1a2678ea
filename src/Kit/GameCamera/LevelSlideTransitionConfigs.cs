/*
 * Supplies the distance, times and easing curves that LevelSlideTransitionSystem reads as it
 * starts each step of a slide. Values are checked on reading, so a bad number never reaches a
 * tween, while the easings pass through as they are.
 */
using Engine.Assets;
using Engine.Tweening;

namespace QVKit.GameCamera;

/// <summary>The early-level slide: distances in world units, times in real seconds. A negative time counts as 0.</summary>
public sealed class LevelSlideTransitionConfigs
{
    [Serialized] private float _slideDistance = 30f;
    [Serialized] private float _slideDelay = 1f;
    [Serialized] private float _slideOutDuration = 0.35f;
    [Serialized] private float _slideInDuration = 0.45f;
    [Serialized] private Ease _slideOutEase = Ease.InCubic;
    [Serialized] private Ease _slideInEase = Ease.OutCubic;
    [Serialized] private float _cameraTweenDuration = 0.45f;
    [Serialized] private Ease _cameraEase = Ease.OutCubic;

    /// <summary>
    /// The sign is kept: with 30 the board leaves towards home X - 30 and returns from home X + 30,
    /// and a negative distance swaps the sides. The fallback repeats the field's initial value, so
    /// change both together.
    /// </summary>
    public float SlideDistance { get => float.IsFinite(_slideDistance) ? _slideDistance : 30f; set => _slideDistance = value; }

    public float SlideDelay { get => Time(_slideDelay); set => _slideDelay = value; }

    public float SlideOutDuration { get => Time(_slideOutDuration); set => _slideOutDuration = value; }

    public float SlideInDuration { get => Time(_slideInDuration); set => _slideInDuration = value; }

    public Ease SlideOutEase { get => _slideOutEase; set => _slideOutEase = value; }

    public Ease SlideInEase { get => _slideInEase; set => _slideInEase = value; }

    public float CameraTweenDuration { get => Time(_cameraTweenDuration); set => _cameraTweenDuration = value; }

    public Ease CameraEase { get => _cameraEase; set => _cameraEase = value; }

    /// <summary>
    /// NaN and infinity count as 0 too, which turns an unusable delay or duration into no wait.
    /// </summary>
    private static float Time(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
}
