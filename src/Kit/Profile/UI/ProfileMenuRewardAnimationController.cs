using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.Profile.UI;

/// <summary>The timings and shapes of the icons that fly into the home profile button.</summary>
public sealed class ProfileMenuRewardAnimationConfig
{
    public float Duration { get; set; } = 0.75f;
    public float Delay { get; set; } = 0.1f;
    public float StaggerDelay { get; set; } = 0.23f;
    public float ScatterOffset { get; set; } = 150f;
    public float ScatterDuration { get; set; } = 0.2f;
    public float BoopScaleUpFactor { get; set; } = 1.25f;
    public float BoopUpDuration { get; set; } = 0.15f;
    public float BoopScaleDownFactor { get; set; } = 1f;
    public float BoopDownDuration { get; set; } = 0.15f;
    public float ArcHeight { get; set; } = 100f;
    public float RandomJitterRadius { get; set; } = 2f;
    public float MinOffset { get; set; } = 50f;
    public float MaxOffset { get; set; } = 150f;
    public Ease MovementEase { get; set; } = Ease.InOutSine;
    public Ease ScaleDownEase { get; set; } = Ease.InOutSine;
    public Ease ScaleEndEase { get; set; } = Ease.InSine;
    public Ease TiltEase { get; set; } = Ease.OutSine;
    public Ease DisappearEase { get; set; } = Ease.OutSine;
    public Ease ScatterEase { get; set; } = Ease.InSine;
    public Ease BoopUpEase { get; set; } = Ease.InOutSine;
    public Ease BoopDownEase { get; set; } = Ease.InSine;
    public float ScaleDownFraction { get; set; } = 0.6f;
    public float ScaleEndFraction { get; set; } = 0.4f;
    public float TiltDurationFraction { get; set; } = 0.3f;
    public float DisappearStartFraction { get; set; } = 0.1f;
    public float DisappearDurationFraction { get; set; } = 0.3f;
    public float ScaleDownFactor { get; set; } = 0.9f;
    public float ScaleEndFactor { get; set; } = 0.2f;
    public float TiltAngle { get; set; } = 20f;
}

/// <summary>One flying icon: its image, the alpha of the whole icon and the sparkle that plays as it appears.</summary>
public sealed class ProfileMenuButtonRewardItemRefs : Component
{
    public Image? Icon { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public SceneObject? MergeParticle { get; set; }
}

/// <summary>Where one icon goes: its scatter direction and point, the arc's control point and when it starts.</summary>
public readonly record struct ProfileRewardFlight(Vector3 Direction, Vector3 Scatter, Vector3 Mid, float StartDelay);

/// <summary>
/// Flies each new item's icon from the start point to the button in a staggered arc: with several, each first
/// scatters (left, up, right, down, then a random way at half the distance, round again), pauses, and curves in; the
/// button bounces as each flight begins.
/// </summary>
public sealed class ProfileMenuRewardAnimationController : Component
{
    private readonly List<ProfileMenuButtonRewardItemRefs> _spawnedItems = [];
    private Vector3 _targetInitialScale = Vector3.One;

    public RectTransform? Container { get; set; }

    public Transform? StartPoint { get; set; }

    public Transform? EndPoint { get; set; }

    /// <summary>The transform that bounces: the button.</summary>
    public Transform? Target { get; set; }

    public ProfileMenuRewardAnimationConfig AnimationConfig { get; set; } = new();

    /// <summary>Builds one flying icon of a category under the container.</summary>
    public Func<ProfileAssetCategory, Transform, ProfileMenuButtonRewardItemRefs>? ItemFactory { get; set; }

    public Random Random { get; set; } = Random.Shared;

    public IReadOnlyList<ProfileMenuButtonRewardItemRefs> SpawnedItems => _spawnedItems;

    /// <summary>The plan of the last animation, one entry per icon.</summary>
    public List<ProfileRewardFlight> LastFlights { get; } = [];

    /// <summary>Bounces of the button begun so far.</summary>
    public int Boops { get; private set; }

    public void Initialize()
    {
        if (Target is { } target)
        {
            _targetInitialScale = target.LocalScale;
        }
    }

    /// <summary>Adds one icon sequence per reward at the start of <paramref name="sequence"/>, which ends when the last icon is gone.</summary>
    public Sequence AnimateRewardItems(Sequence sequence, IReadOnlyList<ProfileAssetReward> rewards)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        ArgumentNullException.ThrowIfNull(rewards);
        Target?.KillTweens();
        LastFlights.Clear();
        if (rewards.Count == 0 || Container is not { } container || ItemFactory is not { } factory)
        {
            return sequence;
        }
        var n = rewards.Count;
        for (var i = 0; i < n; i++)
        {
            var item = factory(rewards[i].Category, container);
            _spawnedItems.Add(item);
            item.MergeParticle?.SetActive(true);
            var start = Local(container, StartPoint);
            var end = Local(container, EndPoint);
            item.Transform.LocalPosition = start;
            if (item.Icon is { } icon)
            {
                icon.Sprite = rewards[i].Visual.Sprite;
                icon.Color = rewards[i].Visual.Color;
            }
            var flight = Plan(i, n, start, end);
            LastFlights.Add(flight);
            sequence.Insert(0f, Fly(item, flight, end, n > 1));
        }
        return sequence;
    }

