using System.Globalization;
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.PopupsQueue;
using QVKit.RemoteConfig;
using QVKit.Rewards;
using QVKit.UIView;

namespace QVKit.Profile;

/// <summary>
/// The player's local, cosmetic profile: a name and one selected avatar, frame and badge. It opens when the highest
/// unlocked level reaches the unlock level and never closes again; then the home screen offers the unlock popup once
/// and the profile button's step. Tuned by the "Profile_System" topic. Main thread.
/// </summary>
public sealed class ProfileSystem : IPreInitializor, IRemoteConfigSubscriber, IProfileSystem, IModule, IProfileSystemEditor
{
    public const string REMOTE_KEY = "Profile_System";
    public const int UnlockPopupPriority = 54;

    [Serialized]
    private DBBool? _dbIsUnlocked;

    [Serialized]
    private DBBool? _dbIsUnlockPopupShown;

    [Serialized]
    private ProfileNameSystem _nameSubSystem = new();

    [Serialized]
    private List<BaseProfileAssetSubSystem> _assetSubSystems = [];

    [Serialized]
    private ProfileConfigs _profileConfig = new();

    private bool _canForceShowPopup;
    private int _unlockingLevel;
    private ProfileRemoteData _defaultData = new();
    private readonly Queue<PopupEntry> _popupsQueue = new();
    private readonly Queue<Action> _buttonAnimationQueue = new();
    private readonly Dictionary<ProfileAssetCategory, BaseProfileAssetSubSystem> _assetSubSystemByCategory = [];
    private bool _allowsRuntimeOverride;

    /// <summary>The highest unlocked level as the player sees it (1-based); the level system's by default.</summary>
    public Func<int>? LevelSource { get; set; }

    public ProfileNameSystem NameSubSystem => _nameSubSystem;

    public IReadOnlyList<BaseProfileAssetSubSystem> AssetSubSystems => _assetSubSystems;

    public ProfileConfigs ProfileConfig => _profileConfig;

    /// <summary>The current unlock level: the asset's, then the payload's.</summary>
    public int UnlockLevel => _unlockingLevel;

    public bool CanForceShowPopup => _canForceShowPopup;

