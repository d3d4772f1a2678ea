/*
 * Connects the game to the platform's help desk through a login that starts in Initialize and
 * finishes later. LoginSupportChatUser waits for the attribution start-up, installs the desk,
 * attaches the event listener and logs in; only a success sets _isInitialized, on which Launch,
 * the unread requests and the logout depend. Unread counts travel from the desk to the
 * SupportChatEventListener, over the main thread dispatcher to OnMessageCountUpdated, and on to
 * the subscribed buttons. Issue fields and metadata are gathered from the game's systems into a
 * ticket, at install and again at each launch.
 */
using System.Globalization;
using Engine.Assets;
using Engine.Logging;
using Platform;
using Platform.Support;
using QVKit.Boosters;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.Localization;
using QVKit.Publisher;
using QVKit.Sdks;
using QVKit.Subscriptions;
using QVKit.UserDecision;
using QVKit.UserJourney;

namespace QVKit.Support;

/// <summary>
/// Support through the help desk: the player is logged in with the attribution device identifier, the help centre
/// receives the player's issue fields and metadata, and the desk's unread count reaches the chat buttons. The login
/// waits for the attribution start-up; everything else runs on the main thread.
/// </summary>
public sealed class SupportChatProvider : CustomerSupport, IApplicationState, ILocalizationState
{
    public const string Tag = "[SupportChatProvider]";

    [Serialized]
    private SupportChatConfigs _configs = new();

    [Serialized]
    private bool _isDevelopmentBuild;

    /// <summary>
    /// Null until Initialize, and afterwards too where the platform offers no help desk; Launch
    /// then only logs an error.
    /// </summary>
    private ISupportChatSdk? _supportChat;
    /// <summary>
    /// Set in one place, after a login that worked, and not reset, not even at quit.
    /// </summary>
    private bool _isInitialized;
    /// <summary>
    /// Created during the login, before its outcome is known, so its presence does not mean the
    /// player is logged in.
    /// </summary>
    private SupportChatEventListener? _eventListener;

    public override SupportType Type => SupportType.SupportChat;

    public StateSubscription<ISupportChatState> StateSubscription { get; } = new();

    public bool IsInitialized => _isInitialized;

    public SupportChatEventListener? EventListener => _eventListener;

    public SupportChatConfigs ChatConfigs => _configs;

    /// <summary>The attribution device identifier the player is logged in with.</summary>
    public static string UserId => AttributionInit.AdId ?? string.Empty;

    /// <summary>The pending login, if one runs (tests await it).</summary>
    public Task? Login { get; private set; }

    private static SystemConfig Registry => Configs.SystemConfigs;

    public int GetUnreadMessageCount() => _eventListener?.MessageCount ?? 0;

