using Engine.Tweening;
using Engine.UI;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>The quest map's three fading layers: the stones, the props and the ship. The panels fade the path out and in.</summary>
public sealed record PirateQuestCanvasGroups(CanvasGroup? StepsCanvasGroup, CanvasGroup? PropsCanvasGroup, CanvasGroup? ShipCanvasGroup)
{
    public void SetAlpha(float alpha)
    {
        foreach (var group in All())
        {
            group.Alpha = alpha;
        }
    }

    /// <summary>Joins the three fades to <paramref name="sequence"/>, from where it stands.</summary>
    public void JoinFade(Sequence sequence, float alpha, float duration, Ease ease)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        foreach (var group in All())
        {
            sequence.Join(Fade(group, alpha, duration).SetEase(ease));
        }
    }

    public static Tweener Fade(CanvasGroup group, float alpha, float duration) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);

    private IEnumerable<CanvasGroup> All() => new[] { StepsCanvasGroup, PropsCanvasGroup, ShipCanvasGroup }.OfType<CanvasGroup>();
}
