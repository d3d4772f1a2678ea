using System.Numerics;
using Engine.Tweening;
using QVKit.Boosters;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Level.LevelSystems;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.Gameplay.InGamePanel;

/// <summary>
/// The HUD's top bar: the level number, the difficulty badge, the level mode's own widget, the pause and the
/// light/dark buttons. It slides out of sight while a picking booster's execution view is open. Main thread.
/// </summary>
public sealed class GameplayTopHudView : BaseResourceView<GameplayTopHudViewRefs>
{
    /// <summary>Anchored y of the bar at rest.</summary>
    public const float RestY = -48f;

    /// <summary>Anchored y of the lifted bar, out of sight.</summary>
    public const float LiftedY = 500f;

    public const float SlideDuration = 0.5f;

    private IInGamePanelHandler? _inGamePanelHandler;
    private BoosterType _lastBooster;
    private BaseLevelView? _levelViewObject;
    private BaseLevelSystem? _levelViewMode;
    private Tweener? _slide;

    /// <summary>The level mode's widget, made when the bar is initialised.</summary>
    public BaseLevelView? LevelView => _levelViewObject;

    public override void Initialize()
    {
        base.Initialize();
        MakeLevelView();
    }

    public override void Show(object? model)
    {
        base.Show(model);
        var data = model as InGameViewDataModel;
        _inGamePanelHandler = data?.InGamePanelHandler;
        var levels = Configs.SystemConfigs.LevelSystem;
        var difficulty = levels.ActiveLevelInfo.Difficulty;
        ViewRefs.HardIcon?.SetActive(difficulty == LevelDifficultyType.Hard);
        ViewRefs.SuperHardIcon?.SetActive(difficulty == LevelDifficultyType.SuperHard);
        ViewRefs.LevelText?.SetText(LocalizedTextKeys.Common_LVL2, data?.LevelNumber ?? levels.ActiveLevelForView);
        if (!ReferenceEquals(levels.LevelMode, _levelViewMode))
        {
            MakeLevelView();
        }
        _levelViewObject?.Show();
    }

    public override void Hide()
    {
        base.Hide();
        _levelViewObject?.Hide();
    }

    public void ApplyTheme(ThemeType theme)
    {
        var looks = GameplayViewThemeConfigs.For(theme);
        var refs = ViewRefs;
        SetColor(refs.TopHudBgImg, looks.TopHudBgColor);
        SetColor(refs.ThemeBgImg, looks.ThemeBgColor);
        SetColor(refs.SettingsBgImg, looks.SettingsBgColor);
        SetColor(refs.PauseButtonIconImg, looks.PauseButtonBgColor);
        SetColor(refs.ThemeButtonIconImg, looks.ThemeButtonIconColor);
        if (refs.LevelText?.Label is { } label)
        {
            label.Color = looks.LevelTextColor;
        }
        _levelViewObject?.ApplyTheme(theme);
    }

    /// <summary>A picking booster lifts the bar out of sight, <see cref="BoosterType.None"/> brings it back; a time freeze moves nothing.</summary>
    public void ToggleTopHud(BoosterType booster)
    {
        if (booster != BoosterType.TimeFreeze)
        {
            var y = booster == BoosterType.None || _lastBooster == BoosterType.TimeFreeze ? RestY : LiftedY;
            SlideTo(y);
        }
        _lastBooster = booster;
    }

    protected override void InitializeButtons()
    {
        ViewRefs.PauseButton?.OnClick.AddListener(PauseClicked);
        ViewRefs.ThemeButton?.OnClick.AddListener(ThemeClicked);
    }

    protected override void InitializeTexts()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    /// <summary>The active level mode's widget, replacing one made for another mode (the mode can change between levels).</summary>
    private void MakeLevelView()
    {
        var parent = ViewRefs.LevelViewParent ?? (Engine.UI.RectTransform)Transform;
        if (_levelViewObject is { } old)
        {
            // The whole instance the template made goes: the widget and the holder it stands in.
            var top = old.Transform;
            while (top.Parent is { } up && up != parent)
            {
                top = up;
            }
            Engine.SceneObject.DestroyImmediate(top.SceneObject);
        }
        var mode = Configs.SystemConfigs.LevelSystem.LevelMode;
        _levelViewMode = mode;
        _levelViewObject = LevelViewTemplates.Create(mode.ViewsData, parent);
        _levelViewObject.Initialize();
    }

    private void PauseClicked()
    {
        PlayButtonImpact();
        _inGamePanelHandler?.ShowPauseMenuClick();
    }

    private void ThemeClicked()
    {
        var themes = Configs.SystemConfigs.ThemeSystem;
        themes.ApplyTheme(themes.CurrentTheme == ThemeType.Dark ? ThemeType.Light : ThemeType.Dark);
        PlayButtonImpact();
    }

    private void SlideTo(float y)
    {
        if (ViewRefs.TopHud is not { } bar)
        {
            return;
        }
        _slide?.Kill();
        var end = new Vector2(bar.AnchoredPosition.X, y);
        _slide = Tween.To(() => bar.AnchoredPosition, p => bar.AnchoredPosition = p, end, SlideDuration).SetEase(Ease.OutQuad).SetTarget(bar);
    }

    private static void SetColor(Engine.UI.Image? image, Engine.Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }
}
