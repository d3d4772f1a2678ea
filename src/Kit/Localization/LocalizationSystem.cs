using Engine.Assets;
using Engine.Logging;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Subscriptions;
using QVKit.Typography;

namespace QVKit.Localization;

/// <summary>
/// The player's language and the texts of every screen: per-language tables looked up by key, the current table
/// first and the default language's second, the choice persisted, and the listeners told on every change.
/// </summary>
public sealed class LocalizationSystem
{
    [Serialized]
    private Language _defaultLanguage = Language.English;

    [Serialized]
    private DBInt? _dbCurrentLanguage;

    [Serialized]
    private List<LocalizedTable> _tables = [];

    private readonly StateSubscription<ILocalizationState> _stateSubscription = new();
    private Language _currentLanguage;
    private ITypographyManager? _typographyManager;
    private LocalizedTable? _activeTable;
    private LocalizedTable? _defaultTable;

    public Language CurrentLanguage => _currentLanguage;

    public Language DefaultLanguage => _defaultLanguage;

    public IReadOnlyList<LocalizedTable> Tables => _tables;

    public StateSubscription<ILocalizationState> StateSubscription => _stateSubscription;

    /// <summary>The typography manager told of every language change; the registry's unless set (tests).</summary>
    public ITypographyManager? TypographyManager
    {
        get => _typographyManager;
        set => _typographyManager = value;
    }

    private DBInt CurrentVariable => _dbCurrentLanguage ??= new DBInt("CurrentLanguage", DBCollection.Local, 0);

    public void SetTables(Language defaultLanguage, IEnumerable<LocalizedTable> tables)
    {
        _defaultLanguage = defaultLanguage;
        _tables = [.. tables];
    }

    public void Initialize()
    {
        var stored = CurrentVariable.Value;
        _currentLanguage = Enum.IsDefined((Language)stored) ? (Language)stored : Language.English;
        _defaultTable = _tables.FirstOrDefault(t => t.LanguageName == _defaultLanguage);
        if (Configs.IsInstalled)
        {
            _typographyManager = Configs.SystemConfigs.TypographyManager;
        }
        _stateSubscription.ClearAll();
        foreach (var table in _tables)
        {
            table.RebuildDictionary();
        }
        LoadLanguage(_currentLanguage);
    }

    /// <summary>Switches the language (the default one when it has no table), persists it and tells every listener.</summary>
    public void LoadLanguage(Language lang)
    {
        var table = _tables.FirstOrDefault(t => t.LanguageName == lang);
        if (table is null)
        {
            Log.Error($"[Localization] No table found for language: {lang}. Falling back.");
            table = _tables.FirstOrDefault(t => t.LanguageName == _defaultLanguage);
            if (table is null)
            {
                Log.Error("[Localization] Default language table missing. System broken.");
                return;
            }
            lang = _defaultLanguage;
        }
        _currentLanguage = lang;
        CurrentVariable.SetValue((int)lang);
        _typographyManager?.LoadFont(_currentLanguage);
        table.RebuildDictionary();
        ReportMissingGlyphs(lang, table);
        _activeTable = table;
        ApplyLanguage();
    }

    /// <summary>The key's text in the current language, else the default language's, else the fallback; formatted with the arguments.</summary>
    public string GetText(LocalizedTextKeys key, string fallback, object?[]? args)
    {
        if (key == LocalizedTextKeys.None)
        {
            return fallback;
        }
        key = PluralForms.Pick(_currentLanguage, key, args);
        string? text = null;
        if (_activeTable is not null && _activeTable.Entries.TryGetValue(key, out var found))
        {
            text = found;
        }
        else
        {
            Log.Warning($"[Loc] Missing in {_currentLanguage}: {key}");
            if (_defaultTable is not null && _defaultTable.Entries.TryGetValue(key, out var fromDefault))
            {
                text = fromDefault;
            }
            else
            {
                Log.Warning($"[Loc] Missing in default too: {key}");
                text = fallback;
            }
        }
        return args is null || args.Length == 0 ? text : Format(key, text, args);
    }

    /// <summary>Formats a text; a bad placeholder logs the error and gives the text as it is.</summary>
    public static string Format(LocalizedTextKeys key, string text, object?[] args)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException e)
        {
            Log.Error($"[Loc] Format error for key {key}: {e.Message}");
            return text;
        }
    }

    /// <summary>
    /// The check runs over every text of the language, so it runs on a worker, not in front of the first frame; it is
    /// counted, so a run without a window still says it at the same frame every time.
    /// </summary>
    private void ReportMissingGlyphs(Language lang, LocalizedTable table)
    {
        if (_typographyManager is not { } typography)
        {
            return;
        }
        var texts = table.Entries.Values.ToArray();
        if (Engine.Runtime.TryCurrent is not { } runtime)
        {
            typography.ReportMissingGlyphs(lang, texts);
            return;
        }
        _ = runtime.Background.Track(Task.Run(() =>
        {
            try
            {
                typography.ReportMissingGlyphs(lang, texts);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Exception(e, "[Typography] Missing-glyph check");
            }
        }));
    }

    public void ApplyLanguage()
    {
        _stateSubscription.RefreshSubscribers();
        foreach (var listener in _stateSubscription.Subscribers)
        {
            listener.ApplyLanguage();
        }
    }
}
