using Engine.Assets;
using QVKit.Frame;
using QVKit.Localization;

namespace QVKit.Warnings;

/// <summary>
/// The registry of progress-loss warnings. Features register a warning while their progress is at risk and remove it
/// when it is not; screens that let the player give a level up read it to say what would be lost, once per screen.
/// The registry lives for the whole process; only <see cref="WarningsShown"/> is cleared by the game-flow hooks.
/// Main thread.
/// </summary>
public sealed class WarningSystem : IModule
{
    private const string DefaultAndText = " and ";
    private const string CommaText = ", ";

    [Serialized]
    private int _maxWarningsToShow = 3;

    [Serialized]
    private WarningData[] _warningDatas = [];

    private List<WarningData> _warnings = [];
    private List<WarningData> _warningsToShow = [];

    // Enumerates in slot order: a new entry takes the most recently freed slot, else a new one at the end.
    private Dictionary<WarningType, WarningData> _warningDict = [];

    public int MaxWarningToShow => _maxWarningsToShow;

    public IReadOnlyList<WarningData> WarningDatas => _warningDatas ?? [];

    /// <summary>Whether the warnings were shown on the current screen.</summary>
    public bool WarningsShown { get; set; }

    /// <summary>A warning is registered and the warnings were not shown on this screen yet.</summary>
    public bool CanShowWarnings => _warningDict.Count > 0 && !WarningsShown;

    /// <summary>The registered warnings, highest priority first.</summary>
    public IReadOnlyList<WarningData> Warnings => _warnings;

    public bool IsRegistered(WarningType type) => _warningDict.ContainsKey(type);

    /// <summary>Replaces the catalogue and the icon limit (tests and tools; the game reads them from the asset).</summary>
    public void SetCatalogue(IEnumerable<WarningData> catalogue, int maxWarningsToShow)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        _warningDatas = [.. catalogue];
        _maxWarningsToShow = maxWarningsToShow;
    }

    /// <summary>Registers <paramref name="type"/> once; a second registration changes nothing.</summary>
    public void AddWarning(WarningType type)
    {
        if (_warningDict.ContainsKey(type))
        {
            return;
        }
        // A type the catalogue lacks registers an empty record: it counts, but has no texts or icon.
        var data = WarningDatas.FirstOrDefault(d => d.WarningType == type)?.Copy() ?? new WarningData(type, 0);
        _warningDict.Add(type, data);
        _warnings.Add(data);
        // Stable, so warnings of equal priority keep their order of registration.
        _warnings = [.. _warnings.OrderByDescending(w => w.Priority)];
    }

    /// <summary>Unregisters <paramref name="type"/>; a type that is not registered is ignored.</summary>
    public void RemoveWarning(WarningType type)
    {
        if (_warningDict.Remove(type, out var data))
        {
            _warnings.Remove(data);
        }
    }

    /// <summary>The warnings a banner on a screen of <paramref name="context"/> shows (at most the icon limit) and its sentence.</summary>
    public WarningViewData GetWarnings(WarningContext context)
    {
        _warningsToShow.Clear();
        _warningsToShow.AddRange(_warnings.Take(Math.Max(0, Math.Min(_maxWarningsToShow, _warnings.Count))));
        return new WarningViewData([.. _warningsToShow], GenerateText(context));
    }

    /// <summary>
    /// The sentence naming what is at risk: the life, then the streak, then the first other registered warning in
    /// registry order, joined by commas and the "and" text before the last; empty when nothing is registered.
    /// </summary>
    public string GenerateText(WarningContext context)
    {
        var parts = new List<WarningData>(3);
        if (_warningDict.TryGetValue(WarningType.Lives, out var lives))
        {
            parts.Add(lives);
        }
        if (_warningDict.TryGetValue(WarningType.Streak, out var streak))
        {
            parts.Add(streak);
        }
        foreach (var (type, data) in _warningDict)
        {
            if (type is not WarningType.Lives and not WarningType.Streak)
            {
                parts.Add(data);
                break;
            }
        }
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < parts.Count; i++)
        {
            if (i > 0)
            {
                text.Append(i == parts.Count - 1 ? AndText() : CommaText);
            }
            text.Append(TextOf(parts[i], context));
        }
        return text.ToString();
    }

    public void Initialize()
    {
        _warnings = [];
        _warningsToShow = [];
        _warningDict = [];
        WarningsShown = false;
#if DEBUG
        RegisterDevelopmentWarnings(Environment.GetEnvironmentVariable(DevelopmentWarningsVariable));
#endif
    }

#if DEBUG
    /// <summary>Development builds: warnings to hold from the start (names of <see cref="WarningType"/>, comma-separated), to look at the screens that show them.</summary>
    public const string DevelopmentWarningsVariable = "TINTORA_DEV_WARNINGS";

    private void RegisterDevelopmentWarnings(string? names)
    {
        foreach (var name in (names ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (Enum.TryParse<WarningType>(name, ignoreCase: false, out var type) && Enum.IsDefined(type))
            {
                AddWarning(type);
                Engine.Logging.Log.Info($"[WarningSystem] {DevelopmentWarningsVariable}: {type} registered.");
            }
            else
            {
                Engine.Logging.Log.Warning($"[WarningSystem] {DevelopmentWarningsVariable}: \"{name}\" is not a warning type; ignored.");
            }
        }
    }
#endif

    public void LoadGame() => WarningsShown = false;

    public void LoadHomeView(LoadHomeContextType contextType) => WarningsShown = false;

    public void LevelStart() => WarningsShown = false;

    public void LevelComplete() => WarningsShown = false;

    public void LevelFail() => WarningsShown = false;

    public void RestartLevel() => WarningsShown = false;

    public void UnloadLevel() => WarningsShown = false;

    private static string TextOf(WarningData data, WarningContext context)
    {
        var textData = data.GetTextData(context);
        return Localize(textData.Key, textData.Text, textData.Args);
    }

    /// <summary>The joining word with a blank on each side, also where the table holds the bare word.</summary>
    private static string AndText()
    {
        var word = Localize(LocalizedTextKeys.Warning_DescriptionAnd, DefaultAndText, null).Trim();
        return word.Length == 0 ? DefaultAndText : " " + word + " ";
    }

    private static string Localize(LocalizedTextKeys key, string fallback, object?[]? args) =>
        Configs.InstalledSystemConfigs is { } registry ? registry.LocalizationSystem.GetText(key, fallback, args) : fallback;
}
