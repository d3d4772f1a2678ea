
namespace QVKit.Boosters;

/// <summary>What a booster reports to the service that owns it.</summary>
public interface IBooster
{
    void BoosterMovedToExecutionState(BaseBooster booster);

    void BoosterExecutionComplete(BaseBooster booster);

    void BoosterExecutionDeclined(BaseBooster booster);

    void OpenShop(BoosterType boosterType, bool isDirectOpen, Action<BuyBoosterPopupData>? onMarketClose);
}

/// <summary>The level flow's side: the level holds while a shop or an armed booster is on screen.</summary>
public interface IBoosterLevelFlow
{
    void OnShopOpened();

    void OnShopClosed();

    void OnBoosterApplyViewOpen();

    void OnBoosterApplyComplete();

    void OnBoosterApplyDeclined();
}

/// <summary>The execution view's close button declines the booster through this.</summary>
public interface IBoosterExecutionViewHandler
{
    void OnBoosterUseDeclined();
}

/// <summary>Editor tooling's access to the booster list.</summary>
public interface IBoosterSystemEditor
{
    BaseBooster[] Boosters { get; set; }
}

/// <summary>The purchase popup's model.</summary>
public sealed record BuyBoosterPopupData(BoosterViewConfig BoosterViewConfig, BaseBooster ClickedBooster);

/// <summary>The unlock screen's model: <see cref="Callback"/> continues the level start when the player claims.</summary>
public sealed record BoosterUnlockViewData(BaseBooster Booster, Action? Callback);

/// <summary>The execution view's model.</summary>
public sealed record BoostersExecutionViewData(BoosterType BoosterType, bool CanShowClose, IBoosterExecutionViewHandler? Handler);
