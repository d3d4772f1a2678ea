using Engine.Assets;
using QVKit.Frame;
using QVKit.Market;
using QVKit.MainMenu;
using QVKit.Meta;
using QVKit.UIView;

namespace QVKit.GameMenu;

/// <summary>
/// The home screen module: it initialises the panels of the home strip (0 the shop, 1 the main menu), shows the home
/// frame on every home load, forwards a completed level to the main menu and lets other features steer the frame
/// (the shop, the shop badge, the input blocker, moving the frame off screen). Main thread.
/// </summary>
public sealed class GameMenuSystem : IModule, IGameMenuSystemEditor, IMetaHomeFrame
{
    [Serialized]
    private BaseMenuViewSystem[] _menus;

    private GameMenuView? _gameMenu;
    private BaseMainMenuViewSystem? _mainMenuSystem;
    private bool _hiding;

    public GameMenuSystem()
    {
        _menus = [new MarketMainMenuSystem(), new SagaMainMenuSystem()];
    }

    public IReadOnlyList<BaseMenuViewSystem> Menus => _menus;

    /// <summary>The main-menu flavour: the first panel whose type is the main menu (null before initialisation).</summary>
    public BaseMainMenuViewSystem? MainMenuSystem => _mainMenuSystem;

    public ISagaMainMenu? SagaMainMenu => _mainMenuSystem as ISagaMainMenu;

    /// <summary>The home frame last shown.</summary>
    public GameMenuView? View => _gameMenu;

    BaseMenuViewSystem IGameMenuSystemEditor.MainMenu
    {
        set => _menus[(int)GameMenuTypes.MainMenu] = value;
    }

    private static IUISystem UI => Configs.SystemConfigs.UISystem;

    public void Initialize()
    {
        foreach (var menu in _menus)
        {
            menu.Initialize();
        }
        _mainMenuSystem = _menus.FirstOrDefault(m => m.MenuType == GameMenuTypes.MainMenu) as BaseMainMenuViewSystem;
    }

    void IModule.LoadHomeView(LoadHomeContextType contextType)
    {
        _gameMenu = (GameMenuView)UI.ShowView(new UIViewDataModel(Views.GameMenu, contextType));
        LoadHomeView(contextType);
    }

    /// <summary>Every panel loads for the context, in strip order; the navigation bar's Home reloads with NavHomeClicked.</summary>
    public void LoadHomeView(LoadHomeContextType contextType)
    {
        foreach (var menu in _menus)
        {
            menu.LoadHomeView(new BaseMenuViewData(contextType));
        }
    }

    public void LevelComplete() => _mainMenuSystem?.LevelComplete();

    public void LoadGame()
    {
    }

    public void LevelStart()
    {
    }

    public void LevelFail()
    {
    }

    public void RestartLevel()
    {
    }

    public void UnloadLevel()
    {
    }

    public void Hide()
    {
        // The frame's own hide comes back here; the panels are hidden once either way.
        if (_hiding)
        {
            return;
        }
        _hiding = true;
        try
        {
            UI.HideView(Views.GameMenu);
            foreach (var menu in _menus)
            {
                menu.Hide();
            }
        }
        finally
        {
            _hiding = false;
        }
    }

    /// <summary>The strip slides to the shop.</summary>
    public void ShowMarket() => _gameMenu?.GoToPanelFromNavBar((int)GameMenuTypes.Market);

    /// <summary>Badges the shop button, unless the shop is the panel on screen.</summary>
    public void ShowMarketNotification() => _gameMenu?.ShowMarketNotification();

    public void SetBlockerState(bool state) => _gameMenu?.SetBlockerState(state);

    public void ForceMoveOut()
    {
        _gameMenu?.ForceMoveOut();
        _mainMenuSystem?.ForceMoveOut();
    }

    public void MoveIn() => _gameMenu?.MoveIn();

    public void MoveOut() => _gameMenu?.MoveOut();

    public void MoveOutPlayButton() => _mainMenuSystem?.ForceMoveOutPlayButton();
}
