using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.RewardAnimation;

/// <summary>
/// One flying copy of a reward's icon. It moves in its parent's space (anchored positions of the fly layer): a
/// bunch copy scatters from its origin, waits, then dives into its target with a spin and hides on arrival.
/// Driven by the tween engine on the normal update.
/// </summary>
public sealed class RewardAnimationObject : Component
{
    private Sequence? _rewardSequence;

    /// <summary>The moved rectangle; set by whoever builds the copy.</summary>
    public RectTransform? Body { get; set; }

    /// <summary>The visible part, hidden between flights.</summary>
    public SceneObject? Visual { get; set; }

    public Vector2 LocalPosition
    {
        get => Body?.AnchoredPosition ?? Vector2.Zero;
        set
        {
            if (Body is not null)
            {
                Body.AnchoredPosition = value;
            }
        }
    }

    public void SetState(bool visible) => Visual?.SetActive(visible);

    /// <summary>Scatters by up to <paramref name="spreadDistance"/>, pauses, then flies to <paramref name="end"/> with an ease-in-back dive.</summary>
    public Sequence PlayAnimation(Vector2 end, float duration, Action? onComplete, float delay, float spreadTime, float spreadDistance,
        float spreadPause, float spin, Action? onStepComplete, Random random)
    {
        var origin = LocalPosition;
        var angle = random.NextSingle() * MathF.Tau;
        var radius = MathF.Sqrt(random.NextSingle());
        var distance = (random.NextSingle() * 2f - 1f) * spreadDistance;
        var scatter = origin + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * distance;

        _rewardSequence?.Kill();
        var body = Body;
        var sequence = Tween.Sequence();
        sequence.AppendCallback(() => SetState(true));
        sequence.Append(Tween.Custom(origin, scatter, spreadTime, v => LocalPosition = v).SetEase(Ease.OutQuad));
        sequence.AppendInterval(spreadPause);
        sequence.Append(Tween.Custom(scatter, end, duration, v => LocalPosition = v).SetEase(Ease.InBack));
        if (body is not null)
        {
            sequence.Join(Tween.Custom(0f, spin, duration, a => body.LocalEulerAngles = new Vector3(0f, 0f, a)));
        }
        sequence.AppendCallback(() =>
        {
            SetState(false);
            onStepComplete?.Invoke();
        });
        sequence.SetDelay(delay).SetLink(SceneObject).OnComplete(onComplete);
        _rewardSequence = sequence;
        return sequence;
    }

    /// <summary>Stops a running flight without its callbacks.</summary>
    public void Stop()
    {
        _rewardSequence?.Kill();
        _rewardSequence = null;
        SetState(false);
    }
}
