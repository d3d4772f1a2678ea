using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.LevelEnd;

/// <summary>
/// The row of what a won level earned: the slots that apply this time are laid out by their number and enter one
/// after another, half a second apart, after the caller's base delay. Entries are delayed calls of the tween engine.
/// </summary>
public sealed class LevelCompleteRewardContainerView : Component
{
    private const float StepSeconds = 0.5f;

    private readonly List<LevelCompleteRewardView> _activeRewards = [];
    private readonly List<DelayedCall> _entries = [];
    private Dictionary<int, LevelCompleteRewardContainerAlignment> _rewardsScale = [];
    private List<LevelCompleteRewardView> _rewards = [];
    private LevelCompleteRewardsViewConfigs _configs = new();

    /// <summary>The rectangle the slots are laid out in.</summary>
    public RectTransform? RewardsLayout { get; set; }

    public IReadOnlyList<LevelCompleteRewardView> ActiveRewards => _activeRewards;

    /// <summary>Once per panel. Two layouts for one count are refused.</summary>
    public void Initialize(LevelCompleteRewardsViewConfigs configs, IEnumerable<LevelCompleteRewardView> rewards)
    {
        _configs = configs;
        _rewards = [.. rewards];
        _rewardsScale = [];
        foreach (var alignment in configs.LevelCompleteRewardContainerAlignments)
        {
            if (!_rewardsScale.TryAdd(alignment.NoOfRewards, alignment))
            {
                throw new InvalidOperationException($"[LevelComplete] Two reward row layouts for {alignment.NoOfRewards} rewards.");
            }
        }
        foreach (var reward in _rewards)
        {
            reward.Initialize();
        }
    }

    /// <summary>Whether a reward of the row is still to come in or counting up.</summary>
    public bool IsCountingUp => _entries.Any(e => e.IsPlaying) || _activeRewards.Any(r => r.IsCountingUp);

    /// <summary>Resets the row, picks the slots that apply, lays them out and schedules their entries.</summary>
    public void Show(float baseDelay)
    {
        foreach (var entry in _entries)
        {
            entry.Kill();
        }
        _entries.Clear();
        foreach (var shown in _activeRewards)
        {
            shown.Reset();
            shown.SceneObject.SetActive(false);
        }
        _activeRewards.Clear();
        foreach (var reward in _rewards)
        {
            if (reward.IsRewardActive())
            {
                _activeRewards.Add(reward);
                reward.Reset();
                reward.SceneObject.SetActive(true);
            }
        }
        if (_activeRewards.Count == 0)
        {
            return;
        }
        var alignment = _rewardsScale.TryGetValue(_activeRewards.Count, out var found)
            ? found
            : throw new InvalidOperationException($"[LevelComplete] No reward row layout for {_activeRewards.Count} rewards.");
        Layout(alignment);
        for (var i = 0; i < _activeRewards.Count; i++)
        {
            var slot = _activeRewards[i];
            var index = i;
            _entries.Add(Tween.DelayedCall((index + baseDelay) * StepSeconds, () =>
                slot.PlayAnimation(_configs.LevelCompleteRewardAnimDelayConfigs, alignment.EachRewardScaleMultiplier,
                    _configs.LevelCompleteRewardAnimDelayConfigs.TextDelayReductionPerIndex * index)));
        }
    }

    /// <summary>The world position of the shown slot of that kind; zero when none is shown.</summary>
    public Vector3 GetRewardPosition(LevelCompleteRewardType type)
    {
        foreach (var reward in _activeRewards)
        {
            if (reward.RewardType == type)
            {
                return (reward.RewardObject ?? (Transform)reward.Transform).Position;
            }
        }
        return Vector3.Zero;
    }

    private void Layout(LevelCompleteRewardContainerAlignment alignment)
    {
        if (RewardsLayout is { } row)
        {
            row.AnchoredPosition = new Vector2(alignment.RewardContainerXPos, row.AnchoredPosition.Y);
        }
        var widths = _activeRewards.Select(r => ((RectTransform)r.Transform).SizeDelta.X).ToList();
        var total = widths.Sum() + alignment.Spacing * (widths.Count - 1);
        // Slots that would not fit the row side by side are shrunk together, so four never spill off the card.
        var room = RewardsLayout?.Rect.Width ?? 0f;
        var fit = room > 0f && total > room ? room / total : 1f;
        var x = -total * fit / 2f;
        for (var i = 0; i < _activeRewards.Count; i++)
        {
            var rect = (RectTransform)_activeRewards[i].Transform;
            rect.LocalScale = new Vector3(fit, fit, 1f);
            rect.AnchoredPosition = new Vector2(x + widths[i] * fit / 2f, rect.AnchoredPosition.Y);
            x += (widths[i] + alignment.Spacing) * fit;
        }
    }
}
