namespace QVKit.Boosters.UseViews;

/// <summary>The booster bar's Magnet button.</summary>
public sealed class MagnetBoosterUseView : BaseBoosterUseView
{
    public override BoosterType BoosterType => BoosterType.Magnet;
}
