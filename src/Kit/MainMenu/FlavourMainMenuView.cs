using System.Numerics;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Lives;
using QVKit.RewardAnimation;
using QVKit.Theme;

namespace QVKit.MainMenu;

/// <summary>
/// What the no-meta and world main menus share beyond the base: the lives and coin counters, the map panel, the play
/// button that shows only the level's difficulty, the settings button and the coin fly. Main thread.
/// </summary>
public abstract class FlavourMainMenuView<T> : BaseMainMenuView<T>, ILivesPanelHandler
    where T : BaseMainMenuViewRefs
{
    private BasePlayButton? _playButton;

    public BasePlayButton? PlayButton => _playButton;

    public override void Initialize()
    {
        base.Initialize();
        _playButton = ViewRefs.PlayButton;
    }

    /// <summary>The counters and the level text, then the map of the home visit's context.</summary>
    protected void ShowPanels(LoadHomeContextType context)
    {
        var refs = ViewRefs;
        if (refs.RewardAnimationController is { } fly)
        {
            Registry.RewardAnimationSystem.RewardAnimationControllerShown(fly);
        }
        refs.LivesPanel?.Show(this);
        refs.CurrencyView?.Show(new CurrencyViewData(IsMainMenu: true, CanUpdateToLatestCurrency: true));
        refs.CurrentLevelAdaptiveTxt?.SetArgs(LevelSystem.ActiveLevelForView);
        refs.MetaView?.Show(context);
    }

    public override void Hide()
    {
        base.Hide();
        ViewRefs.LivesPanel?.Hide();
        ViewRefs.MainMenuButtonsController?.Hide();
        if (ViewRefs.RewardAnimationController is { } fly)
        {
            Registry.RewardAnimationSystem.RewardAnimationControllerHidden(fly);
        }
    }

    /// <summary>The level text and the difficulty badge of the level to play; the flag is not used.</summary>
    public override void PlayButtonUpdate(bool isLevelComplete)
    {
        ViewRefs.CurrentLevelAdaptiveTxt?.SetArgs(LevelSystem.ActiveLevelForView);
        _playButton?.Show(LevelSystem.ActiveLevelInfo.Difficulty);
    }

    public override void PlayButtonClicked()
    {
        base.PlayButtonClicked();
        if (ViewRefs.MetaView is { } map)
        {
            map.PlayButtonClicked();
        }
        else
        {
            Registry.MetaSystem.PlayButtonClicked();
        }
    }

    public void SettingsClicked() => SettingsButtonClicked();

    public override void PlayMetaAnimation()
    {
        if (ViewRefs.MetaView is { } map)
        {
            map.PlayMetaAnimation();
        }
        else
        {
            HomeSteps.ExecutePopupsQueue();
        }
    }

    public override void ShowLivesPopup()
    {
        if (ViewRefs.LivesPanel is { } panel)
        {
            panel.ShowLivesPopup();
        }
        else
        {
            Registry.LivesSystem.ShowLivesPopup(QVKit.Offers.IAPOfferTriggerContext.MainMenu);
        }
    }

    public void OnLivesRefilled() =>
        ViewRefs.CurrencyView?.UpdateCountOnDeduction(Registry.LivesSystem.ActiveLivesConfig.LivesRefillCost, null);

    public void OnMarketClose()
    {
    }

    /// <summary>A bunch of at most five coins flies from a screen position to the coin counter.</summary>
    public void PlayCurrencyAnimation(int amount, Vector3 position) =>
        Registry.RewardAnimationSystem.PlayCurrencyAnimation(new RewardAnimationData(amount, position, MaxCoins: 5, IsBunchAnimation: true));

    protected override void InitializeButtons()
    {
        ViewRefs.StartButton?.OnClick.AddListener(PlayButtonClicked);
        ViewRefs.SettingsButton?.OnClick.AddListener(SettingsClicked);
    }
}
