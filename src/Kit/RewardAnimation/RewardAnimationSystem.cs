using System.Numerics;
using QVKit.Frame;
using QVKit.Rewards;

namespace QVKit.RewardAnimation;

/// <summary>
/// The stack of the reward flight controllers of the screens on display, newest on top; requests that are not any
/// one screen's own (granted purchases, queued popup rewards) play on the top one. Main thread.
/// </summary>
public sealed class RewardAnimationSystem
{
    private readonly Stack<RewardAnimationController> _controllers = new();
    private readonly List<RewardAnimationController> _tempList = [];

    /// <summary>The controllers from the top down.</summary>
    public IReadOnlyCollection<RewardAnimationController> Controllers => _controllers;

    /// <summary>Empties the stack; part of the registry's initialisation.</summary>
    public void Initialize() => _controllers.Clear();

    /// <summary>A screen came up: its controller goes on top, once.</summary>
    public void RewardAnimationControllerShown(RewardAnimationController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        if (_controllers.Count > 0 && ReferenceEquals(_controllers.Peek(), controller))
        {
            return;
        }
        _controllers.Push(controller);
    }

    /// <summary>A screen went away: its controller leaves the stack wherever it stands; the others keep their order.</summary>
    public void RewardAnimationControllerHidden(RewardAnimationController controller)
    {
        _tempList.Clear();
        while (_controllers.Count > 0)
        {
            var top = _controllers.Pop();
            if (!ReferenceEquals(top, controller))
            {
                _tempList.Add(top);
            }
        }
        for (var i = _tempList.Count - 1; i >= 0; i--)
        {
            _controllers.Push(_tempList[i]);
        }
        _tempList.Clear();
    }

    /// <summary>No rewards lets the home screen's popup queue go on; otherwise the top screen flies them.</summary>
    public void PlayRewardsAnimation(GameReward[] rewards, Vector3 position)
    {
        if (rewards.Length == 0)
        {
            Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
            return;
        }
        Top().PlayRewardsAnimation(rewards, position);
    }

    public float PlayCurrencyAnimation(RewardAnimationData data) => Top().PlayCurrencyAnimation(data);

    public float PlayCurrencyAnimation(RewardAnimationData data, RewardAnimationConfigs configs) => Top().PlayCurrencyAnimation(data, configs);

    /// <summary>The top screen's star flight; see <see cref="StarsAnimationController"/> for what the position means.</summary>
    public float PlayStarAnimation(RewardAnimationData data) => Top().PlayStarsAnimation(data);

    private RewardAnimationController Top() =>
        _controllers.Count > 0 ? _controllers.Peek() : throw new InvalidOperationException("[RewardAnimationSystem] No screen with reward flights is on display.");
}
