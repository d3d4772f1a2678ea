using Engine.Assets;
using Newtonsoft.Json.Linq;
using QVKit.Analytics;
using QVKit.Level;
using QVKit.RemoteConfig;

namespace QVKit.Meta;

/// <summary>
/// A saga map: a vertical run of numbered levels whose tuning comes from the remote topic "SagaMeta_System". The map
/// view is the meta's container; saga metas have no meta button and no world upgrades. Main thread.
/// </summary>
public abstract class BaseSagaMeta<T> : BaseMeta, IRemoteConfigSubscriber
    where T : SagaRemoteData, new()
{
    public const string Topic = "SagaMeta_System";

    [Serialized]
    private int _LevelsToShowAhead = 5;

    private ILevelSystem? _LevelSystem;
    private T _DefaultData = new();

    /// <summary>Rows shown past the zone's gate; at least 1.</summary>
    public int LevelsToShowAhead
    {
        get => _LevelsToShowAhead;
        set => _LevelsToShowAhead = Math.Max(value, 1);
    }

    /// <summary>The value as the asset or payload gave it, before clamping.</summary>
    protected int AssetLevelsToShowAhead => _LevelsToShowAhead;

    protected ILevelSystem LevelSystem => _LevelSystem ?? throw new InvalidOperationException("The saga map is used before it was initialised.");

    /// <summary>The level system is bound (by <c>Initialize</c>); before that no rows can be built.</summary>
    protected bool HasLevelSystem => _LevelSystem is not null;

    protected T DefaultData => _DefaultData;

    public virtual IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    public override bool CanUpdateMeta => false;

    protected void SetLevelSystem(ILevelSystem levelSystem) => _LevelSystem = levelSystem;

    public abstract void OnConfigUpdate(string topic, JToken payload);

    public abstract void ScrollAnimationStarted();

    public abstract void UpdateScrollAnimationData(bool canPlayScrollAnimation);

    public abstract void UpdateLevels();

    public abstract void AddLevels();

    public abstract void UpdateButtonsViewData();

    public abstract void CreateZoneLevels();

    public abstract MetaSagaButtonState GetButtonState(int levelId);

    /// <summary>The default payload made from the asset's values.</summary>
    public virtual void InitializeDefaultData() => _DefaultData = new T { LevelsToShowAhead = _LevelsToShowAhead };

    public virtual void UpdateDataFromRemote(T data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _LevelsToShowAhead = data.LevelsToShowAhead;
    }

    public override void LoadMeta(IMetaView view, bool canPlayAnim)
    {
        ArgumentNullException.ThrowIfNull(view);
        base.LoadMeta(view, canPlayAnim);
        view.SetMetaTransform(GetMetaContainer(), true);
        view.SetMetaButtonState(GetMetaButtonState());
    }

    public override void AddSpecialMeta(string id)
    {
    }

    public override void StartMetaUpdate()
    {
    }

    public override void EndMetaUpdate()
    {
    }

    public override void UpdateMeta(int fillAmountPerFrame, int fillCurrencyObjPerFrame)
    {
    }

    public override bool GetMetaButtonState() => false;

    public override int MaxLevelsPlayed() => 0;

    public override bool CanMoveToNextLevel() => true;

    public override IMetaUpgrade GetMetaUpgradeSystem(IMetaUpgradeView? view) =>
        throw new NotSupportedException("A saga map has no world upgrades.");

    public override BaseMetaAnalyticsData GetMetaAnalyticsData() => new SagaGateAnalyticsData();

    public override void UpdateVisualsForJumptoLevel()
    {
        CreateZoneLevels();
        UpdateScrollAnimationData(false);
    }
}
