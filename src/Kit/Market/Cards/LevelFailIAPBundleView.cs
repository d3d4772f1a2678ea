using Engine.UI;

namespace QVKit.Market.Cards;

/// <summary>The bundle card of the level-end rows: its title wears the bundle look's gradient.</summary>
public class LevelFailIAPBundleView : BasicIAPBundleView
{
    public VerticalGradient? Gradient { get; set; }

    public override void UpdateView(string productID)
    {
        base.UpdateView(productID);
        if (Gradient is { } gradient)
        {
            gradient.Top = BundleConfigs.Gradient.Top;
            gradient.Bottom = BundleConfigs.Gradient.Bottom;
        }
    }
}
