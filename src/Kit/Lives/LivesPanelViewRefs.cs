using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Lives;

/// <summary>The lives counter's parts, set by its builder.</summary>
public sealed class LivesPanelViewRefs : BaseResourceViewRefs
{
    /// <summary>The count inside the heart.</summary>
    public Label? LivesCountText { get; set; }

    /// <summary>The timer: the time to the next life, the infinite lives left, or "Full".</summary>
    public AdaptiveText? LivesInfoText { get; set; }

    /// <summary>The plus sign; hidden while lives are full or infinite.</summary>
    public SceneObject? LivesButtonObject { get; set; }

    /// <summary>The whole counter: opens the lives popup.</summary>
    public Button? LivesButton { get; set; }

    public SceneObject? LivesCountObject { get; set; }

    public SceneObject? InfiniteLivesObject { get; set; }
}
