using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.Clock;
using QVKit.DB;
using QVKit.Frame;
using QVKit.RemoteConfig;
using QVKit.Subscriptions;
using QVKit.Utils;

namespace QVKit.Theme.Seasonal;

/// <summary>
/// The monthly cosmetic theme: a season starts on <see cref="StartDay"/> of each month at 00:00 UTC and lasts one
/// calendar month; the month it starts in picks its theme from the month table. "SeasonalTheme_System" switches theming
/// and the popup decoration on or off and may name another theme for the running season. Main thread.
/// </summary>
public sealed partial class SeasonalThemeSystem : ISeasonalThemeSystem, IRemoteConfigSubscriber, IClock
{
    public const string Topic = "SeasonalTheme_System";
    public const string AssetName = "Assets/Systems/SeasonalThemeSystem";

    [Serialized]
    private SeasonalThemeType _defaultTheme = SeasonalThemeType.Default;

    [Serialized]
    private SeasonalThemeData _defaultSeasonalThemeData = new() { ThemeType = SeasonalThemeType.Default, Name = "Default" };

    [Serialized]
    private bool _isSeasonalThemeEnabled = true;

    [Serialized]
    private bool _isBasePopUpThemeEnabled = true;

    [Serialized]
    private int _eventDuration;

    [Serialized]
    private long _seasonStartTime;

    [Serialized]
    private int _startDay = 1;

    [Serialized]
    private DBInt? _dbCurrentMonth;

    [Serialized]
    private DBLong? _dbStartTime;

    [Serialized]
    private List<SeasonalTheme> _themes = [];

    private readonly Dictionary<Month, SeasonalThemeData> _themesDict = [];
    private readonly StateSubscription<ISeasonalThemeState> _stateSubscription = new();
    private SeasonalThemeType _currentTheme = SeasonalThemeType.Default;
    private SeaosnalThemeRemoteData _defaultData = new();
    private SeasonalThemeData? _currentSeasonalThemeData;
    private DateTime _startTime;
    private DateTime _endTime;
    private bool _subscribed;
    private bool _ticking;

    public SeasonalThemeType CurrentTheme => _isSeasonalThemeEnabled ? _currentTheme : _defaultTheme;

    public bool IsSeasonalThemeEnabled => _isSeasonalThemeEnabled;

    public bool IsBasePopUpSeasonalThemeEnabled => _isBasePopUpThemeEnabled;

    public SeasonalThemeData GetCurrentThemeProperty => _currentSeasonalThemeData ?? _defaultSeasonalThemeData;

    public SeasonalThemeData? CurrentThemeData => GetCurrentThemeProperty;

    public StateSubscription<ISeasonalThemeState> StateSubscription => _stateSubscription;

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    /// <summary>The day of the month a season starts on; a month shorter than it starts on its last day.</summary>
    public int StartDay
    {
        get => _startDay;
        set => _startDay = value;
    }

    /// <summary>The running season's start and end (UTC).</summary>
    public DateTime SeasonStart => _startTime;

    public DateTime SeasonEnd => _endTime;

    public IReadOnlyList<SeasonalTheme> Themes => _themes;

    private DBInt CurrentMonthDB => _dbCurrentMonth ??= new DBInt("SeasonalThemeCurrentMonth", DBCollection.UserState);

    private DBLong StartTimeDB => _dbStartTime ??= new DBLong("SeasonalThemeStartTime", DBCollection.UserState);

    private static SystemConfig Registry => Configs.SystemConfigs;

    /// <summary>
    /// Start-up pass and after a cloud restore: checks and indexes the month table, restores the stored season's theme,
    /// subscribes to the topic, computes and applies the season of now and registers the defaults.
    /// </summary>
    /// <exception cref="AssetLoadException">The month table lacks a month or holds one twice.</exception>
    public void PreInitialize()
    {
        BuildMonthTable();
        if (_themesDict.TryGetValue(ToMonth(CurrentMonthDB.Value), out var stored))
        {
            _currentTheme = stored.ThemeType;
            _currentSeasonalThemeData = GetThemeProperty(CurrentTheme);
        }
        var remote = Registry.RemoteConfigSystem;
        if (!_subscribed)
        {
            remote.Subscribe(this);
            _subscribed = true;
        }
        UpdateSeason();
        _defaultData = new SeaosnalThemeRemoteData
        {
            IsSeasonalThemeEnabled = _isSeasonalThemeEnabled,
            SeasonalThemeType = _currentTheme.ToString(),
            IsBasePopUpSeasonalThemeEnabled = _isBasePopUpThemeEnabled,
            SeasonStartEpochTime = 0,
            Duration = 0,
        };
        remote.AddDefaultValues(new Dictionary<string, object> { [Topic] = JsonConvert.SerializeObject(_defaultData) });
    }

    /// <summary>Registry initialisation: the listeners of an earlier run are dropped and the one-second tick starts.</summary>
    public void Initialize()
    {
        _stateSubscription.ClearAll();
        Registry.ClockSystem.StateSubscription.Subscribe(this);
        _ticking = true;
    }

