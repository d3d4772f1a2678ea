namespace QVKit.Boosters.UseViews;

/// <summary>What a booster button asks of its bar.</summary>
public interface IBoosterUseView
{
    void OnShowBooster(float impact);

    void OnHideBooster();

    void UseBooster(BaseBoosterUseView booster);

    void OnBoosterUseDeclined();
}
