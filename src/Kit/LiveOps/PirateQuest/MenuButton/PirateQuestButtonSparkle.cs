/*
 * Plays a swell and fade each time the component is enabled, so its owner replays it by switching
 * the object off and then on.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.LiveOps.PirateQuest.MenuButton;

/// <summary>A one-shot sparkle of the quest's button: each time it is switched on it swells and fades out once.</summary>
public sealed class PirateQuestButtonSparkle : Component
{
    public Graphic? Graphic { get; set; }

    public float From { get; set; } = 0.4f;

    public float To { get; set; } = 1.3f;

    public float Duration { get; set; } = 0.6f;

    /// <summary>
    /// Old tweens are dropped and the start scale and full alpha restored first, so an interrupted
    /// run begins afresh.
    /// </summary>
    protected override void OnEnable()
    {
        var rect = Transform;
        rect.KillTweens();
        rect.LocalScale = new Vector3(From);
        rect.TweenScale(To, Duration).SetEase(Ease.OutCubic).SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true);
        if (Graphic is { } graphic)
        {
            // The fade is bound to the graphic by SetTarget below, so it is killed by that target.
            Tween.Kill(graphic);
            var color = graphic.Color with { A = 1f };
            graphic.Color = color;
            Tween.To(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, 0f, Duration).SetEase(Ease.InQuad).SetTarget(graphic)
                .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true);
        }
    }
}
