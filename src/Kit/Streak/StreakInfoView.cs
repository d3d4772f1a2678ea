using Engine.UI;
using QVKit.Frame;
using QVKit.Powerups;
using QVKit.Theme;
using QVKit.UICommon.Icons;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Streak;

/// <summary>
/// The streak info screen: what a streak is and, for each tier, the wins in a row that reach it and the power-ups its
/// plane drops. Opened from the pre-level screen's info button. Main thread.
/// </summary>
public sealed class StreakInfoView : BasePopUpView<StreakInfoViewRefs>, IThemeState
{
    /// <summary>The clock icon is drawn light; on the pale rows it takes the clock's red.</summary>
    private static readonly Engine.Color ClockTint = Engine.Color.FromHex("#FF6B5E");

    private static SystemConfig Registry => Configs.SystemConfigs;

    private StreakSystem? Streak => ViewRefs.StreakSystem ?? Registry.StreakSystem as StreakSystem;

    /// <summary>The tier index it is shown with is not read: the texts are the same for every player.</summary>
    public override void Show(object? model)
    {
        base.Show(model);
        InitializeTexts();
        var themes = Registry.ThemeSystem;
        ApplyTheme(themes.CurrentTheme);
        themes.StateSubscription.Subscribe(this);
    }

    public override void Hide()
    {
        base.Hide();
        Registry.ThemeSystem.StateSubscription.UnSubscribe(this);
    }

    /// <summary>The description from the streak's texts; each tier's text takes that tier's wins, and its row the tier's power-ups.</summary>
    protected override void InitializeTexts()
    {
        var refs = ViewRefs;
        if (Streak is not { } streak)
        {
            return;
        }
        refs.ProgressInfoText?.SetTextData(streak.StreakTextsData.ProgressInfoText);
        var tiers = streak.StreakPowerUps;
        for (var i = 0; i < refs.StreakTexts.Count; i++)
        {
            var held = i < tiers.Count;
            refs.StreakTexts[i].SetArgs(held ? [tiers[i].RequiredWins] : []);
            refs.StreakTexts[i].SceneObject.SetActive(held);
            if (i < refs.TierRows.Count)
            {
                refs.TierRows[i].SceneObject.SetActive(held);
            }
            if (held && i < refs.TierPowerups.Count)
            {
                FillPowerups(refs.TierPowerups[i], tiers[i].PowerUps);
            }
        }
    }

    protected override void InitializeButtons()
    {
        ViewRefs.CloseButton?.OnClick.AddListener(CloseButtonClicked);
        ViewRefs.StartButton?.OnClick.AddListener(CloseButtonClicked);
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    public void CloseButtonClicked()
    {
        PlayButtonImpact();
        Registry.UISystem.HideView(Views.StreakInfoView);
    }

    public void ApplyTheme(ThemeType theme)
    {
        var refs = ViewRefs;
        var look = Registry.ThemeSystem.GetThemeProperty(theme).MainProperties.PreLvlBoostersPPConfig;
        var difficulty = look.PreLevelPopupConfigs.GetPreLevelDifficultyViewData(Registry.LevelSystem.ActiveLevelInfo.Difficulty);
        if (refs.Overlay is { } overlay)
        {
            overlay.Color = difficulty.BgColor;
        }
        if (refs.OuterRingColor is { } ring)
        {
            ring.Color = look.OuterRingColor;
        }
        if (refs.BgGradient is { } gradient)
        {
            gradient.Top = look.BgGradient.Top;
            gradient.Bottom = look.BgGradient.Bottom;
        }
        foreach (var cloud in refs.CloudImgs)
        {
            cloud.Color = look.CloudsColor;
        }
    }

    /// <summary>One icon a power-up, side by side, centred in the row's icon strip.</summary>
    private static void FillPowerups(RectTransform strip, IReadOnlyList<BasePowerup> powerups)
    {
        for (var c = strip.ChildCount - 1; c >= 0; c--)
        {
            Engine.SceneObject.Destroy(strip.GetChild(c).SceneObject);
        }
        const float size = 90f;
        const float gap = -14f;
        for (var i = 0; i < powerups.Count; i++)
        {
            var x = (i - (powerups.Count - 1) / 2f) * (size + gap);
            var clock = powerups[i].PowerupType is PowerupTypes.ExtraTime or PowerupTypes.ExtraTimeStreakPlane;
            Icon("Powerup" + i, strip, clock ? IconKind.Clock : IconKind.Rocket, new System.Numerics.Vector2(0.5f), size, new System.Numerics.Vector2(x, 0f),
                clock ? ClockTint : null);
        }
    }
}
