using System.Numerics;
using Engine;
using Engine.Tweening;

namespace QVKit.Revive;

/// <summary>
/// The revive screen's panel change: the panel in front slides left out of the way, then the next one comes in from
/// the right and settles with an overshoot. Runs on unscaled time, since the level behind is paused. Main thread.
/// </summary>
public static class PanelSlide
{
    /// <summary>
    /// Swaps <paramref name="outgoing"/> for <paramref name="incoming"/> (shown at its rest position plus the delta, then
    /// slid to rest). Killed early, the swap jumps to its end, so the panels are never left half-way.
    /// </summary>
    public static Sequence Swap(Transform outgoing, Transform incoming, Vector3 incomingRest, ReviveWarningConfigs configs)
    {
        var outStart = outgoing.LocalPosition;
        var outEnd = outStart - new Vector3(configs.MoveDelta, 0f, 0f);
        var inStart = incomingRest + new Vector3(configs.MoveDelta, 0f, 0f);
        var finished = false;
        var sequence = Tween.Sequence();
        sequence.Append(Tween.Custom(outStart, outEnd, configs.ContainerMoveOutDuration, p => outgoing.LocalPosition = p).SetEase(Ease.InBack));
        sequence.AppendCallback(() =>
        {
            incoming.LocalPosition = inStart;
            incoming.SceneObject.SetActive(true);
        });
        sequence.Append(Tween.Custom(inStart, incomingRest, configs.ContainerMoveInDuration, p => incoming.LocalPosition = p).SetEase(Ease.OutBack));
        sequence.AppendCallback(() => finished = true);
        return sequence
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
            .SetLink(outgoing.SceneObject)
            .OnKill(() =>
            {
                if (finished || outgoing.SceneObject.IsDestroyed || incoming.SceneObject.IsDestroyed)
                {
                    return;
                }
                outgoing.LocalPosition = outEnd;
                incoming.LocalPosition = incomingRest;
                incoming.SceneObject.SetActive(true);
            });
    }
}
