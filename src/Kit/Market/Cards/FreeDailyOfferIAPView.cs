using QVKit.Frame;
using QVKit.IAP;
using QVKit.IAP.Cards;

namespace QVKit.Market.Cards;

/// <summary>The shop's free daily gift: when its countdown runs out while the home panel shows it, the shop button is badged.</summary>
public sealed class FreeDailyOfferIAPView : DailyOfferIAPView
{
    public const string MainMenuTrigger = "MainMenu";

    private bool _isOpenFromMainMenu;

    public override bool IsAvailable => TimeLeft <= 0;

    public bool IsOpenFromMainMenu => _isOpenFromMainMenu;

    public override void Show(IAPInteractionData context, BaseIAPViewData data)
    {
        _isOpenFromMainMenu = context?.IAPOfferTriggerContext == MainMenuTrigger;
        base.Show(context ?? new IAPInteractionData(), data);
    }

    public override void MoveToAvailableState()
    {
        base.MoveToAvailableState();
        if (_isOpenFromMainMenu)
        {
            Configs.SystemConfigs.GameMenuSystem.ShowMarketNotification();
        }
    }
}
