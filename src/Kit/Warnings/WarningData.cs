using Engine.Assets;
using QVKit.UICommon.Icons;
using QVKit.Localization;
using QVKit.Theme.Seasonal;

namespace QVKit.Warnings;

/// <summary>
/// One entry of the warning catalogue: what is at risk, how it ranks (higher shows first), its icons and texts per
/// context and the template of its icon. The registry keeps copies, so a registered warning never changes with the
/// asset.
/// </summary>
public sealed class WarningData
{
    [Serialized]
    private WarningMode _warningMode;

    [Serialized]
    private WarningType _warningType;

    [Serialized]
    private int _priority;

    [Serialized]
    private SeasonalThemeSpriteData[] _seasonalWarningSpriteBasic = [];

    [Serialized]
    private SeasonalThemeSpriteData[] _seasonalWarningSpriteLevelComplete = [];

    [Serialized]
    private string _warningBasicText = string.Empty;

    [Serialized]
    private string _warningLevelCompleteText = string.Empty;

    [Serialized]
    private TextData _warningBasicTextData = new();

    [Serialized]
    private TextData _warningLevelCompleteTextData = new();

    [Serialized]
    private string _warningObject = string.Empty;

    public WarningData()
    {
    }

    public WarningData(WarningType type, int priority, WarningMode mode = WarningMode.Default)
    {
        _warningType = type;
        _priority = priority;
        _warningMode = mode;
    }

    public WarningMode WarningMode => _warningMode;

    public WarningType WarningType => _warningType;

    public int Priority => _priority;

    public IReadOnlyList<SeasonalThemeSpriteData> SeasonalWarningSpriteBasic => _seasonalWarningSpriteBasic ?? [];

    public IReadOnlyList<SeasonalThemeSpriteData> SeasonalWarningSpriteLevelComplete => _seasonalWarningSpriteLevelComplete ?? [];

    public TextData WarningBasicTextData => _warningBasicTextData ??= new();

    public TextData WarningLevelCompleteTextData => _warningLevelCompleteTextData ??= new();

    /// <summary>The name of the icon's template; empty for an entry without one.</summary>
    public string WarningObject => _warningObject ?? string.Empty;

    public string GetWarningText(WarningContext context) =>
        (context == WarningContext.LevelComplete ? _warningLevelCompleteText : _warningBasicText) ?? string.Empty;

    /// <summary>The text data that builds this warning's part of the sentence on a screen of <paramref name="context"/>.</summary>
    public TextData GetTextData(WarningContext context) =>
        context == WarningContext.LevelComplete ? WarningLevelCompleteTextData : WarningBasicTextData;

    /// <summary>
    /// The icon for <paramref name="count"/> at risk (incremental: clamped into the list) or for the seasonal theme in
    /// force (default: that theme's entry, else the first); null when the context has no icons.
    /// </summary>
    public IconKind? GetWarningSprite(WarningContext context, int count, SeasonalThemeType currentTheme)
    {
        var sprites = context == WarningContext.LevelComplete ? SeasonalWarningSpriteLevelComplete : SeasonalWarningSpriteBasic;
        if (sprites.Count == 0)
        {
            return null;
        }
        if (WarningMode == WarningMode.Incremental)
        {
            return sprites[Math.Clamp(count, 0, sprites.Count - 1)].Sprite;
        }
        foreach (var sprite in sprites)
        {
            if (sprite.ThemeType == currentTheme)
            {
                return sprite.Sprite;
            }
        }
        return sprites[0].Sprite;
    }

    public WarningData WithSprites(SeasonalThemeSpriteData[] basic, SeasonalThemeSpriteData[] levelComplete)
    {
        _seasonalWarningSpriteBasic = basic ?? [];
        _seasonalWarningSpriteLevelComplete = levelComplete ?? [];
        return this;
    }

    public WarningData WithTexts(TextData basic, TextData levelComplete)
    {
        _warningBasicTextData = basic ?? new();
        _warningLevelCompleteTextData = levelComplete ?? new();
        _warningBasicText = _warningBasicTextData.Text;
        _warningLevelCompleteText = _warningLevelCompleteTextData.Text;
        return this;
    }

    public WarningData WithTemplate(string template)
    {
        _warningObject = template ?? string.Empty;
        return this;
    }

    /// <summary>A copy that shares nothing mutable with this entry but the text records, which the registry never changes.</summary>
    public WarningData Copy() => new()
    {
        _warningMode = _warningMode,
        _warningType = _warningType,
        _priority = _priority,
        _seasonalWarningSpriteBasic = [.. SeasonalWarningSpriteBasic],
        _seasonalWarningSpriteLevelComplete = [.. SeasonalWarningSpriteLevelComplete],
        _warningBasicText = _warningBasicText,
        _warningLevelCompleteText = _warningLevelCompleteText,
        _warningBasicTextData = WarningBasicTextData,
        _warningLevelCompleteTextData = WarningLevelCompleteTextData,
        _warningObject = _warningObject,
    };
}
