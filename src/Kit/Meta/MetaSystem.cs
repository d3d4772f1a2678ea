/*
 * Gives the game one entry point to a replaceable BaseMeta and adds a little of its own: the
 * upgrade speed, the fill amounts and the world lookup. PreInitialize tolerates a missing meta;
 * Initialize loads the currency and then hands it on. The forwarded calls go through
 * BaseMetaSystem, which throws while no meta is set.
 */
using Engine;
using Engine.Assets;
using QVKit.Currency;
using QVKit.Frame;

namespace QVKit.Meta;

/// <summary>
/// The meta facade: the game talks to it, and it forwards every call to the one meta its asset references. Main thread.
/// </summary>
public sealed class MetaSystem : IMetaSystem, IModule, IPreInitializor, IMetaSystemEditor
{
    [Serialized]
    private BaseMeta? _metaSystem = new SagaGatedMeta();

    [Serialized]
    private MetaCurrency? _metaCurrency;

    [Serialized]
    private int _fillAmountPerFrame = 1;

    [Serialized]
    private int _fillCurrencyObjPerFrame = 1;

    [Serialized]
    private float _metaUpgradeSpeedMin = 1f;

    [Serialized]
    private float _metaUpgradeSpeedMax = 3f;

    /// <summary>
    /// Currency held at which the speed reaches its maximum; at zero or less the maximum applies
    /// whatever is held.
    /// </summary>
    [Serialized]
    private float _currencyForMaxSpeed = 1000f;

    public BaseMeta BaseMetaSystem => _metaSystem ?? throw new InvalidOperationException("[MetaSystem] No meta is set in the meta asset.");

    public BaseMeta Meta => BaseMetaSystem;

    /// <summary>
    /// Reads and writes the field directly, so an editor can see a missing meta without the
    /// exception and set one.
    /// </summary>
    BaseMeta? IMetaSystemEditor.Meta
    {
        get => _metaSystem;
        set => _metaSystem = value;
    }

    public IMetaLevelSystem MetaLevelSystem => BaseMetaSystem;

    public float MetaUpgradeSpeed
    {
        get
        {
            // With the defaults, 500 held gives a share of 0.5 and a speed of 1 + 2 * 0.5 = 2;
            // 1000 or more stays at 3, and a missing currency counts as 0, giving 1.
            var held = _metaCurrency?.TotalAmount ?? 0;
            var share = _currencyForMaxSpeed <= 0f ? 1f : Math.Clamp(held / _currencyForMaxSpeed, 0f, 1f);
            return _metaUpgradeSpeedMin + ((_metaUpgradeSpeedMax - _metaUpgradeSpeedMin) * share);
        }
    }

    public bool AllWorldsUnlocked => BaseMetaSystem.AllWorldsUnlocked();

    public bool CanUpdateMeta => BaseMetaSystem.CanUpdateMeta;

    public MetaWorldData? GetMetaInProgress => BaseMetaSystem.GetMetaInProgress();

    public IReadOnlyList<MetaWorldData> GetWorldDataList => BaseMetaSystem.WorldDataList();

    public void PreInitialize() => _metaSystem?.PreInitialize();

    public void Initialize()
    {
        // The currency's state is loaded before the meta receives it; without a currency the meta
        // is initialised with null.
        _metaCurrency?.LoadState();
        BaseMetaSystem.Initialize(_metaCurrency);
    }

    public void LoadMeta(IMetaView view, bool canPlayAnim) => BaseMetaSystem.LoadMeta(view, canPlayAnim);

    public void UnloadMeta()
    {
    }

    public void UpdateMeta() => BaseMetaSystem.UpdateMeta(_fillAmountPerFrame, _fillCurrencyObjPerFrame);

    public void StartMetaUpdate() => BaseMetaSystem.StartMetaUpdate();

    public void EndMetaUpdate() => BaseMetaSystem.EndMetaUpdate();

    public void AddSpecialMeta(string id) => BaseMetaSystem.AddSpecialMeta(id);

    /// <summary>The world at <paramref name="index"/> when it lies in the list (and is not -1), else the world in progress.</summary>
    public MetaWorldData? GetMetaDataAtIndex(int index)
    {
        var worlds = BaseMetaSystem.WorldDataList();
        // In a list of three, 2 gives the last world, while -1 and 3 both fall back to the world
        // in progress, which may be null.
        return index != -1 && index >= 0 && index < worlds.Count ? worlds[index] : BaseMetaSystem.GetMetaInProgress();
    }

    public IMetaUpgrade GetMetaUpgradeSystem(IMetaUpgradeView? view) => BaseMetaSystem.GetMetaUpgradeSystem(view);

    /// <summary>
    /// White covers both an empty list, where no world is looked up, and a lookup that finds none.
    /// </summary>
    public Color MetaBgColor(int index) =>
        BaseMetaSystem.WorldDataList().Count == 0 ? Color.White : GetMetaDataAtIndex(index)?.TopBgColor ?? Color.White;

    public Queue<Action> MainMenuAnimationsQueue(bool isLevelComplete) => BaseMetaSystem.MainMenuAnimationsQueue(isLevelComplete);

    public void PlayButtonClicked() => BaseMetaSystem.PlayButtonClicked();

    public void LoadGame() => BaseMetaSystem.LoadGame();

    public void LoadHomeView(LoadHomeContextType contextType) => BaseMetaSystem.LoadHomeView(contextType);

    public void LevelStart() => BaseMetaSystem.LevelStart();

    public void LevelComplete() => BaseMetaSystem.LevelComplete();

    public void LevelFail() => BaseMetaSystem.LevelFail();

    public void RestartLevel() => BaseMetaSystem.RestartLevel();

    public void UnloadLevel() => BaseMetaSystem.UnloadLevel();
}