    /// <summary>The icon's direction, scatter point and arc control point (Algorithms of the fly animation).</summary>
    private ProfileRewardFlight Plan(int i, int n, Vector3 start, Vector3 end)
    {
        var c = AnimationConfig;
        var up = Vector3.UnitY;
        var mid = (start + end) / 2f + up * c.ArcHeight;
        var offset = c.MinOffset + (float)Random.NextDouble() * (c.MaxOffset - c.MinOffset);
        var delay = c.StaggerDelay * i;
        if (n == 1)
        {
            return new ProfileRewardFlight(up, start, mid + up * offset, delay);
        }
        Vector3 direction;
        Vector3 scatter;
        if (i % 5 == 4)
        {
            var angle = Random.NextDouble() * Math.Tau;
            var radius = Math.Sqrt(Random.NextDouble());
            var point = new Vector3((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius), 0f);
            direction = point.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(point);
            scatter = direction * c.ScatterOffset * 0.5f;
        }
        else
        {
            direction = (i % 5) switch
            {
                0 => -Vector3.UnitX,
                1 => up,
                2 => Vector3.UnitX,
                _ => -up,
            };
            mid += direction * offset;
            scatter = direction * c.ScatterOffset;
        }
        mid *= c.RandomJitterRadius;
        return new ProfileRewardFlight(direction, start + scatter, mid, delay);
    }

    private Sequence Fly(ProfileMenuButtonRewardItemRefs item, ProfileRewardFlight flight, Vector3 end, bool scatters)
    {
        var c = AnimationConfig;
        var t = item.Transform;
        var seq = Tween.Sequence().SetLink(item.SceneObject);
        seq.AppendInterval(flight.StartDelay);
        if (scatters)
        {
            seq.Append(t.TweenLocalMove(flight.Scatter, c.ScatterDuration).SetEase(c.ScatterEase));
            seq.AppendInterval(c.Delay);
            seq.Insert(flight.StartDelay + c.ScatterDuration, t.TweenScale(t.LocalScale * c.BoopScaleUpFactor, c.BoopUpDuration).SetEase(c.BoopUpEase));
        }
        else
        {
            seq.Insert(flight.StartDelay, t.TweenScale(t.LocalScale * c.BoopScaleUpFactor, c.BoopUpDuration).SetEase(c.BoopUpEase));
        }
        var at = seq.Duration;
        seq.Append(t.TweenLocalPath([flight.Scatter, flight.Mid, end], c.Duration, PathType.CatmullRom).SetEase(c.MovementEase));
        seq.Insert(at, t.TweenScale(c.ScaleDownFactor, c.Duration * c.ScaleDownFraction).SetEase(c.ScaleDownEase));
        seq.Insert(at + c.Duration * c.ScaleDownFraction, t.TweenScale(c.ScaleEndFactor, c.Duration * c.ScaleEndFraction).SetEase(c.ScaleEndEase));
        seq.Insert(at, t.TweenLocalRotate(new Vector3(0f, 0f, c.TiltAngle), c.Duration * c.TiltDurationFraction).SetEase(c.TiltEase));
        // The icon fades out as it nears the button (ending that fraction before the flight does), so it seems to
        // merge into it rather than vanish on the way.
        var disappear = c.Duration * c.DisappearDurationFraction;
        var disappearAt = at + c.Duration * (1f - c.DisappearStartFraction) - disappear;
        seq.Insert(disappearAt, t.TweenScale(0f, disappear).SetEase(c.DisappearEase));
        if (item.CanvasGroup is { } group)
        {
            seq.Insert(disappearAt, Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, disappear).SetEase(c.DisappearEase));
        }
        seq.InsertCallback(at, () => Boops++);
        if (Target is { } target)
        {
            seq.Insert(at, target.TweenScale(_targetInitialScale * c.BoopScaleUpFactor, c.Duration * c.BoopUpDuration).SetEase(c.BoopUpEase));
            seq.Insert(at + c.Duration * c.BoopUpDuration,
                target.TweenScale(_targetInitialScale * c.BoopScaleDownFactor, c.Duration * c.BoopDownDuration).SetEase(c.BoopDownEase));
        }
        seq.AppendCallback(() =>
        {
            _spawnedItems.Remove(item);
            SceneObject.Destroy(item.SceneObject);
        });
        return seq;
    }

    /// <summary>Stops the button's bounce, puts its scale back and removes every icon.</summary>
    public void CleanupItemAnimation()
    {
        if (Target is { } target)
        {
            target.KillTweens();
            target.LocalScale = _targetInitialScale;
        }
        foreach (var item in _spawnedItems)
        {
            if (!item.SceneObject.IsDestroyed)
            {
                SceneObject.Destroy(item.SceneObject);
            }
        }
        _spawnedItems.Clear();
    }

    private static Vector3 Local(Transform container, Transform? point) => point is null ? Vector3.Zero : container.InverseTransformPoint(point.Position);
}
