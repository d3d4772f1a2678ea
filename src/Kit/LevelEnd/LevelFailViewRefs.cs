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

    /// <summary>The heart's drop shadow and the soft shadow it casts on the card; both take the theme's shadow colour.</summary>
    public Image? HeartShadowImg { get; set; }

    public Image? HeartShadowImg2 { get; set; }
}
