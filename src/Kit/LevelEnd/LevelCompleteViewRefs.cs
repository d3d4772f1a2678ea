using Engine.UI;
using QVKit.UIView;

namespace QVKit.LevelEnd;

/// <summary>References of the level-complete screen: the parent of its panel.</summary>
public sealed class LevelCompleteViewRefs : BaseFullScreenViewRefs
{
    public RectTransform? LevelCompleteViewContainer { get; set; }
}
