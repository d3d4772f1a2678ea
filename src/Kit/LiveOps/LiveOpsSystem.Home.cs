using QVKit.Frame;
using QVKit.PopupsQueue;
using QVKit.Rewards;

namespace QVKit.LiveOps;

public sealed partial class LiveOpsSystem
{
    /// <summary>The pending views of the events taking part, each shown by its event; entries without a view are skipped.</summary>
    public Queue<PopupEntry> GetPopups(LoadHomeContextType contextType)
    {
        _popupsQueue.Clear();
        foreach (var liveOps in Participating())
        {
            if (liveOps.GetPendingPopupView(contextType) is not { Count: > 0 } views)
            {
                continue;
            }
            foreach (var view in views)
            {
                if (view is not { } shown)
                {
                    continue;
                }
                var owner = liveOps;
                _popupsQueue.Enqueue(new PopupEntry(() => owner.ShowPopup(shown), shown, (int)shown));
            }
        }
        return _popupsQueue;
    }

    /// <summary>One action: the main menu plays the live-event buttons' collection animations for the context.</summary>
    public Queue<Action> GetButtonsActionQueue(LoadHomeContextType contextType)
    {
        _mainMenuButtonsAnimationQueue.Clear();
        _mainMenuButtonsAnimationQueue.Enqueue(() => Registry.GameMenuSystem.MainMenuSystem?.PlayButtonsCollectionAnimation(contextType));
        return _mainMenuButtonsAnimationQueue;
    }

    /// <summary>
    /// The rewards to fly home, merged by kind alone: the entry of a kind keeps the source and item of the first reward
    /// of that kind. None for a return through the navigation bar. The events' own records are not changed.
    /// </summary>
    public GameReward[] GetLiveOpsRewards(LoadHomeContextType contextType)
    {
        if (contextType == LoadHomeContextType.NavHomeClicked)
        {
            return [];
        }
        var merged = new List<GameReward>();
        foreach (var liveOps in Participating())
        {
            if (liveOps.GetRewards() is not { Length: > 0 } rewards)
            {
                continue;
            }
            foreach (var reward in rewards)
            {
                if (merged.Find(r => r.RewardType == reward.RewardType) is { } entry)
                {
                    entry.Amount += reward.Amount;
                }
                else
                {
                    merged.Add(new GameReward(reward.RewardType, reward.Amount, reward.ItemId, reward.GameItemSource));
                }
            }
        }
        return [.. merged];
    }
}
