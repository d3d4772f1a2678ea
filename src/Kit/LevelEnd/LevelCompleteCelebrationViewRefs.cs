using Engine.UI;
using QVKit.UIView;

namespace QVKit.LevelEnd;

/// <summary>References of the celebration: how long it plays, and the parts it animates.</summary>
public sealed class LevelCompleteCelebrationViewRefs : BaseFullScreenViewRefs
{
    /// <summary>Seconds from the show to the callback.</summary>
    public float LevelCompleteCelebrationViewDelay { get; set; } = 1.6f;

    public RectTransform? Banner { get; set; }

    public List<RectTransform> Sparkles { get; } = [];
}
