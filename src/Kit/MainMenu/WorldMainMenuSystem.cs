using QVKit.Frame;
using QVKit.GameMenu;
using QVKit.UIView;

namespace QVKit.MainMenu;

/// <summary>
/// The world main menu system: it runs the base home load (play button, the base animate-in rule, the view's home
/// load) and then shows the menu, which opens the building screen when an upgrade is pending. Main thread.
/// </summary>
public sealed class WorldMainMenuSystem : BaseMainMenuViewSystem
{
    private WorldMainMenuView? _mainMenu;

    public WorldMainMenuSystem()
        : base(Views.WorldMainMenu)
    {
    }

    public WorldMainMenuView? WorldView => _mainMenu;

    public override void Initialize()
    {
        base.Initialize();
        _mainMenu = MainMenuView as WorldMainMenuView;
    }

    public override void LoadHomeView(BaseMenuViewData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var context = data.ContextType;
        var model = new WorldMainMenuViewData(context, MetaSystem.CanUpdateMeta && context == LoadHomeContextType.LevelComplete);
        base.LoadHomeView(model);
        Show(model);
    }

    public override void PlayButtonUpdate(bool isLevelComplete)
    {
        if (_mainMenu is { } view)
        {
            view.PlayButtonUpdate(isLevelComplete);
        }
    }
}
