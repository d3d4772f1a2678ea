using Engine;
using Engine.UI;

namespace QVKit.LevelEnd;

/// <summary>References of the fail popup: the limited and unlimited lives states and the lives counter.</summary>
public sealed class LevelFailViewRefs : LevelEndViewRefs
{
    public SceneObject? LimitedLivesObject { get; set; }

    public SceneObject? InfiniteLivesObject { get; set; }

    /// <summary>The number of lives left.</summary>
    public Label? LivesCount { get; set; }
}
