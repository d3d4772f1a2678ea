using QVKit.Frame;
using QVKit.GameMenu;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.MainMenu;

/// <summary>
/// The no-meta main menu system: it reads the meta's pending update first, shows the menu (the level number rolls
/// after a completed level), hands the meta's home steps to the popups queue, sets the play button and animates the
/// menu in by the saga's rule. Main thread.
/// </summary>
public sealed class NoMetaMainMenuSystem : BaseMainMenuViewSystem
{
    private NoMetaMainMenuView? _mainMenu;

    public NoMetaMainMenuSystem()
        : base(Views.NoMetaMainMenu)
    {
    }

    public NoMetaMainMenuView? NoMetaView => _mainMenu;

    public override void Initialize()
    {
        base.Initialize();
        _mainMenu = MainMenuView as NoMetaMainMenuView;
    }

    public override void LoadHomeView(BaseMenuViewData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var context = data.ContextType;
        var canUpdate = MetaSystem.CanUpdateMeta;
        var isLevelComplete = context == LoadHomeContextType.LevelComplete;
        Show(new NoMetaMainMenuViewData(context, isLevelComplete));
        HomeSteps.SetRewardsQueue(MetaSystem.MainMenuAnimationsQueue(isLevelComplete), context);
        PlayButtonUpdate(isLevelComplete);
        if (!canUpdate && context is not (LoadHomeContextType.NavHomeClicked or LoadHomeContextType.LevelComplete))
        {
            AnimateInMainMenu();
        }
        MainMenuView?.LoadHomeView(context);
    }

    public override void PlayButtonUpdate(bool isLevelComplete) => _mainMenu?.PlayButtonUpdate(isLevelComplete);
}
