using System.Globalization;
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Links;
using QVKit.Links;
using QVKit.DB;
using QVKit.Frame;
using QVKit.PopupsQueue;
using QVKit.RemoteConfig;
using QVKit.UIView;

namespace QVKit.Community;

/// <summary>
/// The game's pages on two social networks: their addresses, which ones the player has opened, and when the follow-us
/// popup may queue on the home screen. Tuned by the "Community_System" topic. Main thread.
/// </summary>
public sealed class CommunitySystem : IPreInitializor, IRemoteConfigSubscriber, ICommunitySystem, ICommunitySystemEditor
{
    public const string RemoteKey = "Community_System";
    public const int PopupPriority = 71;

    [Serialized]
    private bool _isEnabled = true;

    [Serialized]
    private bool _canShowButtonsInSettings = true;

    [Serialized]
    private bool _canShowOnBoarding = true;

    [Serialized]
    private int _onBoardingUnlockingLevel = 6;

    [Serialized]
    private int _onBoardingLevelInterval = 10;

    [Serialized]
    private int _onboardingShowCount = 3;

    [Serialized]
    private int _onBoardingRewardAmount = 50;

    [Serialized]
    private List<SocialData> _socialDatas = [];

    [Serialized]
    private DBString? _dbCommunityData;

    private CommunityData _communityData = new();
    private readonly Dictionary<SocialType, SocialData> _socialDataMap = [];
    private readonly Queue<PopupEntry> _popupsQueue = new();
    private CommunitySystemRemoteData _defaultData = new();

