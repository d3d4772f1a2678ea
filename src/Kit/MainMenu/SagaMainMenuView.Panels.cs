using QVKit.Frame;

namespace QVKit.MainMenu;

/// <summary>The panels the saga menu hosts: the meta's map and the lives counter.</summary>
public sealed partial class SagaMainMenuView
{
    private void ShowMap(LoadHomeContextType context) => ViewRefs.MetaView?.Show(context);

    private void HideMap() => ViewRefs.MetaView?.Hide();

    private void MapPlayButtonClicked()
    {
        if (ViewRefs.MetaView is { } map)
        {
            map.PlayButtonClicked();
        }
        else
        {
            Registry.MetaSystem.PlayButtonClicked();
        }
    }

    // Without a map to animate the queue goes straight on.
    private void MapPlayMetaAnimation()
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

    private void ApplyMapTheme(MainMenuViewThemeConfigs configs) => ViewRefs.MetaView?.ApplyTheme(configs);

    /// <summary>A paid refill is about to take its coins: the counter counts down first.</summary>
    public void OnLivesRefilled() =>
        ViewRefs.CurrencyView?.UpdateCountOnDeduction(Registry.LivesSystem.ActiveLivesConfig.LivesRefillCost, null);

    public void OnMarketClose()
    {
    }

    private void ShowLivesPanel() => ViewRefs.LivesPanel?.Show(this);

    private void HideLivesPanel() => ViewRefs.LivesPanel?.Hide();

    private void LivesPanelShowPopup()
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
}
