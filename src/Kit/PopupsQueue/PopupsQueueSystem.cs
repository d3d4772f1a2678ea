using System.Numerics;
using Engine.Assets;
using Engine.Logging;
using QVKit.Frame;
using QVKit.Level.Flow;
using QVKit.StandIns;
using QVKit.UIView;

namespace QVKit.PopupsQueue;

/// <summary>
/// The home screen's popups, one at a time: features queue their popups (one per view), the queue orders them by
/// the priority table of its asset and runs the first; each popup asks for the next when it closes. With no popup
/// left it plays the home screen's button actions by the same hand-over. Ads hold it while an interstitial is on
/// screen. Main thread only.
/// </summary>
public sealed class PopupsQueueSystem : IModule
{
    [Serialized]
    private List<PopupsQueueData> _popupsOrder = [];

    private Queue<PopupEntry> _popupsQueue = new();
    private Queue<Action> _buttonsActionQueue = new();
    private Dictionary<Views, int> _priorityLookup = [];
    private QVKit.LiveOps.ILiveOpsSystem? _liveOpsSystem;
    private bool _isGameRestarted;
    private bool _isInitialized;
    private bool _holdPopupExecution;
    private bool _executeAfterHold;

    /// <summary>A restarted level waits for the live-event popups its restart queued.</summary>
    public bool IsRestartFlowActive => _isGameRestarted;

    /// <summary>The priority table of the asset.</summary>
    public IReadOnlyList<PopupsQueueData> PopupsOrder => _popupsOrder;

    /// <summary>The pending popups, first to show first.</summary>
    public IReadOnlyCollection<PopupEntry> PendingPopups => _popupsQueue;

    /// <summary>The home screen's pending button actions.</summary>
    public int PendingButtonActions => _buttonsActionQueue.Count;

    public bool IsHeld => _holdPopupExecution;

    private static SystemConfig Registry => Configs.SystemConfigs;

    /// <summary>Replaces the priority table (tools and tests); it takes effect at the next <see cref="Initialize"/>.</summary>
    internal void SetPopupsOrder(IEnumerable<PopupsQueueData> rows) => _popupsOrder = [.. rows];

    /// <summary>Starts empty (whatever was pending is dropped) and builds the priority lookup from the table.</summary>
    public void Initialize()
    {
        _popupsQueue = new Queue<PopupEntry>();
        _buttonsActionQueue = new Queue<Action>();
        _priorityLookup = [];
        _liveOpsSystem = Registry.LiveOpsSystem;
        _isInitialized = true;
        foreach (var row in _popupsOrder)
        {
            // A view listed twice is an asset fault; the first row stands so the rest of the table still works.
            if (!_priorityLookup.TryAdd(row.ViewType, row.Priority))
            {
                Log.Error($"[PopupsQueueSystem] The priority table lists {row.ViewType} more than once; its first priority {_priorityLookup[row.ViewType]} is used.");
            }
        }
    }

    /// <summary>Takes the entries of <paramref name="queue"/> whose view is not pending yet, then orders the pending popups.</summary>
    public void AddPopups(Queue<PopupEntry>? queue)
    {
        if (!_isInitialized)
        {
            Initialize();
        }
        if (queue is null)
        {
            return;
        }
        var views = new HashSet<Views>();
        foreach (var pending in _popupsQueue)
        {
            if (pending.ViewType is { } view)
            {
                views.Add(view);
            }
        }
        while (queue.Count > 0)
        {
            var entry = queue.Dequeue();
            if (entry is null)
            {
                continue;
            }
            if (entry.ViewType is { } view && !views.Add(view))
            {
                continue;
            }
            _popupsQueue.Enqueue(entry);
        }
        SortCombinedQueueByPriority();
    }

    /// <summary>
    /// The single hand-over point: runs the next popup, or with none left ends a pending restart flow and runs the
    /// next button action. Whatever runs calls this again when it ends. While held it only remembers the request.
    /// </summary>
    public void ExecutePopupsQueue()
    {
        if (_holdPopupExecution)
        {
            _executeAfterHold = true;
            return;
        }
        if (_popupsQueue.Count > 0)
        {
            _popupsQueue.Dequeue().PopupAction();
            return;
        }
        if (_isGameRestarted)
        {
            _isGameRestarted = false;
            LiveOpsLevelFlow?.LiveOpsRestartFlowCompleted();
        }
        if (_buttonsActionQueue.Count > 0)
        {
            _buttonsActionQueue.Dequeue()();
        }
    }

