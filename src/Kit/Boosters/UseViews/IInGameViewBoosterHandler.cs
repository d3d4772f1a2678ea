namespace QVKit.Boosters.UseViews;

/// <summary>The gameplay view's side of the booster bar: an armed booster is handed on with its impact.</summary>
public interface IInGameViewBoosterHandler
{
    void ApplyBooster(BoosterType booster, float time);
}
