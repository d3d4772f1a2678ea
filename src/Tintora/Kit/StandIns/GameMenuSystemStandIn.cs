using QVKit.Frame;

namespace QVKit.StandIns;

/// <summary>Stands in for the home screen until it is built: going home shows an empty home view.</summary>
public sealed class GameMenuSystemStandIn : ModuleStandIn
{
    public const string HomeView = "Home";

    public override void LoadHomeView(LoadHomeContextType contextType)
    {
        base.LoadHomeView(contextType);
        ((UISystemStandIn)Configs.SystemConfigs.UISystem).ShowView(HomeView);
    }

    public override void LoadGame()
    {
        base.LoadGame();
        ((UISystemStandIn)Configs.SystemConfigs.UISystem).HideView(HomeView);
    }
}