    /// <summary>Holds the queue (an interstitial is on screen); runs asked for meanwhile wait for the release.</summary>
    public void HoldPopupExecution() => _holdPopupExecution = true;

    /// <summary>Ends the hold and, when a run was asked for meanwhile, runs the queue once.</summary>
    public void ReleasePopupExecutionHold()
    {
        if (!_holdPopupExecution)
        {
            return;
        }
        _holdPopupExecution = false;
        if (_executeAfterHold)
        {
            _executeAfterHold = false;
            ExecutePopupsQueue();
        }
    }

    /// <summary>
    /// Refills the button actions (the given ones, then the profile's, the live events' and a final step that flies
    /// the live events' rewards) and starts the chain.
    /// </summary>
    public void SetRewardsQueue(IEnumerable<Action>? actions, LoadHomeContextType contextType)
    {
        _buttonsActionQueue.Clear();
        if (actions is not null)
        {
            foreach (var action in actions)
            {
                _buttonsActionQueue.Enqueue(action);
            }
        }
        var liveOps = LiveOps;
        var liveOpsActions = liveOps.GetButtonsActionQueue(contextType);
        var profileActions = Registry.IProfileSystem.GetButtonsActionQueue(contextType);
        Append(profileActions);
        Append(liveOpsActions);
        var rewards = liveOps.GetLiveOpsRewards(contextType);
        _buttonsActionQueue.Enqueue(() => Registry.RewardAnimationSystem.PlayRewardsAnimation(rewards, Vector3.Zero));
        ExecutePopupsQueue();
    }

    /// <summary>Appends one button action (a claimed profile item, a quest checkpoint).</summary>
    public void AddToRewardsQueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _buttonsActionQueue.Enqueue(action);
    }

    /// <summary>Queues every feature's home popups; the home screen starts the chain.</summary>
    public void LoadHomeView(LoadHomeContextType contextType)
    {
        _isGameRestarted = false;
        var registry = Registry;
        AddPopups(registry.IProfileSystem.GetPopups(contextType));
        AddPopups(registry.CommunitySystem.GetPopups(contextType));
        AddPopups(LiveOps.GetPopups(contextType));
        AddPopups(registry.FullScreenOffersFlowSystem.GetFullScreenOffers(contextType));
    }

    /// <summary>A restart shows the live events' popups right after the level's start broadcast.</summary>
    public void RestartLevel()
    {
        _isGameRestarted = true;
        AddPopups(LiveOps.GetPopups(LoadHomeContextType.None));
    }

    public void LoadGame()
    {
    }

    public void LevelStart()
    {
    }

    public void LevelComplete()
    {
    }

    public void LevelFail()
    {
    }

    public void UnloadLevel()
    {
    }

    /// <summary>With a table, every entry takes its view's priority (last when unlisted) and the queue is ordered by it.</summary>
    private void SortCombinedQueueByPriority()
    {
        if (_priorityLookup.Count == 0)
        {
            return;
        }
        var entries = _popupsQueue.ToList();
        foreach (var entry in entries)
        {
            // An entry without a view has no row; it goes last rather than stopping the queue.
            entry.Priority = entry.ViewType is { } view && _priorityLookup.TryGetValue(view, out var priority) ? priority : int.MaxValue;
        }
        _popupsQueue = new Queue<PopupEntry>(entries.OrderBy(e => e.Priority));
    }

    private void Append(Queue<Action>? actions)
    {
        while (actions is { Count: > 0 })
        {
            _buttonsActionQueue.Enqueue(actions.Dequeue());
        }
    }

    private QVKit.LiveOps.ILiveOpsSystem LiveOps => _liveOpsSystem ??= Registry.LiveOpsSystem;

    private static ILiveOpsLevelFlow? LiveOpsLevelFlow => Registry.LevelFlowSystem.LevelStartFlow;
}
