using System.Globalization;
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.RemoteConfig;

namespace QVKit.Meta;

/// <summary>
/// What the two basic saga maps share: the remote tuning of "SagaMeta_System" (rows ahead only), the home animation
/// queue on the saga main menu, and the button state by the highest unlocked level. Neither keeps stars nor chooses
/// the level to play: the level system walks its catalogue and the play button takes the base play road. Main thread.
/// </summary>
public abstract class BasicSagaMetaBase : BaseSagaMeta<BasicSagaRemoteData>
{
    [Serialized]
    private int _levelsToShowBehind = 3;

    public int LevelsToShowBehind
    {
        get => _levelsToShowBehind;
        set => _levelsToShowBehind = Math.Max(value, 0);
    }

    /// <summary>The name the log lines carry.</summary>
    protected abstract string LogTag { get; }

    public override bool CanMoveToNextLevel() => true;

    public override void PreInitialize()
    {
        CheckAsset();
        InitializeDefaultData();
        var remote = Configs.SystemConfigs.RemoteConfigSystem;
        remote.Subscribe(this);
        remote.AddDefaultValues(new Dictionary<string, object> { [Topic] = JsonConvert.SerializeObject(DefaultData) });
    }

    /// <summary>Refuses an asset whose rows cannot be built; the entry at fault is named.</summary>
    protected virtual void CheckAsset()
    {
        if (AssetLevelsToShowAhead < 1)
        {
            throw new InvalidDataException($"[{LogTag}] _LevelsToShowAhead is {AssetLevelsToShowAhead}; at least 1 row ahead is needed.");
        }
        if (_levelsToShowBehind < 0)
        {
            throw new InvalidDataException($"[{LogTag}] _levelsToShowBehind is {_levelsToShowBehind}; it cannot be negative.");
        }
    }

    public override void Initialize(MetaCurrency? metaCurrency)
    {
        SetLevelSystem(Configs.SystemConfigs.LevelSystem);
        base.Initialize(metaCurrency);
        CreateZoneLevels();
        UpdateScrollAnimationData(false);
    }

    public override void OnConfigUpdate(string topic, JToken payload)
    {
        var ahead = LevelsToShowAhead;
        if (!PayloadReader.Populate(DefaultData, payload, $"[{LogTag}] {Topic}"))
        {
            return;
        }
        if (DefaultData.LevelsToShowAhead < 1)
        {
            Log.Warning($"[{LogTag}] {Topic}: LevelsToShowAhead {DefaultData.LevelsToShowAhead} is below 1; {ahead} is kept.");
            DefaultData.LevelsToShowAhead = ahead;
        }
        UpdateDataFromRemote(DefaultData);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} {1}", LogTag, payload.ToString(Formatting.None)));
    }

    /// <summary>Takes the rows ahead; once the level system is bound the rows are rebuilt at once.</summary>
    public override void UpdateDataFromRemote(BasicSagaRemoteData data)
    {
        base.UpdateDataFromRemote(data);
        if (HasLevelSystem)
        {
            CreateZoneLevels();
        }
    }

    public override MetaSagaButtonState GetButtonState(int levelId) =>
        LevelSystem.MaxUnlockedLevel >= levelId ? MetaSagaButtonState.Active : MetaSagaButtonState.Locked;

    public override void UpdateLevels() => AddLevels();

    /// <summary>
    /// The play button slides in at once; the map's animation and then the play button's entrance are queued. The
    /// basic maps need the saga main menu: another flavour is a configuration error.
    /// </summary>
    public override Queue<Action> MainMenuAnimationsQueue(bool isLevelComplete)
    {
        AnimationsQueue.Clear();
        if (MetaHome.Frame is null)
        {
            return AnimationsQueue;
        }
        var menu = MetaHome.SagaMainMenu
            ?? throw new InvalidOperationException($"[{LogTag}] The home screen's main menu is not the saga main menu; the basic saga maps need it.");
        menu.SlideInPlayButton();
        AnimationsQueue.Enqueue(menu.PlayMetaAnimation);
        AnimationsQueue.Enqueue(() => menu.AnimatePlayButton(true, isLevelComplete));
        return AnimationsQueue;
    }
}