    public string Username => _nameSubSystem.Username;

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(REMOTE_KEY, string.Empty)];

    public bool CanAcceptRuntimeUpdates => _allowsRuntimeOverride;

    ProfileConfigs IProfileSystemEditor.ProfileConfigs
    {
        get => _profileConfig;
        set => _profileConfig = value ?? throw new ArgumentNullException(nameof(value));
    }

    ProfileNameSystemConfig IProfileSystemEditor.ProfileNameSystemConfig
    {
        get => _profileConfig.ProfileNameSystemConfig;
        set => _profileConfig.ProfileNameSystemConfig = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Each category's configuration lives on its sub-system; a set hands each to the sub-system of its category.</summary>
    List<ProfileAssetSystemConfig> IProfileSystemEditor.ProfileAssetSystemConfigs
    {
        get => [.. _assetSubSystems.Select(s => s.SystemConfig)];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            foreach (var config in value)
            {
                if (_assetSubSystems.Find(s => s.SystemConfig.Category == config.Category) is { } subSystem)
                {
                    subSystem.SystemConfig = config;
                }
            }
        }
    }

    private DBBool DbIsUnlocked => _dbIsUnlocked ?? throw Missing(nameof(_dbIsUnlocked));

    private DBBool DbIsUnlockPopupShown => _dbIsUnlockPopupShown ?? throw Missing(nameof(_dbIsUnlockPopupShown));

    private int MaxUnlockedLevelForView => LevelSource?.Invoke() ?? Configs.SystemConfigs.LevelSystem.MaxUnlockedLevelForView;

    /// <summary>Builds the system in code (tests and tools); the game reads it from its asset.</summary>
    public void Setup(ProfileConfigs configs, ProfileNameSystem nameSubSystem, IEnumerable<BaseProfileAssetSubSystem> assetSubSystems, DBBool isUnlocked, DBBool isUnlockPopupShown)
    {
        _profileConfig = configs ?? throw new ArgumentNullException(nameof(configs));
        _nameSubSystem = nameSubSystem ?? throw new ArgumentNullException(nameof(nameSubSystem));
        _assetSubSystems = [.. assetSubSystems ?? throw new ArgumentNullException(nameof(assetSubSystems))];
        _dbIsUnlocked = isUnlocked ?? throw new ArgumentNullException(nameof(isUnlocked));
        _dbIsUnlockPopupShown = isUnlockPopupShown ?? throw new ArgumentNullException(nameof(isUnlockPopupShown));
    }

    /// <summary>The asset's tuning as the topic's default payload, and the subscription.</summary>
    public void PreInitialize()
    {
        InitializeDefaultData();
        Configs.SystemConfigs.RemoteConfigSystem.Register(REMOTE_KEY, _defaultData, this);
    }

    /// <summary>The asset's tuning as the current values, before any payload.</summary>
    public void InitializeDefaultData()
    {
        _defaultData = new ProfileRemoteData
        {
            CanForceShowPopup = _profileConfig.CanForceShowPopup,
            UnlockingLevel = _profileConfig.UnlockLevel,
            NameChangeCost = _profileConfig.ProfileNameSystemConfig.NameChangeCost,
        };
        _canForceShowPopup = _defaultData.CanForceShowPopup;
        _unlockingLevel = _defaultData.UnlockingLevel;
        _nameSubSystem.NameChangeCost = _profileConfig.ProfileNameSystemConfig.NameChangeCost;
    }

    /// <summary>A delivery read over the last payload; a fractional cost is cut to whole coins.</summary>
    public void OnConfigUpdate(string topic, JToken payload)
    {
        if (!PayloadReader.Populate(_defaultData, payload, $"[ProfileSystem] {REMOTE_KEY}"))
        {
            return;
        }
        _allowsRuntimeOverride = _defaultData.AllowsRuntimeOverride;
        _canForceShowPopup = _defaultData.CanForceShowPopup;
        _unlockingLevel = _defaultData.UnlockingLevel;
        _nameSubSystem.NameChangeCost = (int)MathF.Truncate(_defaultData.NameChangeCost);
        Log.Debug("Profile System:" + payload.ToString(Formatting.None));
    }

    /// <summary>Loads every category and the name; the name-change cost keeps what the payload set.</summary>
    public void Initialize()
    {
        _assetSubSystemByCategory.Clear();
        foreach (var subSystem in _assetSubSystems)
        {
            subSystem.LevelSource ??= LevelSource;
            _assetSubSystemByCategory[subSystem.Category] = subSystem;
            subSystem.Initialize(_profileConfig.ShowPanelBlurEffect);
        }
        _nameSubSystem.Initialize(_profileConfig.ProfileNameSystemConfig);
    }

    public void LoadGame()
    {
    }

    /// <summary>Each open category unlocks its level items, whatever the profile's own state.</summary>
    public void LoadHomeView(LoadHomeContextType contextType)
    {
        foreach (var subSystem in _assetSubSystems)
        {
            subSystem.LoadHomeView(contextType);
        }
    }

    public void LevelStart()
    {
    }

    public void LevelComplete()
    {
        foreach (var subSystem in _assetSubSystems)
        {
            subSystem.LevelComplete();
        }
    }

    public void LevelFail()
    {
    }

    public void RestartLevel()
    {
    }

    public void UnloadLevel()
    {
    }

    /// <summary>True when configured on; a disabled profile puts every category back on its default item at each query.</summary>
    public bool IsProfileEnabled()
    {
        if (_profileConfig.IsProfileEnabled)
        {
            return true;
        }
        foreach (var subSystem in _assetSubSystems)
        {
            subSystem.SetDefaultSelection();
        }
        return false;
    }

    /// <summary>Opens the profile once the level is reached; it stays open after the unlock level rises.</summary>
    public bool IsUnlocked()
    {
        if (!IsProfileEnabled())
        {
            return false;
        }
        if (MaxUnlockedLevelForView >= _unlockingLevel)
        {
            DbIsUnlocked.SetValue(true);
        }
        return DbIsUnlocked.Value;
    }

    public bool CanShowProfileUnlockPopup() => IsProfileEnabled() && !_nameSubSystem.IsNameSet;

    public bool CanShowNotification() =>
        IsProfileEnabled() && (_nameSubSystem.CanShowNotification() || _assetSubSystems.Any(s => s.HasNotification()));

    public bool HasNewItems => _assetSubSystems.Any(s => s.HasNewItems);

    /// <summary>Every category's waiting items, in category order; the waiting lists are emptied.</summary>
    public List<ProfileAssetReward> GetNewItems() => [.. _assetSubSystemByCategory.Values.SelectMany(s => s.GetNewItems())];

    public void ClearRewardItems()
    {
        foreach (var subSystem in _assetSubSystems)
        {
            subSystem.ClearRewardItems();
        }
    }

    public ProfileSelectionData GetProfileData() =>
        new(SubSystem(ProfileAssetCategory.Avatar).GetSelection(), SubSystem(ProfileAssetCategory.Frame).GetSelection(), SubSystem(ProfileAssetCategory.Badge).GetSelection());

    /// <summary>Shows the unlock popup once per player.</summary>
    public void ShowPopup()
    {
        if (DbIsUnlockPopupShown.Value)
        {
            return;
        }
        DbIsUnlockPopupShown.SetValue(true);
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.ProfileUnlockPopupView, _profileConfig.UnlockPopupDelay));
    }

    public bool IsUnlockPopupShown => DbIsUnlockPopupShown.Value;

    public ProfileVisualData GetUserProfile() => Visuals(s => s.GetSelection().Visual);

    public ProfileVisualData GetUserProfileFromAtlas() => Visuals(s => s.GetSelection().VisualFromAtlas);

    public ProfileVisualData GetRandomProfile() => Visuals(s => s.GetRandomEntry().Visual);

    public ProfileVisualData GetRandomProfileFromAtlas() => Visuals(s => s.GetRandomEntry().VisualFromAtlas);

    public ProfileVisualData GetRandomProfileFromAtlas(Random random) => Visuals(s => s.GetRandomEntry(random).VisualFromAtlas);

    public ProfileVisualData GetProfileByIds(int avatarId, int frameId) =>
        new(SubSystem(ProfileAssetCategory.Avatar).GetProfileEntryById(avatarId).Visual,
            SubSystem(ProfileAssetCategory.Frame).GetProfileEntryById(frameId).Visual,
            ProfileAssetVisual.Empty);

    public Queue<Action> GetButtonsActionQueue(LoadHomeContextType contextType)
    {
        _buttonAnimationQueue.Clear();
        if (IsUnlocked())
        {
            _buttonAnimationQueue.Enqueue(() => UpdateProfileButtonNotification(contextType));
        }
        return _buttonAnimationQueue;
    }

    public Queue<PopupEntry> GetPopups(LoadHomeContextType contextType)
    {
        _popupsQueue.Clear();
        if (IsUnlocked() && _canForceShowPopup && CanShowProfileUnlockPopup() && !DbIsUnlockPopupShown.Value)
        {
            _popupsQueue.Enqueue(new PopupEntry(ShowPopup, Views.ProfileUnlockPopupView, UnlockPopupPriority));
        }
        return _popupsQueue;
    }

    public void ClaimProfileAsset(ProfileAssetCategory category, int itemId)
    {
        SubSystem(category).ClaimProfileAssetById(itemId, canAnimate: true);
        Configs.SystemConfigs.PopupSystem.AddToRewardsQueue(() => UpdateProfileButtonNotification(LoadHomeContextType.LevelComplete));
    }

    /// <summary>A reward of another kind is logged and skipped; the rest are still handed over.</summary>
    public void InitializeLiveOpsDependentAssets(GameRewardState[] rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        foreach (var state in rewards)
        {
            if (state?.GameReward is not { } reward)
            {
                continue;
            }
            if (CategoryOf(reward.RewardType) is not { } category)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "No matching ProfileAssetCategory found for RewardType: {0}", reward.RewardType));
                continue;
            }
            if (state.IsClaimed)
            {
                SubSystem(category).ClaimProfileAssetById(reward.ItemId, canAnimate: false);
            }
            else
            {
                SubSystem(category).AddItemToSelectionList(reward.ItemId);
            }
        }
    }

    public void ReInitializeLiveOpsDependencies(GameRewardState[] rewards)
    {
        foreach (var subSystem in _assetSubSystems)
        {
            subSystem.RemoveAllItemsFromSelectionList();
        }
        InitializeLiveOpsDependentAssets(rewards);
    }

    public string GetUnlockSourceDisplayName(ProfileAssetUnlockSource source) => source switch
    {
        ProfileAssetUnlockSource.JourneyOffer => Configs.SystemConfigs.LiveOpsSystem.GetLiveOpsName(LiveOpsType.JourneyOffer),
        ProfileAssetUnlockSource.BattlePass => Configs.SystemConfigs.LiveOpsSystem.GetLiveOpsName(LiveOpsType.BattlePass),
        _ => source.ToString(),
    };

    /// <summary>The sub-system of a category.</summary>
    public BaseProfileAssetSubSystem SubSystem(ProfileAssetCategory category) =>
        _assetSubSystemByCategory.TryGetValue(category, out var subSystem)
            ? subSystem
            : throw new KeyNotFoundException($"[ProfileSystem] No sub-system serves the category {category}.");

    /// <summary>The profile category of a reward kind, or null for a reward that is no profile item.</summary>
    public static ProfileAssetCategory? CategoryOf(RewardType rewardType) => rewardType switch
    {
        RewardType.Avatar => ProfileAssetCategory.Avatar,
        RewardType.Frame => ProfileAssetCategory.Frame,
        RewardType.Badge => ProfileAssetCategory.Badge,
        _ => null,
    };

    /// <summary>The home button's step; without a main menu the queue goes on at once.</summary>
    private static void UpdateProfileButtonNotification(LoadHomeContextType contextType)
    {
        if (Configs.SystemConfigs.GameMenuSystem.MainMenuSystem is { } mainMenu)
        {
            mainMenu.UpdateProfileButtonNotification(contextType);
            return;
        }
        Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
    }

    private ProfileVisualData Visuals(Func<BaseProfileAssetSubSystem, ProfileAssetVisual> pick) =>
        new(pick(SubSystem(ProfileAssetCategory.Avatar)), pick(SubSystem(ProfileAssetCategory.Frame)), pick(SubSystem(ProfileAssetCategory.Badge)));

    private static InvalidOperationException Missing(string field) => new($"[ProfileSystem] The persisted variable {field} is not set.");
}

/// <summary>The profile's authoring interface; nothing in the running game calls it.</summary>
public interface IProfileSystemEditor
{
    ProfileConfigs ProfileConfigs { get; set; }

    ProfileNameSystemConfig ProfileNameSystemConfig { get; set; }

    List<ProfileAssetSystemConfig> ProfileAssetSystemConfigs { get; set; }
}
