using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using QVKit.DB;
using QVKit.Frame;

namespace QVKit.Profile;

/// <summary>
/// One profile category (avatar, frame or badge): which configured items the player owns, which are new, which one
/// is selected and whether the category itself has opened. Items of the sources Default and LevelProgression unlock
/// by the player's level; the others arrive through <see cref="ClaimProfileAssetById"/>. The state is one JSON record
/// in a persisted text; the display order is the owned items first, then the locked ones by source and level.
/// Main thread.
/// </summary>
public abstract class BaseProfileAssetSubSystem
{
    private static readonly JsonSerializerSettings _recordSettings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    [Serialized]
    private DBString? _DbSelectionData;

    [Serialized]
    private DBBool? _DbIsUnlocked;

    [Serialized]
    private DBBool? _DbIsNew;

    [Serialized]
    private ProfileAssetSystemConfig? _SystemConfig;

    private int _UnlockLevel;
    private bool _IsEnabled;
    private bool _IsUnlocked;
    private bool _CanShowPanelBlurEffect;
    private ProfileAssetCategoryData _SystemData = new();
    private readonly List<int> _newUnlockedItems = [];
    private readonly HashSet<int> _VisibleUnownedItemIds = [];
    private readonly Dictionary<int, ProfileAsset> _VisualsById = [];

    /// <summary>The highest unlocked level as the player sees it (1-based); the level system's by default.</summary>
    public Func<int>? LevelSource { get; set; }

