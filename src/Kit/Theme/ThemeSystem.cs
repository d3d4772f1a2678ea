using Engine.Assets;
using QVKit.Analytics;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Subscriptions;

namespace QVKit.Theme;

/// <summary>
/// The light and the dark look: the player's choice in a persisted integer, each look's data, and the listener set
/// through which open screens recolour at once when the look changes. As an analytics context provider it adds the
/// current look to every level start.
/// </summary>
public sealed class ThemeSystem : IAnalyticsContextProvider, IAssetLoaded
{
    public const string CurrentThemeParameter = "current_theme";

    [Serialized]
    private bool _isThemeSystemEnabled = true;

    [Serialized]
    private int _defaultThemeIndex;

    [Serialized]
    private DBInt? _currentTheme;

    [Serialized]
    private List<ThemeData> _themes = [];

    private readonly StateSubscription<IThemeState> _stateSubscription = new();
    private readonly Dictionary<AnalyticsEventId, Action<IDictionary<string, object?>>> _handlers = [];
    private Dictionary<ThemeType, ThemeData> _themesDict = [];
    private Action<IDictionary<string, object?>>? _cachedHandler;

    public StateSubscription<IThemeState> StateSubscription => _stateSubscription;

    public bool IsThemeSystemEnabled
    {
        get => _isThemeSystemEnabled;
        set => _isThemeSystemEnabled = value;
    }

    /// <summary>The player's choice while the system is enabled, else the default look.</summary>
    public ThemeType CurrentTheme => _isThemeSystemEnabled ? (ThemeType)CurrentVariable.Value : _themes[_defaultThemeIndex].ThemeType;

    public bool IsDarkMode => CurrentTheme == ThemeType.Dark;

    public ThemeData GetCurrentThemeData => GetThemeProperty(CurrentTheme);

    public IReadOnlyList<ThemeData> Themes => _themes;

    private DBInt CurrentVariable => _currentTheme ??= new DBInt("CurrentTheme", DBCollection.Local, 0);

    /// <summary>The look of a type; a type with no data is a configuration error.</summary>
    public ThemeData GetThemeProperty(ThemeType themeType) =>
        _themesDict.TryGetValue(themeType, out var data)
            ? data
            : throw new KeyNotFoundException($"[ThemeSystem] No theme data for {themeType}; both looks must be in the asset.");

    /// <summary>Replaces the looks (tests and tools); the lookup is rebuilt.</summary>
    public void SetThemes(IEnumerable<ThemeData> themes)
    {
        _themes = [.. themes];
        OnAssetLoaded();
    }

    public void OnAssetLoaded()
    {
        var map = new Dictionary<ThemeType, ThemeData>();
        foreach (var theme in _themes)
        {
            if (!map.TryAdd(theme.ThemeType, theme))
            {
                throw new InvalidOperationException($"[ThemeSystem] Two themes of type {theme.ThemeType} in the asset.");
            }
        }
        _themesDict = map;
    }

    public void Initialize()
    {
        _stateSubscription.ClearAll();
        _handlers.Clear();
        _handlers[AnalyticsEventId.LevelStart] = data => data[CurrentThemeParameter] = CurrentTheme.ToString();
        // Without the kit's registry (tools, tests of the look alone) there is no one to tell.
        Configs.InstalledSystemConfigs?.AnalyticsSystem.Providers.Subscribe(this);
    }

    /// <summary>Stores the look and tells every subscriber, also when the system is disabled.</summary>
    public void ApplyTheme(ThemeType themeType)
    {
        CurrentVariable.SetValue((int)themeType);
        _stateSubscription.RefreshSubscribers();
        foreach (var subscriber in _stateSubscription.Subscribers)
        {
            subscriber.ApplyTheme(themeType);
        }
    }

    /// <summary>Whether the theme adds parameters to an analytics event (only level start).</summary>
    public bool Supports(AnalyticsEventId eventId) => (_cachedHandler = _handlers.GetValueOrDefault(eventId)) is not null;

    /// <summary>Adds the parameters of the event last asked about through <see cref="Supports"/>.</summary>
    public void Populate(AnalyticsEventId eventId, IDictionary<string, object?> data) => _cachedHandler?.Invoke(data);
}
