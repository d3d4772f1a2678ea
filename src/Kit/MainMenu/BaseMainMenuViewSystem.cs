using QVKit.Frame;
using QVKit.GameMenu;
using QVKit.Meta;
using QVKit.PopupsQueue;
using QVKit.UIView;

namespace QVKit.MainMenu;

/// <summary>
/// The main-menu panel of the home strip, whatever its flavour: it loads the view once at initialisation, shows it
/// on every home load, decides whether the menu animates in, and carries the operations the metas drive as home
/// animation steps. Main thread.
/// </summary>
public abstract class BaseMainMenuViewSystem : BaseMenuViewSystem
{
    private BaseMainMenuView? _mainMenuView;
    private IMetaSystem? _metaSystem;

    protected BaseMainMenuViewSystem(Views viewTemplate)
        : base(GameMenuTypes.MainMenu, viewTemplate)
    {
    }

    public BaseMainMenuView? MainMenuView => _mainMenuView;

    protected IMetaSystem MetaSystem => _metaSystem ??= Configs.SystemConfigs.MetaSystem;

    protected static SystemConfig Registry => Configs.SystemConfigs;

    public override void Initialize()
    {
        _metaSystem = Registry.MetaSystem;
        _mainMenuView = Registry.UISystem.GetView(ViewTemplate) as BaseMainMenuView;
        if (_mainMenuView is { IsInitialized: false } view)
        {
            view.Initialize();
        }
        View = _mainMenuView;
    }

    /// <summary>The base home load; the flavours override it with their own order.</summary>
    public override void LoadHomeView(BaseMenuViewData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var context = data.ContextType;
        var canUpdate = MetaSystem.CanUpdateMeta;
        PlayButtonUpdate(context == LoadHomeContextType.LevelComplete);
        if ((context != LoadHomeContextType.LevelComplete || !canUpdate) && context != LoadHomeContextType.NavHomeClicked)
        {
            AnimateInMainMenu();
        }
        _mainMenuView?.LoadHomeView(context);
    }

    /// <summary>A world upgrade ended: the menu comes in and the meta's level-complete steps run.</summary>
    public virtual void MetaUpgradeCompleted(LoadHomeContextType context)
    {
        AnimateInMainMenu();
        HomeSteps.SetRewardsQueue(MetaSystem.MainMenuAnimationsQueue(true), context);
    }

    public abstract void PlayButtonUpdate(bool isLevelComplete);

    public virtual void AnimateInMainMenu() => _mainMenuView?.ForceAnimateInMenu();

    /// <summary>A popup of the main menu's own (the offers flow's) joins the popups queue.</summary>
    public virtual void AddPopup(Queue<PopupEntry> queue) => Registry.PopupSystem.AddPopups(queue);

    public override void Show(object? model) => _mainMenuView?.Show(model);

    public override void Hide() => _mainMenuView?.Hide();

    public override void LevelComplete() => _mainMenuView?.LevelComplete();

    public override void SetBlockerState(bool state) => _mainMenuView?.SetBlockerState(state);

    public void ForceMoveOut() => _mainMenuView?.ForceMoveOut();

    public void ForceMoveOutPlayButton() => _mainMenuView?.ForceMoveOutPlayButton();

    public void SlideInPlayButton() => _mainMenuView?.SlideInPlayButton();

    public void PlayMetaAnimation() => _mainMenuView?.PlayMetaAnimation();

    public void ShowLivesPopup() => _mainMenuView?.ShowLivesPopup();

    public void PlayButtonsCollectionAnimation(LoadHomeContextType context) => _mainMenuView?.PlayLiveOpsButtonCollectionAnimations(context);

    public void UpdateProfileMenuButton(LoadHomeContextType context) => _mainMenuView?.UpdateProfileMenuButton(context);

    public void UpdateProfileButtonNotification(LoadHomeContextType context) => _mainMenuView?.UpdateProfileButtonNotification(context);
}
