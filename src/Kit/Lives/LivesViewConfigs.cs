/*
 * Tunes how LivesPopupView flies and pops its hearts and how high its body sits; the template
 * overrides the with-offers height with 133.
 */
using Engine.Tweening;

namespace QVKit.Lives;

/// <summary>The lives popup's effect tuning and its layout heights with and without the offers row.</summary>
public sealed class LivesViewConfigs
{
    public float LivesRefillHeartDefaultScale { get; set; } = 1.1f;

    public float LivesRefillHeartPopScale { get; set; } = 0.2f;

    public Ease LivesRefillHeartPopEaseType { get; set; } = Ease.Linear;

    public float LivesRefillHeartPopDuration { get; set; } = 0.5f;

    public int LivesRefillHeartPopVibrato { get; set; } = 5;

    public float LivesRefillHeartPopElasticity { get; set; } = 0.2f;

    public float RVHeartMoveDuration { get; set; } = 0.6f;

    /// <summary>
    /// Divides RVHeartMoveDuration, floored at 0.0001: a speed of 2 turns 0.6 s into 0.3 s.
    /// </summary>
    public float RVHeartMoveSpeed { get; set; } = 1f;

    /// <summary>
    /// Lifts the curve's control point, so the path's midpoint rises by half of it, 75 here.
    /// </summary>
    public float RVHeartArcHeight { get; set; } = 150f;

    public float RVHeartEndScale { get; set; } = 1f;

    public float ContianerPosYWithOffers { get; set; } = 0f;

    public float ContianerPosYWithoutOffers { get; set; } = -20f;
}
