using Engine.UI;
using QVKit.UIView;

namespace QVKit.Gameplay.Tutorial;

/// <summary>The tutorial's banner, the rectangle that slides with the tip, and one hand per step in step order.</summary>
public sealed class GameplayTutorialViewRefs : BaseFullScreenViewRefs
{
    public Image? TutorialBanner { get; set; }

    public RectTransform? TutorialTipTransform { get; set; }

    public GameplayTutorialHand[] Hands { get; set; } = [];
}
