/*
 * Shows an event's rewards and pays them out on a press of the claim button. Show reads the
 * rewards, builds one item for each and locks the button for a while. An accepted press runs the
 * derived view's hook, gives the rewards and asks the UI system to hide the view. Hide stops the
 * unlock timer, locks the button again, runs the close hook and the popup queue, and destroys the
 * items.
 */
using Engine;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.Rewards;

namespace QVKit.LiveOps.Popups;

/// <summary>
/// The reward-claim screen every event shares: the event's rewards as read on each show, a claim button that ignores
/// presses for its first <see cref="BaseLiveOpsClaimRewardsViewConfigs.ClaimButtonDisableDuration"/> real seconds, and a
/// hide that always runs the popup queue.
/// </summary>
public abstract class BaseLiveOpsClaimRewardsView<T> : UIView.BaseFullScreenView<T>
    where T : BaseLiveOpsClaimRewardsViewRefs
{
    private readonly List<RewardView> _rewardsList = [];
    /// <summary>
    /// Set on each Show; the same array is drawn as items and later given, so both come from one
    /// reading.
    /// </summary>
    private GameReward[] _rewards = [];
    /// <summary>
    /// Kept so that a pending unlock can be cancelled before a new one starts or when the screen
    /// hides.
    /// </summary>
    private DelayedCall? _enableClaim;
    private bool _claimEnabled = true;

    public IReadOnlyList<RewardView> RewardItems => _rewardsList;

    public bool IsClaimEnabled => _claimEnabled;

    protected abstract BaseLiveOpsSystem LiveOpsSystem { get; }

    protected abstract RewardSourceType SourceType { get; }

    /// <summary>
    /// Called from Hide, before the popup queue runs.
    /// </summary>
    protected abstract void OnCloseView();

    /// <summary>
    /// Called on an accepted press, before the rewards are given.
    /// </summary>
    protected virtual void OnRewardsClaimed()
    {
    }

    public override void Initialize()
    {
        base.Initialize();
        _rewardsList.Clear();
    }

    protected override void InitializeButtons() => ViewRefs.ClaimButton?.OnClick.AddListener(OnClaimButtonClicked);

    protected override void InitializeTexts()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    public override void Show(object? model)
    {
        base.Show(model);
        _rewards = LiveOpsSystem.GetRewards() ?? [];
        UpdateRewards();
        TemporarilyDisableClaimButton();
    }

    protected virtual void UpdateRewards()
    {
        // Without a container or template no items are drawn, yet a claim still pays, since it
        // uses the array and not the items.
        if (ViewRefs.RewardsContainer is not { } container || ViewRefs.RewardView is not { } template)
        {
            return;
        }
        var rewards = Configs.SystemConfigs.RewardSystem;
        foreach (var reward in _rewards)
        {
            var item = SceneObject.Instantiate(template, container).GetComponent<RewardView>();
            if (item is null)
            {
                continue;
            }
            item.Initialize(reward.Amount, reward.ItemId, rewards.GetRewardData(reward.RewardType), false, true, false, RewardContext.BattlePass);
            _rewardsList.Add(item);
        }
    }

    public void TemporarilyDisableClaimButton()
    {
        _claimEnabled = false;
        // With a wait of 1 second, a second call after 0.4 would otherwise be unlocked by the
        // first timer 0.6 seconds in.
        _enableClaim?.Kill();
        _enableClaim = Tween.DelayedCall(ViewRefs.ViewConfigs.ClaimButtonDisableDuration, () => _claimEnabled = true, ignoreTimeScale: true)
            .SetLink(SceneObject);
    }

    public void OnClaimButtonClicked()
    {
        if (!_claimEnabled)
        {
            return;
        }
        PlayButtonImpact();
        OnRewardsClaimed();
        Configs.SystemConfigs.RewardSystem.GiveRewards(_rewards, SourceType);
        Configs.SystemConfigs.UISystem.HideView(ViewType);
    }

    public override void Hide()
    {
        base.Hide();
        // A claim that reaches a hidden screen (a second tap in the same frame) pays nothing more.
        _enableClaim?.Kill();
        _claimEnabled = false;
        OnCloseView();
        Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
        foreach (var item in _rewardsList)
        {
            // Items already destroyed elsewhere are skipped.
            if (!item.SceneObject.IsDestroyed)
            {
                SceneObject.Destroy(item.SceneObject);
            }
        }
        _rewardsList.Clear();
    }
}
