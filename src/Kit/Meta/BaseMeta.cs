using Engine;
using Engine.Assets;
using QVKit.Ads;
using QVKit.Analytics;
using QVKit.Currency;
using QVKit.DB;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Meta;

/// <summary>
/// A meta layer: what the player progresses through between levels. The facade forwards every call to the one meta
/// it references; the base versions of the lifecycle hooks do nothing. Main thread.
/// </summary>
public abstract class BaseMeta : IPreInitializor, IMetaLevelSystem
{
    /// <summary>The registered template of the map view.</summary>
    [Serialized]
    private string _metaContainerTemplate = string.Empty;

    [Serialized]
    private DBInt? _CurrentMetaId;

    [Serialized]
    private List<MetaWorldData> _MetaWorlds = [];

    [Serialized]
    private List<MetaWorldData> _specialMetaWorlds = [];

    [Serialized]
    private MetaSystemType _metaSystemType;

    private BaseMetaContainer? _metaContainer;
    private BaseMetaWorld? _CurrentWorld;
    private MetaCurrency? _MetaCurrency;

    private readonly List<MetaWorldData> _WorldsList = [];
    private readonly Queue<Action> _AnimationsQueue = new();
    private IMetaView? _MetaViewHandler;

    /// <summary>Informative only: the facade uses whatever meta it references.</summary>
    public MetaSystemType MetaSystemType => _metaSystemType;

    public string MetaContainerTemplate
    {
        get => _metaContainerTemplate;
        set => _metaContainerTemplate = value;
    }

    public MetaCurrency? MetaCurrency => _MetaCurrency;

    protected IReadOnlyList<MetaWorldData> SpecialMetaWorlds => _specialMetaWorlds;

    /// <summary>The asset's worlds in order (tests and tools may replace them).</summary>
    public List<MetaWorldData> MetaWorlds
    {
        get => _MetaWorlds;
        set => _MetaWorlds = value ?? [];
    }

    public List<MetaWorldData> SpecialMetaWorldTemplates
    {
        get => _specialMetaWorlds;
        set => _specialMetaWorlds = value ?? [];
    }

    /// <summary>The run-time world order: the asset's worlds, with special worlds inserted.</summary>
    protected List<MetaWorldData> WorldsList => _WorldsList;

    /// <summary>The spawned world, when the meta spawns one.</summary>
    protected BaseMetaWorld? CurrentWorld
    {
        get => _CurrentWorld;
        set => _CurrentWorld = value;
    }

    /// <summary>The persisted index of the world in progress.</summary>
    protected DBInt CurrentMetaId => CurrentMetaIdDB;

    /// <summary>The home meta panel the map was last loaded into.</summary>
    protected IMetaView? MetaViewHandler => _MetaViewHandler;

    /// <summary>The home animation steps being built.</summary>
    protected Queue<Action> AnimationsQueue => _AnimationsQueue;

    private DBInt CurrentMetaIdDB => _CurrentMetaId ??= new DBInt("CurrentMetaId", DBCollection.UserState, 0);

    bool IMetaLevelSystem.CanSaveProgress() => CanSaveProgress();

    bool IMetaLevelSystem.CanMoveToNextLevel() => CanMoveToNextLevel();

    public virtual IReadOnlyList<MetaWorldData> WorldDataList() => _WorldsList;

    public virtual void PlayButtonClicked()
    {
        if (Configs.SystemConfigs.LivesSystem.CanPlay)
        {
            ShowInterstitialAd(_ =>
            {
                Configs.SystemConfigs.UISystem.HideView(Views.MainMenu);
                Configs.SystemConfigs.GameSystem.LoadGame();
            });
            return;
        }
        ShowLivesPopup();
    }

    public abstract void AddSpecialMeta(string id);

    public abstract void StartMetaUpdate();

    public abstract void EndMetaUpdate();

    public abstract void UpdateMeta(int fillAmountPerFrame, int fillCurrencyObjPerFrame);

    public abstract IMetaUpgrade GetMetaUpgradeSystem(IMetaUpgradeView? view);

    public abstract bool GetMetaButtonState();

    public abstract int MaxLevelsPlayed();

    public abstract bool CanUpdateMeta { get; }

    public abstract bool CanMoveToNextLevel();