    /// <summary>The highest unlocked level as shown (1-based); the level system's by default.</summary>
    public Func<int>? LevelSource { get; set; }

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(RemoteKey, string.Empty)];

    public bool CanAcceptRuntimeUpdates => _defaultData.AllowsRuntimeOverride;

    public int RewardAmount => _onBoardingRewardAmount;

    public bool CanShowButtonsInSettings => _canShowButtonsInSettings && _isEnabled;

    public CommunityData Data => _communityData;

    /// <summary>The networks with an address, in their order.</summary>
    public IEnumerable<SocialType> Socials => _socialDataMap.Keys.Order();

    private int MaxUnlockedLevelForView => LevelSource?.Invoke() ?? Configs.SystemConfigs.LevelSystem.MaxUnlockedLevelForView;

    private DBString Variable => _dbCommunityData ??= new DBString("CommunityData", DBCollection.Local, string.Empty);

    bool ICommunitySystemEditor.IsEnabled { get => _isEnabled; set => _isEnabled = value; }

    bool ICommunitySystemEditor.CanShowButtonsInSettingsSetting { get => _canShowButtonsInSettings; set => _canShowButtonsInSettings = value; }

    bool ICommunitySystemEditor.CanShowOnBoardingSetting { get => _canShowOnBoarding; set => _canShowOnBoarding = value; }

    int ICommunitySystemEditor.OnBoardingUnlockingLevel { get => _onBoardingUnlockingLevel; set => _onBoardingUnlockingLevel = value; }

    int ICommunitySystemEditor.OnBoardingLevelInterval { get => _onBoardingLevelInterval; set => _onBoardingLevelInterval = value; }

    int ICommunitySystemEditor.OnboardingShowCount { get => _onboardingShowCount; set => _onboardingShowCount = value; }

    int ICommunitySystemEditor.OnBoardingRewardAmount { get => _onBoardingRewardAmount; set => _onBoardingRewardAmount = value; }

    /// <summary>Builds the system in code (tests); the game reads it from its asset.</summary>
    public void Setup(IEnumerable<SocialData> socials, DBString variable)
    {
        _socialDatas = [.. socials ?? throw new ArgumentNullException(nameof(socials))];
        _dbCommunityData = variable ?? throw new ArgumentNullException(nameof(variable));
    }

    public void PreInitialize()
    {
        AddDefaultValueOnRemote();
        Configs.SystemConfigs.RemoteConfigSystem.Register(RemoteKey, _defaultData, this);
    }

    private void AddDefaultValueOnRemote() => _defaultData = new CommunitySystemRemoteData
    {
        IsEnabled = _isEnabled,
        CanShowButtonsInSettings = _canShowButtonsInSettings,
        CanShowOnBoarding = _canShowOnBoarding,
        OnBoardingUnlockingLevel = _onBoardingUnlockingLevel,
        OnBoardingLevelInterval = _onBoardingLevelInterval,
        OnboardingShowCount = _onboardingShowCount,
        OnBoardingRewardAmount = _onBoardingRewardAmount,
    };

    public void OnConfigUpdate(string topic, JToken payload)
    {
        if (!PayloadReader.Populate(_defaultData, payload, $"[Community] {RemoteKey}"))
        {
            return;
        }
        ApplyConfig(_defaultData);
        Log.Debug($"{RemoteKey} PAYLOAD {payload.ToString(Formatting.None)}");
    }

    private void ApplyConfig(CommunitySystemRemoteData data)
    {
        _isEnabled = data.IsEnabled;
        _canShowButtonsInSettings = data.CanShowButtonsInSettings;
        _canShowOnBoarding = data.CanShowOnBoarding;
        _onBoardingUnlockingLevel = data.OnBoardingUnlockingLevel;
        _onBoardingLevelInterval = data.OnBoardingLevelInterval;
        _onboardingShowCount = data.OnboardingShowCount;
        _onBoardingRewardAmount = data.OnBoardingRewardAmount;
        WarnEmptyAddresses();
    }

    /// <summary>
    /// A feature switched on over a page without an address offers a Follow button that does nothing: the maintainer
    /// hears of each such page in the log whenever a payload turns the feature on.
    /// </summary>
    private void WarnEmptyAddresses()
    {
        if (!_isEnabled)
        {
            return;
        }
        foreach (var social in _socialDatas.Where(s => string.IsNullOrWhiteSpace(s.Url)))
        {
            Log.Warning($"[Community] Follow-us is on but the {social.Type} page address is empty (\"Url\" in content/Assets/Systems/CommunitySystem.json): its Follow button does nothing.");
        }
    }

    public void Initialize()
    {
        _socialDataMap.Clear();
        foreach (var social in _socialDatas)
        {
            _socialDataMap[social.Type] = social;
        }
        LoadCommunityData();
    }

    public Queue<PopupEntry> GetPopups(LoadHomeContextType contextType)
    {
        _popupsQueue.Clear();
        if (CanShowOnBoarding())
        {
            _popupsQueue.Enqueue(new PopupEntry(ShowPopup, Views.CommunityView, PopupPriority));
        }
        return _popupsQueue;
    }

    public void ShowPopup() => Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.CommunityView, null));

    public bool CanShowOnBoarding()
    {
        if (!_isEnabled || !_canShowOnBoarding || HasInteractedWithAllSocials())
        {
            return false;
        }
        var level = MaxUnlockedLevelForView;
        if (level < _onBoardingUnlockingLevel || _communityData.OnboardingShownCount >= _onboardingShowCount)
        {
            return false;
        }
        return _communityData.OnboardingShownCount <= 0 || level - _communityData.LastOnboardingShownLevel >= _onBoardingLevelInterval;
    }

    public void OnBoardingShown()
    {
        _communityData.OnboardingShownCount++;
        _communityData.LastOnboardingShownLevel = MaxUnlockedLevelForView;
        SaveCommunityData();
    }

    public void SocialInteracted(SocialType type)
    {
        if (!_socialDataMap.ContainsKey(type) || HasInteracted(type))
        {
            return;
        }
        Interactions[type] = true;
        SaveCommunityData();
    }

    public bool HasInteracted(SocialType type) => Interactions.TryGetValue(type, out var opened) && opened;

    public bool HasOpenedSocial(SocialType type) => HasInteracted(type);

    /// <summary>True also when no network has an address.</summary>
    public bool HasInteractedWithAllSocials() => _socialDataMap.Keys.All(HasInteracted);

    public string GetSocialUrl(SocialType type) => _socialDataMap.TryGetValue(type, out var data) ? data.Url ?? string.Empty : string.Empty;

    public Dictionary<string, object?> BuildAnalyticsData()
    {
        var data = new Dictionary<string, object?>();
        foreach (var type in _socialDataMap.Keys)
        {
            data[string.Format(CultureInfo.InvariantCulture, "{0}_state", type)] = HasInteracted(type);
        }
        data["level_id"] = MaxUnlockedLevelForView;
        data["popup_shown_count"] = _communityData.OnboardingShownCount;
        return data;
    }

    /// <summary>
    /// Opens a network's page from the popup or the settings: an empty address does nothing; an address the link
    /// policy refuses (only https) is logged and counts as nothing. <paramref name="opened"/> (which marks the network)
    /// runs only once the desktop reports the page open, so a desktop that cannot open it marks and pays nothing: the
    /// link popup shows the address instead. True when the page was handed to the desktop.
    /// </summary>
    public bool TryOpenSocial(SocialType type, Action opened)
    {
        var url = GetSocialUrl(type);
        if (url.Length == 0)
        {
            return false;
        }
        if (!LinkPolicy.TryAccept(url, allowMail: false, out _))
        {
            Log.Error($"[Community] Invalid social url for {type}: {url}");
            return false;
        }
        return KitLinks.OpenPage(url, opened);
    }

    private Dictionary<SocialType, bool> Interactions => _communityData.SocialInteractions ??= [];

    private void LoadCommunityData()
    {
        var text = Variable.Value;
        _communityData = new CommunityData();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        try
        {
            _communityData = JsonConvert.DeserializeObject<CommunityData>(text) ?? new CommunityData();
        }
        catch (JsonException e)
        {
            // A record the game did not write: start over rather than keep a half-read one.
            Log.Warning($"[Community] The saved community record cannot be read ({e.Message}); it starts anew.");
            _communityData = new CommunityData();
        }
        _communityData.SocialInteractions ??= [];
    }

    private void SaveCommunityData() => Variable.SetValue(JsonConvert.SerializeObject(_communityData));
}