    /// <summary>
    /// A call after a successful login does nothing; after a failed one it starts the login again.
    /// </summary>
    public override void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }
        _supportChat = PlatformServices.Current.SupportChat;
        if (_supportChat is null)
        {
            return;
        }
        // Only a desktop desk without a presenter gets one, so a presenter set earlier stays.
        if (_supportChat is DesktopHelpDesk { Presenter: null } desk)
        {
            desk.Presenter = new HelpCentreScreen.Presenter();
        }
        Registry.LocalizationSystem.StateSubscription.Subscribe(this);
        // Kept but not awaited, so start-up goes on while the attribution is pending.
        Login = LoginSupportChatUser();
    }

    private async Task LoginSupportChatUser()
    {
        try
        {
            if (_supportChat is null || _isInitialized)
            {
                return;
            }
            // The user id comes from the attribution, so it is read only after this wait.
            await AttributionInit.WaitUntilInitialized();
            if (!CheckConfigs())
            {
                return;
            }
            var sdk = _supportChat;
            // The desk is installed first, then gets its listener and language, and the login
            // comes last, so an event raised by the login finds the listener in place.
            sdk.Install(_configs.AppId, _configs.DomainName,
                new HelpDeskInstallOptions(_isDevelopmentBuild, EnableInAppNotification: true, InitiateChatOnLoad: true, BuildTicket()));
            _eventListener = new SupportChatEventListener(OnMessageCountUpdated, MainThreadDispatcher.Instance.ExecuteInMainThread);
            sdk.SetEventListener(_eventListener);
            sdk.SetLanguage(Registry.LocalizationSystem.CurrentLanguage.GetTwoLetterISORegionName());
            var result = false;
            // Without a device identifier no login is tried: result stays false, so _isInitialized
            // is not set and Launch reports the provider as not initialized.
            if (UserId.Length > 0)
            {
                result = sdk.Login(new Dictionary<string, string>
                {
                    [HelpDeskNames.UserId] = UserId,
                    [HelpDeskNames.UserName] = Registry.IProfileSystem.Username ?? string.Empty,
                });
            }
            SupportChatLoggedIn(result);
        }
        catch (Exception e)
        {
            // Initialize does not await the task, so an error is logged here instead of being lost
            // in it.
            Log.Warning($"{Tag} The login ended: {e.Message}");
        }
    }

    private void SupportChatLoggedIn(bool result)
    {
        if (_isInitialized || !result)
        {
            return;
        }
        // The flag comes before the request below, which does nothing while it is false. Pause and
        // resume are heard only from here on, so they too ask for the count only when logged in.
        _isInitialized = true;
        Registry.ApplicationController.StateSubscription.Subscribe(this);
        RequestUnreadMessageCount();
    }

    /// <summary>Both the app id and the domain are needed; otherwise an error names the asset to fix.</summary>
    private bool CheckConfigs()
    {
        if (string.IsNullOrEmpty(_configs.AppId) || string.IsNullOrEmpty(_configs.DomainName))
        {
            Log.Error($"{Tag} The app id and the domain must both be set in the support chat configuration.");
            return false;
        }
        return true;
    }

    public override void Launch()
    {
        // Checked first, so that a missing account setting is reported as such and not as a
        // provider that is not initialized.
        if (!CheckConfigs())
        {
            return;
        }
        if (!_isInitialized || _supportChat is null)
        {
            Log.Error($"{Tag} The support chat provider is not initialized.");
            return;
        }
        // The ticket is built anew for each launch, so the desk gets the balances and settings of
        // this moment and not those of the install.
        _supportChat.ShowFAQs(BuildTicket());
    }

    /// <summary>Asks the desk for its count; only once logged in.</summary>
    public void RequestUnreadMessageCount()
    {
        if (_isInitialized)
        {
            _supportChat?.RequestUnreadMessageCount(true);
        }
    }

    public void OnApplicationPause() => RequestUnreadMessageCount();

    public void OnApplicationResume() => RequestUnreadMessageCount();

    /// <summary>
    /// Logs out only after a login; the two subscriptions end either way.
    /// </summary>
    public void OnApplicationQuit()
    {
        Registry.ApplicationController.StateSubscription.UnSubscribe(this);
        Registry.LocalizationSystem.StateSubscription.UnSubscribe(this);
        if (_isInitialized)
        {
            _supportChat?.Logout();
        }
    }

    /// <summary>
    /// Follows a language change whether or not the login has worked; without a desk nothing
    /// happens.
    /// </summary>
    public void ApplyLanguage() => _supportChat?.SetLanguage(Registry.LocalizationSystem.CurrentLanguage.GetTwoLetterISORegionName());

    /// <summary>Main thread: tells every chat button.</summary>
    public void OnMessageCountUpdated(int count)
    {
        // The snapshot must be refreshed before the walk, or a button shown since the last
        // dispatch is missed and a hidden one still called.
        StateSubscription.RefreshSubscribers();
        foreach (var listener in StateSubscription.Subscribers)
        {
            listener.MessageCountUpdated(count);
        }
    }

    private static SupportTicketData BuildTicket() => new(GetIssueFields(), GetMetadata());

    /// <summary>The issue fields, in the desk's order.</summary>
    public static IReadOnlyList<IssueField> GetIssueFields()
    {
        var journey = Registry.UserJourneySystem;
        var game = Registry.LevelSystem.GameToLoad;
        // Numbers use the invariant culture, so revenue of 1.5 from ads and 3.25 from purchases
        // gives a player_ltv of "4.75" in any locale. Missing texts, and a game of None, go out as
        // empty strings.
        return
        [
            new("game_name", "singleline", game == GameType.None ? string.Empty : game.ToString()),
            new("player_id", "singleline", UserId),
            new("player_name", "singleline", Registry.IProfileSystem.Username ?? string.Empty),
            new("player_30d", "number", journey.IAPRevenue.ToString(CultureInfo.InvariantCulture)),
            new("player_ltv", "number", (journey.AdRevenue + journey.IAPRevenue).ToString(CultureInfo.InvariantCulture)),
            new("register_time", "date", journey.AppInstallDate ?? string.Empty),
            new("is_payer", "boolean", journey.IsPayingUser ? "True" : "False"),
        ];
    }

    /// <summary>The metadata, in the desk's order; null (with an error line) when a value cannot be read.</summary>
    public static IReadOnlyList<MetadataEntry>? GetMetadata()
    {
        // One value that throws costs the whole list: the caller gets null rather than a partial
        // one, and the ticket still carries the issue fields.
        try
        {
            var registry = Registry;
            var journey = registry.UserJourneySystem;
            var level = registry.LevelSystem;
            // Read once, so both day counts below are measured from the same moment.
            var now = Engine.Runtime.Current.TimeSource.UtcNow;
            // Null without a purchase record, and also when the purchase system is not an
            // IAPSystem; either gives "no_purchase" below.
            var lastPurchase = (registry.IAPSystem as IAPSystem)?.IAPStore.RecordBook.GetLastIAPRecord();
            // Flags and counts go in as text through Flag and Number, while the two revenues keep
            // their numeric type.
            return
            [
                new("enableInAppNotification", true),
                new("install_date", journey.AppInstallDate ?? string.Empty),
                new("player_iap_ltv", journey.IAPRevenue),
                new("player_ad_ltv", journey.AdRevenue),
                new("player_tenure", DaysSince(journey.AppInstallDate, now)),
                new("settings_haptic_toggle", Flag(registry.HapticSystem.HatpicState)),
                new("settings_notification_toggle", Flag(registry.NotificationSystem.NotificationStatus)),
                new("settings_sound_toggle", Flag(registry.SoundSystem.IsSoundEnabled)),
                new("settings_music_toggle", Flag(registry.SoundSystem.IsMusicEnabled)),
                new("booster_punch_count", Number(registry.BoostersSystem.GetCurrentBoosterAmount(BoosterType.Punch))),
                new("booster_magnet_count", Number(registry.BoostersSystem.GetCurrentBoosterAmount(BoosterType.Magnet))),
                new("current_levels_catalog", level.GetCatalogueID()),
                new("max_level_number", Number(level.MaxUnlockedLevelForView)),
                new("current_coin_balance", Number(registry.CurrencySystem.GetCurrency(CurrencyType.Coin))),
                new("remove_ads_purchased", Flag(registry.AdSystem.IsRemoveAdsPurchased)),
                new("days_since_last_iap", lastPurchase is null ? "no_purchase" : DaysSince(lastPurchase.Time, now)),
                new("player_spending_category", SpendingCategoryName(journey.GetUserIAPSpendingCategory())),
                new("battle_pass_status", registry.AnalyticsSystem.Tracker.GetBattlePassActivityStatus()),
                new("os_version", EmailSupport.OperatingSystemText),
                new("country_code", registry.LocalizationSystem.CurrentLanguage.GetTwoLetterISORegionName()),
            ];
        }
        catch (Exception e)
        {
            Log.Error($"{Tag} {e.Message}");
            return null;
        }
    }

    /// <summary>Whole days from the date text to now, never below 0, as text; "0" for a text that is no date.</summary>
    public static string DaysSince(string? date, DateTime utcNow) => Number(UserDecisionRules.DaysSince(date, utcNow));

    /// <summary>"free" … "whale" for the tiers 0 to 5, "super_whale" above.</summary>
    public static string SpendingCategoryName(UserIAPSpendingCategory category) => category switch
    {
        UserIAPSpendingCategory.Free => "free",
        UserIAPSpendingCategory.Minnow => "minnow",
        UserIAPSpendingCategory.Dolphin => "dolphin",
        UserIAPSpendingCategory.Shark => "shark",
        UserIAPSpendingCategory.Squid => "squid",
        UserIAPSpendingCategory.Whale => "whale",
        _ => "super_whale",
    };

    /// <summary>
    /// Gives the same two words as is_payer among the issue fields, whatever the culture.
    /// </summary>
    private static string Flag(bool value) => value ? "True" : "False";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