    /// <summary>Stops following the clock.</summary>
    public void Reset()
    {
        if (_ticking)
        {
            Registry.ClockSystem.StateSubscription.UnSubscribe(this);
            _ticking = false;
        }
    }

    /// <summary>A new season starts once the running one has ended.</summary>
    public void Tick() => RefreshSeason();

    /// <summary>
    /// Starts the new season when the running one has ended by now, so a reader on the tick that ends a month sees the
    /// new month's window whichever of them the clock ticks first.
    /// </summary>
    public void RefreshSeason()
    {
        if ((long)Math.Floor((_endTime - TimeUtility.TimeUtcNow).TotalSeconds) <= 0)
        {
            UpdateSeason();
        }
    }

    public SeasonalThemeData GetThemeProperty(SeasonalThemeType type)
    {
        foreach (var row in _themes)
        {
            if (row.SeasonalThemeData.ThemeType == type)
            {
                return row.SeasonalThemeData;
            }
        }
        return _defaultSeasonalThemeData;
    }

    /// <summary>Puts a theme in force (the default one while theming is off) and tells every listener.</summary>
    public void ApplyTheme(SeasonalThemeType type)
    {
        _currentTheme = _isSeasonalThemeEnabled ? type : _defaultTheme;
        _currentSeasonalThemeData = GetThemeProperty(CurrentTheme);
        _stateSubscription.RefreshSubscribers();
        foreach (var listener in _stateSubscription.Subscribers)
        {
            listener.ApplySeasonalTheme(_currentSeasonalThemeData);
        }
    }

    public DateTime GetStartTime() => SeasonStartAt(TimeUtility.TimeUtcNow, _startDay);

    public DateTime GetEndTime(DateTime start) => start < _startTime ? _startTime : _startTime.AddMonths(1);

    /// <summary>The start of the season running at <paramref name="now"/> for seasons starting on <paramref name="startDay"/>.</summary>
    public static DateTime SeasonStartAt(DateTime now, int startDay)
    {
        var candidate = DayInMonth(now.Year, now.Month, startDay);
        if (now >= candidate)
        {
            return candidate;
        }
        var previous = new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc).AddMonths(-1);
        return DayInMonth(previous.Year, previous.Month, startDay);
    }

    private static DateTime DayInMonth(int year, int month, int day) =>
        new(year, month, Math.Clamp(day, 1, DateTime.DaysInMonth(year, month)), 0, 0, 0, DateTimeKind.Utc);

    public void OnConfigUpdate(string topic, JToken payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        if (!PayloadReader.Populate(_defaultData, payload, $"[SeasonalThemeSystem] {Topic}"))
        {
            return;
        }
        _isSeasonalThemeEnabled = _defaultData.IsSeasonalThemeEnabled;
        _isBasePopUpThemeEnabled = _defaultData.IsBasePopUpSeasonalThemeEnabled;
        var epoch = _defaultData.SeasonStartEpochTime;
        if (epoch < 1)
        {
            Log.Info("[SeasonalThemeSystem] Invalid season timestamp → skipping seasonal theme");
            return;
        }
        if (epoch > (DateTime.MaxValue - DateTime.UnixEpoch).TotalSeconds)
        {
            Log.Info("[SeasonalThemeSystem] Invalid epoch timestamp → skipping seasonal theme");
            return;
        }
        ApplyRemoteTheme(TimeUtility.EpochToDateTime(epoch));
        Log.Info($"[SeasonalThemeSystem] Seasonal Theme System: {payload.ToString(Formatting.None)}");
    }

    private void ApplyRemoteTheme(DateTime seasonStart)
    {
        var now = TimeUtility.TimeUtcNow;
        var active = seasonStart.Month == now.Month && now.Day >= _startTime.Day;
        if (!_isSeasonalThemeEnabled)
        {
            ApplyTheme(_defaultTheme);
            return;
        }
        if (active && Enum.TryParse<SeasonalThemeType>(_defaultData.SeasonalThemeType, ignoreCase: true, out var parsed)
            && Enum.IsDefined(parsed))
        {
            ApplyTheme(parsed);
            return;
        }
        Log.Info("[SeasonalThemeSystem] Season inactive → Fall back");
    }

    private void UpdateSeason()
    {
        _startTime = GetStartTime();
        _endTime = GetEndTime(_startTime);
        StartTimeDB.SetValue(TimeUtility.ToEpoch(_startTime));
        UpdateSeasonalTheme(_startTime);
    }

    private void UpdateSeasonalTheme(DateTime start)
    {
        var month = (Month)((start.Month - 1) % 12);
        if (_themesDict.TryGetValue(month, out var data))
        {
            _currentTheme = data.ThemeType;
        }
        _currentSeasonalThemeData = GetThemeProperty(CurrentTheme);
        CurrentMonthDB.SetValue((int)month);
        ApplyTheme(_currentTheme);
    }

    private static Month ToMonth(int stored) => stored is >= 0 and <= 11 ? (Month)stored : Month.January;
}
