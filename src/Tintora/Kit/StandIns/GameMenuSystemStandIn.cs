using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.StandIns;

/// <summary>Stands in for the home screen until it is built: going home shows an empty home view.</summary>
public sealed class GameMenuSystemStandIn : ModuleStandIn
{
    /// <summary>The home screen (a placeholder until the home screen is built).</summary>
    public const Views HomeView = Views.MainMenu;

    public override void LoadHomeView(LoadHomeContextType contextType)
    {
        base.LoadHomeView(contextType);
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(HomeView, null));
    }

    public override void LoadGame()
    {
        base.LoadGame();
        Configs.SystemConfigs.UISystem.HideView(HomeView);
    }
}
