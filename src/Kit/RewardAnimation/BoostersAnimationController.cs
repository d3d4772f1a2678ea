/*
 * Turns a list of reward kinds into staggered icon flights that end at one shared transform. The
 * constructor records each item's resting offset and icon scale, and these become the fan-out
 * vector and the scale restored before a flight. A play request is checked at once, then waits for
 * its start delay; after that, positions are converted to the items' parent space and each icon
 * gets its own tween sequence. Each sequence ends by hiding its item and raising the arrival
 * event. Items are reused between requests, so a new flight of a kind replaces the one still
 * running.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using QVKit.Rewards;

namespace QVKit.RewardAnimation;

/// <summary>
/// Flies one icon per received booster or power-up kind into a common end point: each fans out by the offset it was
/// built at, waits, then dives in with an ease-in-back curve, a quarter second after the one before. Unscaled time,
/// so a paused level does not hold them.
/// </summary>
public sealed class BoostersAnimationController
{
    public const float FanOutDuration = 0.3f;
    public const float FanOutPause = 0.1f;
    public const float FlyDuration = 0.7f;
    public const float NextItemDelay = 0.25f;

    /// <summary>
    /// Keyed by kind: if two items share a kind, the later one replaces the earlier in all three
    /// maps.
    /// </summary>
    private readonly Dictionary<RewardType, BoosterItemView> _boosters = [];
    private readonly Dictionary<RewardType, Vector2> _initialPositions = [];
    private readonly Dictionary<RewardType, Vector3> _initialScales = [];
    private readonly Vector3 _endTransformInitialScale;

    public BoostersAnimationController(RectTransform endTransform, IEnumerable<BoosterItemView> items)
    {
        EndTransform = endTransform;
        _endTransformInitialScale = endTransform.LocalScale;
        foreach (var item in items)
        {
            _boosters[item.RewardType] = item;
            // Must be read before any flight, because flights overwrite the body's local position
            // and this value serves as the fan-out offset.
            var at = item.GetObjectTransform().LocalPosition;
            _initialPositions[item.RewardType] = new Vector2(at.X, at.Y);
            _initialScales[item.RewardType] = item.GetObjectIconRect().LocalScale;
        }
    }

    public RectTransform EndTransform { get; }

    /// <summary>Each kind's arrival, after the landing punch began.</summary>
    public event Action<RewardType>? Arrived;

    /// <summary>Plays the flight; a kind without an item is refused before anything flies.</summary>
    public void PlayBoostersAnimation(MultipleRewardAnimationData data)
    {
        foreach (var kind in data.Rewards)
        {
            if (!_boosters.ContainsKey(kind))
            {
                throw new InvalidOperationException($"[RewardAnimation] No booster flight item for {kind}.");
            }
        }
        // The reward list is read again when the delay ends, so it must still hold only the kinds
        // checked above.
        Tween.DelayedCall(data.AnimationData.StartDelay, () => Fly(data), ignoreTimeScale: true);
    }

    private void Fly(MultipleRewardAnimationData data)
    {
        // A landed icon is left at 0.8 of its scale; without this reset the next flight would
        // shrink from there, to 0.64.
        foreach (var (kind, scale) in _initialScales)
        {
            _boosters[kind].GetObjectIconRect().LocalScale = scale;
        }
        // Converted once through the first item's parent, so all items need to share that parent.
        var end = ToParent(EndTransform.Position, _boosters.Values.First());
        for (var a = 0; a < data.Rewards.Count; a++)
        {
            var kind = data.Rewards[a];
            var item = _boosters[kind];
            var body = item.GetObjectTransform();
            // Setting the world position and reading back the local one converts the start point
            // into parent space.
            body.Position = data.AnimationData.StartPosition;
            var placed = body.LocalPosition;
            FlyOne(item, new Vector2(placed.X, placed.Y), end, _initialPositions[kind], a * NextItemDelay, data.AnimationData.SourceType);
        }
    }

    private void FlyOne(BoosterItemView item, Vector2 start, Vector2 end, Vector2 fanOut, float delay, SourceViewType source)
    {
        var body = item.GetObjectTransform();
        var icon = item.GetObjectIconRect();
        // The item is the sequence's id, so a kind listed twice flies once, in its later slot.
        Tween.Kill(item);
        item.SceneObject.SetActive(false);
        var sequence = Tween.Sequence();
        sequence.AppendInterval(delay);
        sequence.AppendCallback(() => item.SceneObject.SetActive(true));
        sequence.Append(Tween.Custom(start, start + fanOut, FanOutDuration, v => body.LocalPosition = new Vector3(v, 0f)));
        sequence.AppendInterval(FanOutPause);
        // Taken before the dive is appended: delay + 0.4 s. The shrink then runs from 0.35 to 0.5
        // s into the 0.7 s dive, and the third icon (delay 0.5 s) lands at 1.6 s.
        var diveAt = sequence.Duration;
        sequence.Append(Tween.Custom(start + fanOut, end, FlyDuration, v => body.LocalPosition = new Vector3(v, 0f)).SetEase(Ease.InBack));
        var shrinkFrom = icon.LocalScale;
        sequence.Insert(diveAt + 0.35f, Tween.Custom(shrinkFrom, shrinkFrom * 0.8f, 0.15f, v => icon.LocalScale = v).SetEase(Ease.Linear));
        sequence.AppendCallback(() => Arrive(item, source));
        sequence.SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetId(item).SetLink(item.SceneObject);
    }

    private void Arrive(BoosterItemView item, SourceViewType source)
    {
        if (source == SourceViewType.Market)
        {
            // Restarting from the stored scale keeps overlapping punches from compounding.
            EndTransform.KillTweens();
            EndTransform.LocalScale = _endTransformInitialScale;
            EndTransform.TweenScale(_endTransformInitialScale * 1.2f, 0.1f);
            EndTransform.TweenScale(_endTransformInitialScale, 0.1f).SetDelay(0.1f);
        }
        item.SceneObject.SetActive(false);
        Arrived?.Invoke(item.RewardType);
    }

    private static Vector2 ToParent(Vector3 world, BoosterItemView any)
    {
        var parent = any.GetObjectTransform().Parent;
        var local = parent?.InverseTransformPoint(world) ?? world;
        return new Vector2(local.X, local.Y);
    }
}
