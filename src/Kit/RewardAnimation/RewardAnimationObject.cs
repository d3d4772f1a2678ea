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

    /// <summary>Follows <paramref name="points"/> (the first is where it starts) as a smooth curve, easing in, spinning as it goes.</summary>
    public Sequence PlayRewardSequence(IReadOnlyList<Vector2> points, float duration, Action? onComplete, float delay, float spin)
    {
        ArgumentNullException.ThrowIfNull(points);
        _rewardSequence?.Kill();
        var path = points.ToArray();
        var body = Body;
        var sequence = Tween.Sequence();
        sequence.AppendCallback(() => SetState(true));
        sequence.Append(Tween.Custom(0f, 1f, duration, t => LocalPosition = OnPath(path, t)).SetEase(Ease.InSine));
        if (body is not null)
        {
            sequence.Join(Tween.Custom(0f, spin, duration, a => body.LocalEulerAngles = new Vector3(0f, 0f, a)));
        }
        sequence.SetDelay(delay).SetLink(SceneObject).OnComplete(onComplete);
        _rewardSequence = sequence;
        return sequence;
    }

    /// <summary>The point at <paramref name="t"/> (0 to 1) of the Catmull-Rom curve through every point, ends repeated.</summary>
    public static Vector2 OnPath(IReadOnlyList<Vector2> points, float t)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0)
        {
            return Vector2.Zero;
        }
        if (points.Count == 1 || t <= 0f)
        {
            return points[0];
        }
        if (t >= 1f)
        {
            return points[^1];
        }
        var scaled = t * (points.Count - 1);
        var i = (int)scaled;
        Vector3 At(int k) => new(points[Math.Clamp(k, 0, points.Count - 1)], 0f);
        var p = QVKit.Utils.CatmullRomSpline.GetPoint(At(i - 1), At(i), At(i + 1), At(i + 2), scaled - i);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Stops a running flight without its callbacks.</summary>
    public void Stop()
    {
        _rewardSequence?.Kill();
        _rewardSequence = null;
        SetState(false);
    }
}
