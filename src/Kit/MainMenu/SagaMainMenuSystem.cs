using QVKit.Frame;
using QVKit.GameMenu;
using QVKit.Meta;
using QVKit.UIView;

namespace QVKit.MainMenu;

/// <summary>
/// The saga main menu that goes with the star-gated map: every home load shows the menu, hands the meta's home steps
/// to the popups queue, sets the play button and, unless the meta has a pending update or the player came back from a
/// level or the navigation bar, animates the menu in. The meta and its gates drive the play button and the stars
/// counter through it. Main thread.
/// </summary>
public sealed class SagaMainMenuSystem : BaseMainMenuViewSystem, ISagaMainMenu
{
    private SagaMainMenuView? _mainMenu;

    public SagaMainMenuSystem()
        : base(Views.MainMenu)
    {
    }

    public SagaMainMenuView? SagaView => _mainMenu;

    public override void Initialize()
    {
        base.Initialize();
        _mainMenu = MainMenuView as SagaMainMenuView;
    }

    public override void LoadHomeView(BaseMenuViewData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var context = data.ContextType;
        Show(new SagaMainMenuViewData(context));
        var isLevelComplete = context == LoadHomeContextType.LevelComplete;
        HomeSteps.SetRewardsQueue(MetaSystem.MainMenuAnimationsQueue(isLevelComplete), context);
        var canUpdate = MetaSystem.CanUpdateMeta;
        PlayButtonUpdate(isLevelComplete);
        if (!canUpdate && context is not (LoadHomeContextType.NavHomeClicked or LoadHomeContextType.LevelComplete))
        {
            AnimateInMainMenu();
        }
        MainMenuView?.LoadHomeView(context);
    }

    public override void PlayButtonUpdate(bool isLevelComplete) => _mainMenu?.PlayButtonUpdate(isLevelComplete);

    /// <summary>The meta's last home step; nothing when the configured menu is not the saga view.</summary>
    public void AnimatePlayButton(bool canSlideIn, bool canAnimateDifficulty) => _mainMenu?.AnimatePlayButton(canSlideIn, canAnimateDifficulty);

    public void UpdateLevelModeCurrency(int stars) => _mainMenu?.UpdateLevelModeCurrency(stars);

    public void PlayLevelCurrencyAnimation() => _mainMenu?.PlayLevelCurrencyAnimation();

    public void ShowZoneCompleted() => _mainMenu?.ShowZoneCompleted();

    public void HideZoneCompleted() => _mainMenu?.HideZoneCompleted();
}
