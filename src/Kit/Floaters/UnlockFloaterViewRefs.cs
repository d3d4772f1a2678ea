using Engine.UI;
using QVKit.UICommon;

namespace QVKit.Floaters;

/// <summary>References of the unlock toast: the level line (one placeholder for the level) and the feature's name.</summary>
public sealed class UnlockFloaterViewRefs : GameFloaterViewRefs
{
    public AdaptiveText? LevelText { get; set; }

    public Label? FeatureNameText { get; set; }
}
