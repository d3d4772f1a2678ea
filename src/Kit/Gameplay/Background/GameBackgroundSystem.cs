using Engine;
using Engine.Assets;
using QVKit.Frame;
using QVKit.Theme;

namespace QVKit.Gameplay.Background;

/// <summary>
/// The backdrop behind the board. Its colours follow the theme; while a booster waits for its target it takes the
/// selected look (no top strip), and every theme change or level start returns it to the default look.
/// Main thread, from the module broadcast, the theme listeners and the boosters.
/// </summary>
public sealed class GameBackgroundSystem : IModule, IThemeState
{
    private static readonly Color DefaultTop = Color.FromHex("#D1DEFF");
    private static readonly Color DefaultBottom = Color.FromHex("#FADBED");

    [Serialized]
    private BackgroundMaterial _defaultMaterial = new("#D1DEFF", "#FADBED");

    [Serialized]
    private BackgroundMaterial _selectedMaterial = new("#9AA6C8", "#B9A3B8");

    [Serialized]
    private BackgroundMaterial _gradientMaterial = new("#D1DEFF", "#D1DEFF");

    /// <summary>Looks per theme kept by the system itself (tests, tools); the theme data's own looks come first.</summary>
    [Serialized]
    private ThemeBackground[] _themes = [];

    private BackgroundMaterial? _currDefaultMaterial;
    private BackgroundMaterial? _currSelectedMaterial;
    private BackgroundMaterial? _currGradientMaterial;
    private GameBackgroundRefs? _bgRefs;

    /// <summary>Looks per theme for a theme whose data has none; a theme without either uses the asset's three looks.</summary>
    public IReadOnlyList<ThemeBackground> Themes
    {
        get => _themes ?? [];
        set => _themes = [.. value];
    }

    /// <summary>Whether the top strip shows (the default look).</summary>
    public bool IsGradientShown { get; private set; } = true;

    /// <summary>Whether the selected look is on.</summary>
    public bool IsSelected { get; private set; }

    /// <summary>Called by the game scene when it starts; the asset's looks apply until a theme is applied.</summary>
    public void InitializeRefs(GameBackgroundRefs refs)
    {
        _bgRefs = refs ?? throw new ArgumentNullException(nameof(refs));
        _currDefaultMaterial = _defaultMaterial;
        _currSelectedMaterial = _selectedMaterial;
        _currGradientMaterial = _gradientMaterial;
    }

    /// <summary>Takes the theme's looks (its data's backgrounds and gradient first) and returns to the default look.</summary>
    public void ApplyTheme(ThemeType theme)
    {
        var looks = Array.FindLast(_themes ?? [], t => t is not null && t.Theme == theme);
        var data = Configs.IsInstalled ? Configs.SystemConfigs.ThemeSystem.GetThemeProperty(theme) : null;
        _currDefaultMaterial = data?.MainProperties.BgDefaultMaterial ?? looks?.Default ?? _defaultMaterial;
        _currSelectedMaterial = data?.MainProperties.BgSelectedMaterial ?? looks?.Selected ?? _selectedMaterial;
        _currGradientMaterial = data?.GameProperties.GradientMaterial ?? looks?.Gradient ?? _gradientMaterial;
        SetBGToDefault();
    }

    public void SetBGToDefault()
    {
        IsSelected = false;
        SetGradientState(true);
        Paint();
    }

    public void SetBGToSelectedState()
    {
        IsSelected = true;
        SetGradientState(false);
        Paint();
    }

    public void SetGradientState(bool shown) => IsGradientShown = shown;

    public void Initialize() => Subscribe();

    public void LoadGame()
    {
        ApplyCurrentTheme();
        Subscribe();
    }

    public void LevelStart() => ApplyCurrentTheme();

    public void UnloadLevel() => Configs.SystemConfigs.ThemeSystem.StateSubscription.UnSubscribe(this);

    public void LoadHomeView(LoadHomeContextType contextType)
    {
    }

    public void LevelComplete()
    {
    }

    public void LevelFail()
    {
    }

    public void RestartLevel()
    {
    }

    private void Subscribe() => Configs.SystemConfigs.ThemeSystem.StateSubscription.Subscribe(this);

    private void ApplyCurrentTheme() => ApplyTheme(Configs.SystemConfigs.ThemeSystem.CurrentTheme);

    private void Paint()
    {
        if (_bgRefs is null)
        {
            return;
        }
        var body = (IsSelected ? _currSelectedMaterial : _currDefaultMaterial) ?? _defaultMaterial;
        var top = IsGradientShown ? (_currGradientMaterial ?? _gradientMaterial).TopColor(DefaultTop) : body.TopColor(DefaultTop);
        _bgRefs.Backdrop.BackgroundTop = top;
        _bgRefs.Backdrop.BackgroundBottom = body.BottomColor(DefaultBottom);
    }
}
