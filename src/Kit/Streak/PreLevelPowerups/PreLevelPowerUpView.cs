using System.Globalization;
using Engine.Logging;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Localization;
using QVKit.Powerups;
using QVKit.ResourceAssets;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.Streak.PreLevelPowerups;

/// <summary>
/// The pre-level power-up screen: the level and its difficulty, the streak's bar and plane, the rocket and the extra
/// time to select or buy, and the start. Start places every selected power-up at once, each on a block the plane's
/// picker chooses; closing gives the life back and goes home. The level holds while the screen is open. Shown with a
/// <see cref="StreakViewModel"/>. Main thread.
/// </summary>
public sealed class PreLevelPowerUpView : BasePopUpView<PreLevelPowerUpsViewRefs>, IPreLevelPowerUpsView, IThemeState
{
    private StreakViewModel? _preLevelPowerUpsData;
    private bool _powerupSelected1;
    private bool _powerupSelected2;
    private ILevelSystem? _levelSystem;
    private bool _paused;

    public StreakViewModel? Model => _preLevelPowerUpsData;

    public bool IsPowerup1Selected => _powerupSelected1;

    public bool IsPowerup2Selected => _powerupSelected2;

    private static SystemConfig Registry => Configs.SystemConfigs;

    private ILevelSystem Levels => _levelSystem ??= Registry.LevelSystem;

    private LevelDifficultyType Difficulty => Levels.ActiveLevelInfo.Difficulty;

    public override void Initialize()
    {
        base.Initialize();
        _levelSystem = Registry.LevelSystem;
        ViewRefs.Powerup1?.Initialize(this);
        ViewRefs.Powerup2?.Initialize(this);
    }

    public override void Show(object? model)
    {
        if (model is not StreakViewModel data)
        {
            throw new ArgumentException($"[PreLevelPowerUpView] The pre-level screen is shown with a {nameof(StreakViewModel)}, not {model?.GetType().Name ?? "nothing"}.", nameof(model));
        }
        base.Show(model);
        Reset();
        _preLevelPowerUpsData = data;
        var refs = ViewRefs;
        refs.AdaptiveLevelText?.SetText(LocalizedTextKeys.Common_LevelText, Levels.ActiveLevelForView.ToString("0", CultureInfo.InvariantCulture));
        UpdateView(Difficulty);
        var themes = Registry.ThemeSystem;
        ApplyTheme(themes.CurrentTheme);
        themes.StateSubscription.Subscribe(this);
        refs.Powerup1?.Show();
        refs.Powerup2?.Show();
        Levels.PauseLevel();
        _paused = true;
        SetupStreak(data.StreakTierIndex + 1, data.StreakCount, data.MaxRequiredWins);
    }

    public override void Hide()
    {
        base.Hide();
        if (_paused)
        {
            _paused = false;
            Levels.ResumeLevel();
        }
        Registry.ThemeSystem.StateSubscription.UnSubscribe(this);
    }

    /// <summary>Both selections cleared, both buttons drawn unselected.</summary>
    public void Reset()
    {
        _powerupSelected1 = false;
        _powerupSelected2 = false;
        ViewRefs.Powerup1?.Reset();
        ViewRefs.Powerup2?.Reset();
    }

    /// <summary>The difficulty badges, the close button (none on a replay) and the play button's badge.</summary>
    public void UpdateView(LevelDifficultyType difficulty)
    {
        var refs = ViewRefs;
        refs.HardIcon?.SetActive(difficulty == LevelDifficultyType.Hard);
        refs.SuperHardIcon?.SetActive(difficulty == LevelDifficultyType.SuperHard);
        refs.CloseButton?.SceneObject.SetActive(!Levels.ActiveLevelInfo.IsReplay);
        refs.PlayButtonView?.Show(difficulty);
    }

    /// <summary>The bar filled to the count over the last tier's wins, and the plane of the held tier (index 0: none).</summary>
    public void SetupStreak(int planeIndex, int currentProgress, int maxRequiredWins)
    {
        var refs = ViewRefs;
        if (refs.StreakFillBar is { } bar)
        {
            bar.FillAmount = maxRequiredWins > 0 ? Math.Clamp((float)currentProgress / maxRequiredWins, 0f, 1f) : 0f;
        }
        foreach (var plane in refs.StreakPlanes)
        {
            plane.SetActive(false);
        }
        if (planeIndex >= 0 && planeIndex < refs.StreakPlanes.Count)
        {
            refs.StreakPlanes[planeIndex].SetActive(true);
        }
        else
        {
            Log.Warning($"[PreLevelPowerUpView] No streak plane for index {planeIndex}; {refs.StreakPlanes.Count} are drawn.");
        }
    }

