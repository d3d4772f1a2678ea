using System.Globalization;
using Engine.Logging;
using QVKit.Ads;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Level.LevelSystems;
using QVKit.Localization;
using QVKit.Rewards;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.LevelReplay;

/// <summary>
/// The replay popup of a level already played: the level number, its stars with a line about them, and the ways to
/// play it again (free, after a rewarded ad, for coins, on a life), each with the bonus it grants when the level mode
/// gives one. A chosen way loads the level through the saga map and starts it; no life or coin is taken here but
/// the coin price. Shown with a <see cref="PreLevelProgressionPopupData"/>. Main thread.
/// </summary>
public sealed class PreLevelProgressionPopUp : BasePopUpView<PreLevelProgressionPopupRefs>, IThemeState
{
    public const string RvPlacement = "replay_preLevel";
    public const string CoinsTriggerContext = "ReplayMainMenu";

    private PreLevelProgressionPopupData? _viewData;
    private GameReward? _rvReward;

    public PreLevelProgressionPopupData? ViewData => _viewData;

    private static SystemConfig Registry => Configs.SystemConfigs;

    private LevelReplayData Data => _viewData?.ReplayData ?? new LevelReplayData();

    public override void Initialize()
    {
        base.Initialize();
        _rvReward = new GameReward(RewardType.Replay, 1f);
    }

    public override void Show(object? model)
    {
        if (model is not PreLevelProgressionPopupData data)
        {
            throw new ArgumentException($"[PreLevelProgressionPopUp] The replay popup is shown with a {nameof(PreLevelProgressionPopupData)}, not {model?.GetType().Name ?? "nothing"}.", nameof(model));
        }
        base.Show(model);
        _viewData = data;
        ViewRefs.AdaptiveLevelText?.SetText(LocalizedTextKeys.Common_LevelText, (data.LevelId + 1).ToString("0", CultureInfo.InvariantCulture));
        UpdateView();
        var themes = Registry.ThemeSystem;
        ApplyTheme(themes.CurrentTheme);
        themes.StateSubscription.Subscribe(this);
    }

    public override void Hide()
    {
        base.Hide();
        Registry.ThemeSystem.StateSubscription.UnSubscribe(this);
    }

    /// <summary>The perk a way grants: its count when the level mode gives perks, else none.</summary>
    public int PerkFor(LevelReplayType type)
    {
        var data = Data;
        if (!data.CanGivePerk)
        {
            return 0;
        }
        return type switch
        {
            LevelReplayType.Rv => data.PerkCountOnRv,
            LevelReplayType.Coin => data.PerkCountOnCoins,
            LevelReplayType.Life => data.PerkCountOnLife,
            _ => data.PerkCountForFree,
        };
    }

    public void UpdateView()
    {
        var refs = ViewRefs;
        var data = Data;
        Perk(refs.PerkOnCoinsReplay, refs.ReplayOnCoinsPerkText, data.PerkCountOnCoins, data.CanGivePerk);
        Perk(refs.PerkOnRVReplay, refs.ReplayOnRVPerkText, data.PerkCountOnRv, data.CanGivePerk);
        Perk(refs.PerkOnLifeReplay, refs.ReplayOnLifePerkText, data.PerkCountOnLife, data.CanGivePerk);
        Perk(refs.PerkOnFreeReplay, refs.ReplayOnFreePerkText, data.PerkCountForFree, data.CanGivePerk);

        if (refs.ReplayCostText is { } cost)
        {
            cost.Text = string.Format(CultureInfo.InvariantCulture, "{0}", data.ReplayCostOnCoins);
        }
        refs.ReplayOnRvButton?.SceneObject.SetActive(data.CanReplayOnRv);
        refs.Replay?.SceneObject.SetActive(data.CanReplayForFree);
        refs.ReplayOnCoins?.SceneObject.SetActive(data.CanReplayOnCoins);
        refs.ReplayOnLifeButton?.SceneObject.SetActive(data.CanReplayOnLife);
        StackButtons();

        var stars = _viewData?.LevelStars ?? 0;
        for (var i = 0; i < refs.Stars.Count; i++)
        {
            refs.Stars[i].SetActive(i < stars);
        }
        var descriptions = refs.ViewConfigs.StarsDescriptions;
        if (refs.DescriptionText is { } description && descriptions.Length > 0)
        {
            description.SetTextData(descriptions[Math.Min(stars > 2 ? 1 : 0, descriptions.Length - 1)]);
        }
        var infinite = Registry.LivesSystem.IsInfiniteLivesActive;
        refs.HeartInfinityObj?.SetActive(infinite);
        refs.HeartCountObj?.SetActive(!infinite);
    }