    public ProfileAssetSystemConfig SystemConfig
    {
        get => _SystemConfig ?? throw new InvalidOperationException($"[{GetType().Name}] No category configuration is set.");
        set => _SystemConfig = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The persisted variables: the record, the opened flag and the category notification.</summary>
    public void SetVariables(DBString selectionData, DBBool isUnlocked, DBBool isNew)
    {
        _DbSelectionData = selectionData ?? throw new ArgumentNullException(nameof(selectionData));
        _DbIsUnlocked = isUnlocked ?? throw new ArgumentNullException(nameof(isUnlocked));
        _DbIsNew = isNew ?? throw new ArgumentNullException(nameof(isNew));
    }

    public int CurrentSelectedId => _SystemData.SelectedItemId;

    public bool CanShowPanelBlurEffect => _CanShowPanelBlurEffect;

    public bool HasNewItems => _newUnlockedItems.Count > 0;

    public ProfileAssetCategory Category => SystemConfig.Category;

    /// <summary>The live state, in display order (read only by callers).</summary>
    public IReadOnlyList<ProfileAssetData> Items => _SystemData.Items;

    private DBString SelectionData => _DbSelectionData ?? throw Missing(nameof(_DbSelectionData));

    private DBBool DbIsUnlocked => _DbIsUnlocked ?? throw Missing(nameof(_DbIsUnlocked));

    private DBBool DbIsNew => _DbIsNew ?? throw Missing(nameof(_DbIsNew));

    private int MaxUnlockedLevelForView => LevelSource?.Invoke() ?? Configs.SystemConfigs.LevelSystem.MaxUnlockedLevelForView;

    /// <summary>Loads the stored record and merges it with the configured items.</summary>
    public virtual void Initialize(bool canShowPanelBlurEffect)
    {
        var config = SystemConfig;
        _IsEnabled = config.IsEnabled;
        _UnlockLevel = config.UnlockLevel;
        _CanShowPanelBlurEffect = canShowPanelBlurEffect;
        _IsUnlocked = DbIsUnlocked.Value;
        _newUnlockedItems.Clear();
        _VisualsById.Clear();
        var stored = ReadStoredRecord();
        if (stored is null)
        {
            CreateSystemData(config.Assets.AssetEntries);
            return;
        }
        _SystemData = stored;
        foreach (var asset in config.Assets.AssetEntries)
        {
            _VisualsById[asset.Id] = asset;
            if (!_SystemData.Items.Exists(item => item.Id == asset.Id))
            {
                _SystemData.Items.Add(NewEntry(asset));
            }
        }
        var seen = new HashSet<int>();
        _SystemData.Items.RemoveAll(item => !_VisualsById.ContainsKey(item.Id) || !seen.Add(item.Id));
        _SystemData.Items = SortItems(_SystemData.Items);
        if (!_VisualsById.ContainsKey(_SystemData.SelectedItemId))
        {
            Log.Warning($"[{GetType().Name}] The stored selection {_SystemData.SelectedItemId} is no longer configured; the default item {config.DefaultAssetId} is selected.");
            _SystemData.SelectedItemId = config.DefaultAssetId;
        }
    }

    /// <summary>A first start: every configured item listed, the Default ones owned, the default selected; saved at once.</summary>
    public void CreateSystemData(IReadOnlyList<ProfileAsset> allAssets)
    {
        ArgumentNullException.ThrowIfNull(allAssets);
        _VisualsById.Clear();
        var data = new ProfileAssetCategoryData { SelectedItemId = SystemConfig.DefaultAssetId };
        foreach (var asset in allAssets)
        {
            if (_VisualsById.TryAdd(asset.Id, asset))
            {
                data.Items.Add(NewEntry(asset));
            }
        }
        data.Items = SortItems(data.Items);
        _SystemData = data;
        Save();
    }

    public virtual void ClearAllNotifications()
    {
        DbIsNew.SetValue(false);
        _newUnlockedItems.Clear();
        foreach (var item in _SystemData.Items)
        {
            item.IsNew = false;
        }
        Save();
    }

    public virtual void LoadHomeView(LoadHomeContextType contextType)
    {
        if (IsUnlocked())
        {
            UnlockItemsByLevelProgress();
        }
    }

    public virtual void LevelComplete()
    {
        if (IsUnlocked())
        {
            UnlockItemsByLevelProgress();
        }
    }

    /// <summary>Opens the category once its level is reached (with a notification unless it is open from the start); true when enabled and open.</summary>
    public virtual bool IsUnlocked()
    {
        if (!_IsUnlocked && MaxUnlockedLevelForView >= _UnlockLevel)
        {
            _IsUnlocked = true;
            DbIsUnlocked.SetValue(true);
            DbIsNew.SetValue(_UnlockLevel > 0);
        }
        return _IsEnabled && _IsUnlocked;
    }

    public virtual void ApplySelection(int itemId)
    {
        _SystemData.SelectedItemId = itemId;
        Save();
    }

    /// <summary>Any configured item, owned or not, drawn uniformly.</summary>
    public virtual ProfileAsset GetRandomEntry() => GetRandomEntry(Random.Shared);

    /// <summary>Any configured item, drawn from <paramref name="random"/> (a seeded one repeats its picks).</summary>
    public ProfileAsset GetRandomEntry(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (_VisualsById.Count == 0)
        {
            throw new InvalidOperationException($"[{GetType().Name}] The category configures no items.");
        }
        return _VisualsById.Values.ElementAt(random.Next(_VisualsById.Count));
    }

    /// <summary>The items waiting for the fly animation, in the order they came; the waiting list is emptied.</summary>
    public virtual List<ProfileAssetReward> GetNewItems()
    {
        var rewards = _newUnlockedItems.Where(_VisualsById.ContainsKey).Select(id => new ProfileAssetReward(Category, _VisualsById[id].Visual)).ToList();
        _newUnlockedItems.Clear();
        return rewards;
    }

    public virtual void ClearItemNotification(int itemId)
    {
        if (_SystemData.Items.Find(item => item.Id == itemId) is { } entry)
        {
            entry.IsNew = false;
        }
        Save();
    }

    /// <summary>The owned entries as they stand, then the locked ones by source and by unlock level.</summary>
    public virtual List<ProfileAssetData> SortItems(List<ProfileAssetData> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var locked = entries.Where(e => !e.IsUnlocked)
            .OrderBy(e => _VisualsById.TryGetValue(e.Id, out var a) ? (int)a.UnlockSource : int.MaxValue)
            .ThenBy(e => _VisualsById.TryGetValue(e.Id, out var a) ? a.UnlockLevel : int.MaxValue);
        return [.. entries.Where(e => e.IsUnlocked), .. locked];
    }

    /// <summary>Lists an item a live event offers, locked.</summary>
    public virtual void AddItemToSelectionList(int itemId) => _VisibleUnownedItemIds.Add(itemId);

    public virtual void RemoveAllItemsFromSelectionList() => _VisibleUnownedItemIds.Clear();

    public virtual ProfileAsset GetSelection() =>
        _VisualsById.TryGetValue(_SystemData.SelectedItemId, out var selected) ? selected : GetProfileEntryById(SystemConfig.DefaultAssetId);

    public virtual bool HasNotification() => HasCategoryNotification() || HasItemNotification();

    public virtual bool IsSelectionChanged(int itemId) => itemId != _SystemData.SelectedItemId;

    public virtual bool HasCategoryNotification() => _IsEnabled && DbIsNew.Value;

    public virtual bool HasItemNotification() => _SystemData.Items.Exists(item => item.IsNew);

    /// <summary>Writes the record as compact JSON.</summary>
    public virtual void Save() => SelectionData.SetValue(JsonConvert.SerializeObject(_SystemData, Formatting.None, _recordSettings));

    /// <summary>Owns an item: it closes the owned block, new; an item already owned or not listed changes nothing.</summary>
    public void ClaimProfileAssetById(int itemId, bool canAnimate)
    {
        var index = _SystemData.Items.FindIndex(item => item.Id == itemId);
        if (index < 0 || _SystemData.Items[index].IsUnlocked)
        {
            return;
        }
        DbIsNew.SetValue(true);
        var entry = _SystemData.Items[index];
        _SystemData.Items.RemoveAt(index);
        entry.IsUnlocked = true;
        entry.IsNew = true;
        var firstLocked = _SystemData.Items.FindIndex(item => !item.IsUnlocked);
        _SystemData.Items.Insert(firstLocked < 0 ? _SystemData.Items.Count : firstLocked, entry);
        if (canAnimate && !_newUnlockedItems.Contains(itemId))
        {
            _newUnlockedItems.Add(itemId);
        }
        _VisibleUnownedItemIds.Remove(itemId);
        Save();
    }

    /// <summary>The category and its rows for the edit view; asking may open the category.</summary>
    public ProfileAssetPanelData GetPanelData()
    {
        var isUnlocked = IsUnlocked();
        var entries = new List<ProfileAssetPanelEntry>(_SystemData.Items.Count);
        foreach (var item in _SystemData.Items)
        {
            var asset = _VisualsById[item.Id];
            var isVisible = item.IsUnlocked || _VisibleUnownedItemIds.Contains(item.Id) || asset.IsFromLevelProgression;
            entries.Add(new ProfileAssetPanelEntry(item.Id, item.IsUnlocked, item.IsNew, isVisible, asset.UnlockLevel, asset.UnlockSource, asset.VisualFromAtlas));
        }
        return new ProfileAssetPanelData(isUnlocked, _UnlockLevel, entries);
    }

    public void SetDefaultSelection()
    {
        _SystemData.SelectedItemId = SystemConfig.DefaultAssetId;
        Save();
    }

    /// <summary>Owns every level item at or below the player's level, in place, new and waiting for the fly animation.</summary>
    public void UnlockItemsByLevelProgress()
    {
        var level = MaxUnlockedLevelForView;
        foreach (var item in _SystemData.Items)
        {
            if (item.IsUnlocked || !_VisualsById.TryGetValue(item.Id, out var asset) || !asset.UnlocksByLevel || asset.UnlockLevel > level)
            {
                continue;
            }
            DbIsNew.SetValue(true);
            item.IsUnlocked = true;
            item.IsNew = true;
            if (!_newUnlockedItems.Contains(item.Id))
            {
                _newUnlockedItems.Add(item.Id);
            }
        }
        Save();
    }

    public ProfileAsset GetProfileEntryById(int id) =>
        _VisualsById.TryGetValue(id, out var asset) ? asset : throw new KeyNotFoundException($"[{GetType().Name}] No item {id} is configured.");

    public void ClearButtonNotification() => DbIsNew.SetValue(false);

    public void ClearRewardItems() => _newUnlockedItems.Clear();

    /// <summary>The stored record, or null for a first start; a record that cannot be read is logged and the category starts afresh.</summary>
    private ProfileAssetCategoryData? ReadStoredRecord()
    {
        var text = SelectionData.Value;
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }
        try
        {
            if (JsonConvert.DeserializeObject<ProfileAssetCategoryData>(text, _recordSettings) is { } data)
            {
                data.Items ??= [];
                data.Items.RemoveAll(item => item is null);
                return data;
            }
        }
        catch (JsonException e)
        {
            Log.Warning($"[{GetType().Name}] The stored {SystemConfig.Category} record cannot be read ({e.Message}); the category starts afresh.");
            return null;
        }
        Log.Warning($"[{GetType().Name}] The stored {SystemConfig.Category} record is empty; the category starts afresh.");
        return null;
    }

    private static ProfileAssetData NewEntry(ProfileAsset asset) =>
        new() { Id = asset.Id, IsUnlocked = asset.UnlockSource == ProfileAssetUnlockSource.Default, IsNew = false };

    private InvalidOperationException Missing(string field) => new($"[{GetType().Name}] The persisted variable {field} is not set.");
}

/// <summary>The avatars.</summary>
public sealed class ProfileAvatarAssetSubSystem : BaseProfileAssetSubSystem;

/// <summary>The frames.</summary>
public sealed class ProfileFrameAssetSubSystem : BaseProfileAssetSubSystem;

/// <summary>The badges.</summary>
public sealed class ProfileBadgeAssetSubSystem : BaseProfileAssetSubSystem;
