using QVKit.Currency;
using QVKit.Level.Flow;
using QVKit.Localization;
using QVKit.Rewards;
using QVKit.Theme;
using QVKit.UICommon;

namespace QVKit.LevelEnd;

/// <summary>
/// The default level-complete panel (the basic saga maps and the world meta): the rewards, the level's coins flown in
/// after 2 s, and, once the player has reached the meta-currency level under the world meta, the level's meta
/// currency added to the wallet. Main thread.
/// </summary>
public sealed class BasicLevelCompleteView : BaseLevelCompleteView, IThemeState
{
    public const int CoinsDelayMs = 2000;

    public const float ProgressDelay = 1.75f;

    private bool _textsSet;

    public PopupView? PopupView { get; set; }

    public List<Engine.UI.Image> RewardShadows { get; } = [];

    public AdaptiveText? NextButtonText { get; set; }

    public int ShowCount { get; private set; }

    /// <summary>The meta currency added at the last show (0 when the level was not eligible).</summary>
    public int LastMetaCurrencyGrant { get; private set; }

    public override void Initialize(BaseLevelCompleteFlowSystem levelCompleteFlowSystem) => base.Initialize(levelCompleteFlowSystem);

    public override void InitializeTexts()
    {
        if (_textsSet)
        {
            return;
        }
        _textsSet = true;
        NextTakesHome = LevelCompleteFlowSystem?.CanForceTakeHome == true;
        NextButtonText?.SetKey(NextTakesHome ? LocalizedTextKeys.GameMenu_Home : LocalizedTextKeys.Common_Next);
    }

    /// <summary>The NEXT button reads "Home" and takes the player home; the corner's home button then stays hidden.</summary>
    public bool NextTakesHome { get; private set; }

    public override void Show()
    {
        base.Show();
        // One Home button: where NEXT itself goes home, the corner's would be a second.
        if (NextTakesHome)
        {
            CloseButtonObject?.SetActive(false);
        }
        ShowCount++;
        ClaimButtons?.SetActive(true);
        RewardContainerObject?.SetActive(true);
        RewardContainerView?.Show(RewardContainerDefaultBaseDelay);
        AddCurrency(CoinsDelayMs);
        PopupView?.Show();
        LastMetaCurrencyGrant = SetSecondReward();
        var themes = Registry.ThemeSystem;
        ApplyTheme(themes.CurrentTheme);
        themes.StateSubscription.Subscribe(this);
        MechanicUnlockProgressView?.Show(ProgressDelay);
    }

    public override void Hide()
    {
        base.Hide();
        PopupView?.Hide();
        Registry.ThemeSystem.StateSubscription.UnSubscribe(this);
    }

    /// <summary>The level's secondary reward, as meta currency, when the active level is eligible for it.</summary>
    public int SetSecondReward()
    {
        var levels = Registry.LevelSystem;
        if (!levels.ActiveLevelInfo.IsEligibleForMetaCurrency)
        {
            return 0;
        }
        var amount = (int)(levels.ActiveLevelData?.SecondaryRewardData?.RewardAmount ?? 0f);
        Registry.CurrencySystem.AddCurrency(CurrencyType.MetaCurrency, amount, GameItemSource.LevelComplete);
        return amount;
    }

    public void ApplyTheme(ThemeType theme)
    {
        var shadow = Registry.ThemeSystem.GetThemeProperty(theme).MainProperties.ShadowColor;
        foreach (var image in RewardShadows)
        {
            image.Color = shadow;
        }
    }
}