    public void ApplyTheme(ThemeType theme)
    {
        var refs = ViewRefs;
        var configs = Registry.ThemeSystem.GetThemeProperty(theme).MainProperties;
        var look = configs.PreLvlProgressionPPConfigs;
        var difficulty = Registry.LevelSystem.GetLevelDifficulty(_viewData?.LevelId ?? 0);
        var frame = look.PreLevelPopupConfigs.GetPreLevelDifficultyViewData(difficulty);
        if (refs.PopupView is { } popup)
        {
            // Kept on the frame too, so that its own theme listener paints the difficulty's colour as well.
            popup.Color = frame.Color;
            popup.SetColorWithTheme(frame.Color, configs.PopupViewConfigs);
        }
        refs.AdaptiveLevelText?.ApplyFont(frame.HeaderTextStroke);
        if (refs.DecriptionBgImage is { } background)
        {
            background.Color = look.DescriptionBgColor;
        }
        if (refs.DescriptionBgborder is { } border)
        {
            border.Color = look.DescriptionBgBorderColor;
        }
        var starBg = look.GetStarBg(difficulty);
        foreach (var image in refs.StarsBG)
        {
            image.Color = starBg;
        }
    }

    public void OnCloseClicked()
    {
        PlayButtonImpact();
        Registry.UISystem.HideView(Views.PreLevelProgressionPopUp);
    }

    public void OnFreeClicked()
    {
        Replay(PerkFor(LevelReplayType.Free), LevelReplayType.Free);
        PlayButtonImpact();
    }

    /// <summary>The level is replayed only when the ad paid out; otherwise the popup stays.</summary>
    public void OnRvClicked()
    {
        var perk = PerkFor(LevelReplayType.Rv);
        Registry.AdSystem.ShowRewardedAd(new AdData(RvPlacement, watched =>
        {
            if (watched)
            {
                Replay(perk, LevelReplayType.Rv);
            }
        }, InterstitialPlacement.Home, _rvReward, false));
        PlayButtonImpact();
    }

    /// <summary>Pays the coin price when the wallet holds it (exactly the price is enough); otherwise opens the coin offers over the popup.</summary>
    public void OnCoinsClicked()
    {
        var cost = Data.ReplayCostOnCoins;
        var wallet = Registry.CurrencySystem;
        if (wallet.HaveSufficientCurrency(CurrencyType.Coin, cost))
        {
            var perk = PerkFor(LevelReplayType.Coin);
            wallet.DeductCurrency(CurrencyType.Coin, cost, CurrencySink.Replay);
            Registry.AnalyticsSystem.LogCoinEconomyEvent("replay", "replay", 1, "replay_view", cost);
            Replay(perk, LevelReplayType.Coin);
        }
        else
        {
            Registry.FullScreenOffersFlowSystem.ResourceViewClicked(new QVKit.Offers.FullScreen.ResourceViewClickSourceData(RewardType.Coin, false, CoinsTriggerContext, null));
        }
        PlayButtonImpact();
    }

    /// <summary>Replays on a life when one is there; otherwise the lives popup opens and this one stays.</summary>
    public void OnLifeClicked()
    {
        PlayButtonImpact();
        if (Registry.LivesSystem.CanPlay)
        {
            Replay(PerkFor(LevelReplayType.Life), LevelReplayType.Life);
        }
        else
        {
            ShowLivesPopup();
        }
    }

    /// <summary>Closes the popup and the home screen, loads the level with the chosen way and perk, and starts it.</summary>
    public void Replay(int perk, LevelReplayType replayType)
    {
        if (_viewData is not { } data)
        {
            return;
        }
        var ui = Registry.UISystem;
        ui.HideView(Views.PreLevelProgressionPopUp);
        ui.HideView(Views.MainMenu);
        if (Registry.MetaSystem.Meta is Meta.SagaGatedMeta saga)
        {
            saga.LoadLevelFromScroller(data.LevelId, perk, replayType);
        }
        else
        {
            Log.Error("[PreLevelProgressionPopUp] The replay popup needs the star-gated saga map; the level is started without the chosen level.");
        }
        Registry.GameSystem.LoadGame();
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
        refs.CloseButton?.OnClick.AddListener(OnCloseClicked);
        refs.Replay?.OnClick.AddListener(OnFreeClicked);
        refs.ReplayOnRvButton?.OnClick.AddListener(OnRvClicked);
        refs.ReplayOnCoins?.OnClick.AddListener(OnCoinsClicked);
        refs.ReplayOnLifeButton?.OnClick.AddListener(OnLifeClicked);
    }

    private static void Perk(Engine.SceneObject? badge, Engine.UI.Label? text, int count, bool canGivePerk)
    {
        badge?.SetActive(canGivePerk && count > 0);
        if (text is not null)
        {
            text.Text = "x" + count.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Through the main menu, whose lives panel hosts the popup; straight from the lives system when no menu is there.</summary>
    private static void ShowLivesPopup()
    {
        if (Registry.GameMenuSystem.MainMenuSystem is { } menu)
        {
            menu.ShowLivesPopup();
        }
        else
        {
            Registry.LivesSystem.ShowLivesPopup(QVKit.Offers.IAPOfferTriggerContext.MainMenu);
        }
    }

    /// <summary>Stacks the shown buttons from the top of their area, so a hidden one leaves no gap.</summary>
    private void StackButtons()
    {
        var y = 0f;
        foreach (var button in ViewRefs.ButtonStack)
        {
            if (!button.SceneObject.ActiveSelf)
            {
                continue;
            }
            button.AnchoredPosition = button.AnchoredPosition with { Y = y };
            y -= button.SizeDelta.Y + PreLevelProgressionPopupTemplate.ButtonGap;
        }
    }
}
