namespace QVKit.Boosters.UseViews;

/// <summary>The booster bar's Punch button.</summary>
public sealed class PunchBoosterUseView : BaseBoosterUseView
{
    public override BoosterType BoosterType => BoosterType.Punch;
}
