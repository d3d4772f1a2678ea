namespace QVKit.Boosters.UseViews;

/// <summary>The booster bar's TimeFreeze button.</summary>
public sealed class FreezeTimeBoosterUseView : BaseBoosterUseView
{
    public override BoosterType BoosterType => BoosterType.TimeFreeze;
}
