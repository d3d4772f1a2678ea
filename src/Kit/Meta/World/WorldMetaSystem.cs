/*
 * Ties the player's wallet, the saved counters and the spawned 3-D world together. Initialize puts
 * the saved special worlds into the order and spawns the current world, which reads its state back
 * through IMetaWorld; LoadMeta then shows it in the panel. Each UpdateMeta call moves currency
 * from the wallet into the world, saves the amount and reports to the building screen, which has
 * to be handed over through GetMetaUpgradeSystem first to receive anything. A finished world only
 * advances the saved index; SpawnNextMetaWorld has to be called to replace the spawned one.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using QVKit.Analytics;
using QVKit.Currency;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Rewards;

namespace QVKit.Meta;

/// <summary>
/// The world-building meta: the home screen shows a small 3-D world whose objects the player builds one after another
/// with the meta currency won in levels. A built world gives way to the next of the list; special worlds may be
/// inserted into the list at run time. The level flow is untouched. Main thread.
/// </summary>
public sealed partial class WorldMetaSystem : BaseMeta, IMetaWorld, IMetaUpgrade
{
    public const string ContainerTemplate = "WorldMetaContainer";

    [Serialized]
    private DBInt? _objectInProgress;

    [Serialized]
    private DBInt? _progress;

    [Serialized]
    private DBInt? _specialMetaObjectInProgress;

    [Serialized]
    private DBInt? _specialMetaProgress;

    [Serialized]
    private DBString? _specialMetaSavedData;

    [Serialized]
    private MetaUpgradeCurrencyAnimation _metaCurrencyAnimation = new();

    private MetaProgressBubble? _progressBubble;
    private IMetaUpgradeView? _upgradeViewHandler;
    private ICurrencySystem? _wallet;

    public WorldMetaSystem()
    {
        MetaContainerTemplate = ContainerTemplate;
    }

    public MetaUpgradeCurrencyAnimation MetaCurrencyAnimation
    {
        get => _metaCurrencyAnimation;
        set => _metaCurrencyAnimation = value ?? new();
    }

    /// <summary>The spawned world.</summary>
    public BaseMetaWorld? SpawnedWorld => CurrentWorld;

    public MetaProgressBubble? ProgressBubble => _progressBubble;

    public int CurrentMetaIndex => CurrentMetaId.Value;

    public override bool CanUpdateMeta => !AllWorldsUnlocked() && Wallet.GetCurrency(CurrencyType.MetaCurrency) > 0;

    /// <summary>
    /// Fetched on first use, so callers that run before Initialize also get a wallet.
    /// </summary>
    private ICurrencySystem Wallet => _wallet ??= Configs.SystemConfigs.CurrencySystem;

    /// <summary>
    /// Evaluated on every access, so the two counters below switch as soon as the current world
    /// changes.
    /// </summary>
    private bool IsSpecial => GetCurrentMetaWorld()?.MetaType == MetaType.Special;

    /// <summary>
    /// Special worlds count in their own pair of variables, so a half-built regular world keeps its
    /// place. With object 3 in progress and 40 paid, an inserted special world starts from its own
    /// counters, and the regular world later resumes at 3 and 40. A variable that was not
    /// serialized is created under a fixed key on first use; changing the key would lose the saved
    /// value.
    /// </summary>
    private DBInt ObjectVariable => IsSpecial
        ? _specialMetaObjectInProgress ??= new DBInt("WorldSpecialObjectInProgress", DBCollection.UserState, 0)
        : _objectInProgress ??= new DBInt("WorldObjectInProgress", DBCollection.UserState, 0);

    private DBInt ProgressVariable => IsSpecial
        ? _specialMetaProgress ??= new DBInt("WorldSpecialProgress", DBCollection.UserState, 0)
        : _progress ??= new DBInt("WorldProgress", DBCollection.UserState, 0);

    private DBString SpecialList => _specialMetaSavedData ??= new DBString("WorldSpecialSavedData", DBCollection.UserState, string.Empty);

    /// <summary>A world meta needs at least two worlds (the gallery spreads them over its scroll), each with a template.</summary>
    public override void PreInitialize()
    {
        if (MetaWorlds.Count < 2)
        {
            throw new InvalidDataException($"[WorldMetaSystem] _MetaWorlds holds {MetaWorlds.Count} world(s); at least two are needed.");
        }
        for (var i = 0; i < MetaWorlds.Count; i++)
        {
            // A null entry is rejected here as well as an empty template name.
            if (string.IsNullOrEmpty(MetaWorlds[i]?.Template))
            {
                throw new InvalidDataException($"[WorldMetaSystem] _MetaWorlds[{i}] names no world template.");
            }
        }
        if (_metaCurrencyAnimation.HexMaterials.Count == 0)
        {
            throw new InvalidDataException("[WorldMetaSystem] _metaCurrencyAnimation.HexMaterials is empty; the flying pieces need at least one colour.");
        }
    }

    public override void Initialize(MetaCurrency? metaCurrency)
    {
        _wallet = Configs.SystemConfigs.CurrencySystem;
        base.Initialize(metaCurrency);
        // Must come before the spawn: each insertion shifts the worlds after it, and the saved
        // index counts places in the order that includes them.
        LoadSpecialMetas();
        SpawnMetaWorld();
    }

    public override void LoadMeta(IMetaView view, bool canPlayAnim)
    {
        ArgumentNullException.ThrowIfNull(view);
        // The base gets false whatever canPlayAnim says.
        base.LoadMeta(view, false);
        view.SetMetaButtonState(GetMetaButtonState());
        if (CurrentWorld is { } world)
        {
            // A spawned world is left inactive, and ResetMetaTransform passes its active flag on
            // to the stage, so it has to be switched on before that call.
            world.SceneObject.SetActive(true);
            view.SetMetaTransform(GetMetaContainer(), true);
            ResetMetaTransform();
        }
    }

    public override bool GetMetaButtonState() => true;

    public override bool CanMoveToNextLevel() => true;

    public override bool CanSaveProgress() => false;

    public override int MaxLevelsPlayed() => 1;

    public override BaseMetaAnalyticsData? GetMetaAnalyticsData() => null;

    public override void StartMetaUpdate()
    {
        if (Wallet.GetCurrency(CurrencyType.MetaCurrency) > 0)
        {
            CurrentWorld?.StartMetaUpdate();
        }
    }

    public override void EndMetaUpdate() => CurrentWorld?.EndMetaUpdate();

    /// <summary>Remembers the building screen and sends it the world's progress and name.</summary>
    public override IMetaUpgrade GetMetaUpgradeSystem(IMetaUpgradeView? view)
    {
        if (view is not null)
        {
            // A null view keeps the screen remembered earlier, which is still sent the current
            // values.
            _upgradeViewHandler = view;
        }
        if (CurrentWorld is { } world && _upgradeViewHandler is { } screen)
        {
            screen.SetMetaProgress(ProgressOf(world));
            screen.SetMetaName(world.WorldData.MetaWorldName);
        }
        return this;
    }

    /// <summary>One building step: what the wallet can give of <paramref name="amount"/> goes into the object being built.</summary>
    public override void UpdateMeta(int fillAmountPerFrame, int fillCurrencyObjPerFrame)
    {
        // A completed world stays spawned until it is replaced. Without this check a further step
        // would still be deducted, would return WorldComplete again and would advance the index a
        // second time.
        if (CurrentWorld is not { } world || (world is MetaWorld built && built.MetaWorldState == MetaWorldState.WorldComplete))
        {
            return;
        }
        var total = Wallet.GetCurrency(CurrencyType.MetaCurrency);
        if (total > 0 && !AllWorldsUnlocked())
        {
            // With 7 in the wallet and a step of 10, 7 is spent. The full spend leaves the wallet
            // even when the object needs less to finish.
            var spend = Math.Min(total, fillAmountPerFrame);
            Wallet.DeductCurrency(CurrencyType.MetaCurrency, spend, CurrencySink.World);
            var result = world.UpdateMeta(spend, fillCurrencyObjPerFrame);
            var progress = ProgressVariable;
            // The running sum paid into the current object, from which Initialize restores it
            // after a restart. It is written before the result is handled, because a finished
            // object or world sets it back to 0.
            progress.SetValue(progress.Value + spend);
            UpdateBubble(world);
            _upgradeViewHandler?.SetMetaProgress(ProgressOf(world));
            if (result == MetaWorldState.WorldComplete)
            {
                // Has to run before the index moves on: it picks the counters by the current world
                // and finds the special entry by the current index.
                SaveWorldCompleted();
                CurrentMetaId.SetValue(CurrentMetaId.Value + 1);
                _upgradeViewHandler?.UnlockNextWorld();
            }
            else if (result == MetaWorldState.ObjectComplete)
            {
                // The next object starts unpaid; nothing paid beyond the finished object's cost is
                // carried over.
                ProgressVariable.SetValue(0);
                ObjectVariable.SetValue(ObjectVariable.Value + 1);
            }
            // The wallet is read again after the deduction. While currency and worlds remain the
            // close button is left alone; it is enabled once nothing more can be spent.
            if (Wallet.GetCurrency(CurrencyType.MetaCurrency) > 0 && !AllWorldsUnlocked())
            {
                return;
            }
        }
        _upgradeViewHandler?.SetCloseButtonState(true);
    }

    int IMetaWorld.GetProgress() => ProgressVariable.Value;

    int IMetaWorld.GetObjectId() => ObjectVariable.Value;

    bool IMetaWorld.AllWorldsUnlocked() => AllWorldsUnlocked();

    public void PlayMetaCurrencyAnim(int count, Vector3 targetPosition, Action? onComplete)
    {
        if (count <= 0)
        {
            return;
        }
        // At most three pieces fly per step, so a count of 10 spawns 3 and a count of 2 spawns 2.
        // Each piece receives onComplete, so the callback is not tied to the last one.
        for (var i = 0; i < Math.Min(count, 3); i++)
        {
            _metaCurrencyAnimation.Spawn(targetPosition, onComplete);
        }
    }

    public void PlayConfettiParticle(Vector3 position) => _upgradeViewHandler?.PlayConfetti(position);

    public void EnableMetaUpdate() => _upgradeViewHandler?.EnableMetaUpdate();

    public float GetMetaProgress() => CurrentWorld is { } world ? ProgressOf(world) : 0f;

    public BaseMetaWorld? GetMetaWorld() => CurrentWorld;

    public MetaWorldData? GetMetaWorldAtIndex(int index) => index >= 0 && index < WorldsList.Count ? WorldsList[index] : null;

    public void SpawnNextMetaWorld() => SpawnMetaWorld();

    public void SetWorldState(bool state)
    {
        if (CurrentWorld is { } world)
        {
            world.SceneObject.SetActive(state);
            WorldStage.Of().SetShown(world.SceneObject, state);
        }
    }

    /// <summary>
    /// Only the state is used; the container comes from GetMetaContainer.
    /// </summary>
    public void ResetTransform(Transform? transform, bool state) => ResetMetaTransform(state);

    /// <summary>The world in the panel, swaying.</summary>
    private void ResetMetaTransform(bool state = true)
    {
        if (MetaViewHandler is { } panel)
        {
            panel.SetMetaTransform(GetMetaContainer(), state);
        }
        if (CurrentWorld is { } world)
        {
            WorldStage.Of().SetShown(world.SceneObject, world.SceneObject.ActiveSelf);
            world.LoadView();
        }
    }

    /// <summary>Replaces the spawned world with a fresh one of the current index, hidden until it is shown.</summary>
    private void SpawnMetaWorld()
    {
        // The old world leaves the stage and stops its sway tween through Reset before its scene
        // object is destroyed.
        if (CurrentWorld is { } old)
        {
            WorldStage.Of().SetShown(old.SceneObject, false);
            old.Reset();
            SceneObject.Destroy(old.SceneObject);
            CurrentWorld = null;
        }
        // With no world at the current index CurrentWorld stays null, and the other methods treat
        // that as nothing to do.
        if (GetCurrentMetaWorld() is not { } data)
        {
            return;
        }
        CurrentWorld = WorldMetaTemplates.Spawn(data, WorldStage.Of().WorldRoot);
        CurrentWorld.Initialize(this);
        CurrentWorld.SceneObject.SetActive(false);
        WorldStage.Of().SetSky(data.BgTopColor, data.BgBottomColor);
    }

    private void UpdateBubble(BaseMetaWorld world)
    {
        if (world is not MetaWorld built)
        {
            return;
        }
        // Runs after the world took the step, so when an object has just finished the bubble
        // already moves to the following one. Nothing remaining means the world is complete and
        // the bubble hides.
        if (built.Remaining > 0)
        {
            _progressBubble ??= MetaProgressBubble.Create(WorldStage.Of().WorldRoot);
            built.ShowSpeechBubble(_progressBubble);
        }
        else
        {
            _progressBubble?.Hide();
        }
    }

    private void SaveWorldCompleted()
    {
        if (IsSpecial)
        {
            var index = CurrentMetaId.Value;
            ProgressVariable.SetValue(0);
            ObjectVariable.SetValue(0);
            var list = ReadSpecialList();
            // The entry is matched by the index stored at insertion, and 100 marks it as built.
            // The special counters return to 0 so the next special world starts empty.
            if (list.SavedData.FirstOrDefault(e => e.Index == index) is { } entry)
            {
                entry.Progress = 100;
            }
            SpecialList.SetValue(JsonConvert.SerializeObject(list));
            return;
        }
        ProgressVariable.SetValue(0);
        ObjectVariable.SetValue(0);
    }

    /// <summary>
    /// A world of another type reports 0, since only MetaWorld exposes its progress.
    /// </summary>
    private static float ProgressOf(BaseMetaWorld world) => world is MetaWorld built ? built.Progress : 0f;
}