    public abstract bool CanSaveProgress();

    /// <summary>The analytics context parameter "meta_info"; null for a meta that reports none.</summary>
    public abstract BaseMetaAnalyticsData? GetMetaAnalyticsData();

    public virtual void Initialize(MetaCurrency? metaCurrency)
    {
        _MetaCurrency = metaCurrency;
        _WorldsList.Clear();
        _WorldsList.AddRange(_MetaWorlds);
    }

    public virtual Queue<Action> MainMenuAnimationsQueue(bool isLevelComplete)
    {
        _AnimationsQueue.Clear();
        if (MetaHome.SagaMainMenu is { } menu)
        {
            _AnimationsQueue.Enqueue(menu.SlideInPlayButton);
        }
        return _AnimationsQueue;
    }

    /// <summary>The world at the current index of the world order: the last one once every world is unlocked.</summary>
    public virtual MetaWorldData? GetCurrentMetaWorld() => GetMetaInProgress();

    /// <summary>The map view, made from its template on first use and kept.</summary>
    public virtual BaseMetaContainer GetMetaContainer()
    {
        if (_metaContainer is { IsDestroyed: false })
        {
            return _metaContainer;
        }
        var built = SceneObject.Instantiate(_metaContainerTemplate);
        _metaContainer = built.GetComponent<BaseMetaContainer>()
            ?? throw new InvalidOperationException($"The meta's map template '{_metaContainerTemplate}' has no map view on its root.");
        PrepareMetaContainer(_metaContainer);
        _metaContainer.Initialize();
        return _metaContainer;
    }

    public virtual void LoadMeta(IMetaView view, bool canPlayAnim) => _MetaViewHandler = view;

    /// <summary>A just-made map view, before its initialisation; a meta ties the map to itself here.</summary>
    protected virtual void PrepareMetaContainer(BaseMetaContainer container)
    {
    }

    /// <summary>The world in progress: the last world once every world is unlocked.</summary>
    public virtual MetaWorldData? GetMetaInProgress()
    {
        if (_WorldsList.Count == 0)
        {
            return null;
        }
        return AllWorldsUnlocked() ? _WorldsList[^1] : _WorldsList[Math.Clamp(CurrentMetaIdDB.Value, 0, _WorldsList.Count - 1)];
    }

    public virtual bool AllWorldsUnlocked() => CurrentMetaIdDB.Value > _WorldsList.Count - 1;

    public bool IsMetaAvailable(int id) => id >= 0 && id < _WorldsList.Count;

    public virtual void LoadGame()
    {
    }

    public virtual void LoadHomeView(LoadHomeContextType contextType)
    {
    }

    public virtual void LevelStart()
    {
    }

    public virtual void LevelComplete()
    {
    }

    public virtual void LevelFail()
    {
    }

    public virtual void RestartLevel()
    {
    }

    public virtual void UnloadLevel()
    {
    }

    /// <summary>Debug level jump: after the level system's jump and before the home view reloads.</summary>
    public virtual void UpdateVisualsForJumptoLevel()
    {
    }

    public abstract void PreInitialize();

    /// <summary>The level-start interstitial; the callback runs once whatever the result.</summary>
    protected static void ShowInterstitialAd(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var answered = false;
        void Once(bool watched)
        {
            if (!answered)
            {
                answered = true;
                callback(watched);
            }
        }
        // The facade answers a refusal itself; should a refusal ever come back unanswered, the play road still goes on.
        if (!Configs.SystemConfigs.AdSystem.ShowInterstitialAd(new AdData(string.Empty, Once, InterstitialPlacement.LevelStart, null, false)))
        {
            Once(false);
        }
    }

    /// <summary>No life left: logged, then the main menu opens the lives popup.</summary>
    protected static void ShowLivesPopup()
    {
        Configs.SystemConfigs.AnalyticsSystem.LogUIInteraction("lives_view", "button_clicked", "main_menu", "popup");
        if (MetaHome.SagaMainMenu is { } menu)
        {
            menu.ShowLivesPopup();
        }
        else
        {
            Configs.SystemConfigs.LivesSystem.ShowLivesPopup(QVKit.Offers.IAPOfferTriggerContext.MainMenu);
        }
    }
}