    public void ApplyTheme(ThemeType theme)
    {
        var refs = ViewRefs;
        var properties = Registry.ThemeSystem.GetThemeProperty(theme).MainProperties;
        var look = properties.PreLvlBoostersPPConfig;
        var difficulty = look.PreLevelPopupConfigs.GetPreLevelDifficultyViewData(Difficulty);
        if (refs.OuterRingColor is { } ring)
        {
            ring.Color = look.OuterRingColor;
        }
        refs.AdaptiveLevelText?.ApplyFont(difficulty.HeaderTextStroke);
        if (refs.BgColor is { } shade)
        {
            shade.Top = look.BgGradient.Top;
            shade.Bottom = look.BgGradient.Bottom;
        }
        if (refs.PopupView is { } popup)
        {
            // Kept on the frame too, so that its own theme listener paints the difficulty's colour as well.
            popup.Color = difficulty.Color;
            popup.SetColorWithTheme(difficulty.Color, properties.PopupViewConfigs);
        }
        if (refs.LoadingBarBg is { } trough)
        {
            SetSprite(look.LoadingBarBg, trough);
        }
        refs.Powerup1?.ApplyTheme(look.PowerupButtonBg, look.PowerupButtonBgColor);
        refs.Powerup2?.ApplyTheme(look.PowerupButtonBg, look.PowerupButtonBgColor);
        foreach (var cloud in refs.CloudImgs)
        {
            cloud.Color = look.CloudsColor;
        }
        foreach (var divider in refs.DividerImgs)
        {
            SetSprite(look.DividerImg, divider);
        }
    }

    public void Powerup1Clicked(bool state)
    {
        PlayButtonImpact();
        _powerupSelected1 = state;
    }

    public void Powerup2Clicked(bool state)
    {
        PlayButtonImpact();
        _powerupSelected2 = state;
    }

    /// <summary>The level goes on, and every selected power-up lands on a block: the rocket first, then the extra time.</summary>
    public void StartLevelButtonClicked()
    {
        PlayButtonImpact();
        _preLevelPowerUpsData?.OnHidden();
        Registry.UISystem.HideView(Views.PrelevelPowerUps);
        if (_powerupSelected1)
        {
            Place(ViewRefs.Powerup1);
        }
        if (_powerupSelected2)
        {
            Place(ViewRefs.Powerup2);
        }
    }

    /// <summary>Home, with the life taken for the level given back; nothing is placed or spent.</summary>
    public void CloseButtonClicked()
    {
        PlayButtonImpact();
        Registry.UISystem.HideView(Views.PrelevelPowerUps);
        Registry.LivesSystem.AddLives(1);
        Registry.GameSystem.LoadHomeView(LoadHomeContextType.PrelevelBoosters);
    }

    public void InfoButtonClicked()
    {
        PlayButtonImpact();
        Registry.UISystem.ShowView(new UIViewDataModel(Views.StreakInfoView, _preLevelPowerUpsData?.StreakTierIndex ?? -1));
    }

    /// <summary>
    /// A block for one placement, as the plane picks: one with a free slot and no power-up yet, else any with a free
    /// slot; none when no block takes one.
    /// </summary>
    public BasePowerupProductionData? GetBasePowerupProductionData() =>
        _preLevelPowerUpsData?.BlocksOnBoard?.PickDropTarget() is { } block
            ? new BasePowerupProductionData { Block = block, SpawnDirectlyOnBlock = true }
            : null;

    /// <summary>Shows a sprite from the resources in the streak picture; no flow calls it.</summary>
    public void SetStreakSprite(ResourcesSprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (ViewRefs.StreakImage is { } image)
        {
            sprite.SetSprite(image);
            image.SceneObject.SetActive(image.Sprite is not null);
        }
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons()
    {
        var refs = ViewRefs;
        refs.StartButton?.OnClick.AddListener(StartLevelButtonClicked);
        refs.CloseButton?.OnClick.AddListener(CloseButtonClicked);
        refs.InfoButton?.OnClick.AddListener(InfoButtonClicked);
    }

    /// <summary>A selected power-up for which no block is found stays unplaced and keeps its stock.</summary>
    private void Place(PreLevelPowerupUseView? button)
    {
        if (button?.Powerup is not { } powerup)
        {
            return;
        }
        if (GetBasePowerupProductionData() is { } data)
        {
            powerup.PlacePowerupOnBoard(data);
        }
        else
        {
            Log.Warning($"[PreLevelPowerUpView] No block takes the selected {powerup.PowerupType}; it is not placed and its stock is kept.");
        }
    }

    /// <summary>An empty sprite reference keeps the drawn shape.</summary>
    private static void SetSprite(ResourcesSprite sprite, Engine.UI.Image image)
    {
        if (!string.IsNullOrEmpty(sprite.ResourceFilePath))
        {
            sprite.SetSprite(image);
        }
    }
}
