using Engine;
using Engine.UI;

namespace QVKit.LevelEnd;

/// <summary>References of the fail popup: the limited and unlimited lives states and the lives counter.</summary>
public sealed class LevelFailViewRefs : LevelEndViewRefs
{
    public SceneObject? LimitedLivesObject { get; set; }

    public SceneObject? InfiniteLivesObject { get; set; }

    /// <summary>The lives counter: the lives left and the next life; the retry without a life opens the lives popup through it.</summary>
    public QVKit.Lives.LivesPanelView? LivesPanel { get; set; }
}
