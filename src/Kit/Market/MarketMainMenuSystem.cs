using QVKit.Frame;
using QVKit.GameMenu;
using QVKit.UIView;

namespace QVKit.Market;

/// <summary>The home strip's shop panel: the shop view, opened from the main menu and shown again at every home load so its cards refresh.</summary>
public sealed class MarketMainMenuSystem : BaseMenuViewSystem
{
    private MarketView? _marketView;

    public MarketMainMenuSystem()
        : base(GameMenuTypes.Market, Views.Market)
    {
    }

    public static MarketViewModel HomeModel => new(true, "MainMenu", null);

    public override void Initialize()
    {
        _marketView = Configs.SystemConfigs.UISystem.GetView(ViewTemplate) as MarketView;
        if (_marketView is { } view)
        {
            view.InitializeVariables(HomeModel);
            if (!view.IsInitialized)
            {
                view.Initialize();
            }
        }
        View = _marketView;
    }

    public override void LoadHomeView(BaseMenuViewData data) => _marketView?.Show(HomeModel);

    public override void Show(object? model) => _marketView?.Show(model);

    public override void Hide() => _marketView?.Hide();

    public override void SetBlockerState(bool state)
    {
    }

    public override void LevelComplete()
    {
    }
}
