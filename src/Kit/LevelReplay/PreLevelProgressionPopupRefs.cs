/*
 * Holds the scene references that the popup's template fills in while building and the popup reads
 * whenever it refreshes its level, stars, buttons or theme. Single parts are nullable and the
 * popup skips the ones left unset, while the lists start empty and are only added to.
 */
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.LevelReplay;

/// <summary>The replay popup's parts, set by its template.</summary>
public sealed class PreLevelProgressionPopupRefs : BasePopUpViewRefs
{
    /// <summary>
    /// Read on each refresh: more than two stars picks entry 1, fewer picks entry 0, and an empty
    /// array leaves the description text as it was.
    /// </summary>
    public PreLevelProgressionPopupTextConfigs ViewConfigs { get; set; } = new();

    public Image? DecriptionBgImage { get; set; }

    public Image? DescriptionBgborder { get; set; }

    public Button? ReplayOnLifeButton { get; set; }

    public Button? ReplayOnRvButton { get; set; }

    public Button? ReplayOnCoins { get; set; }

    /// <summary>The free replay.</summary>
    public Button? Replay { get; set; }

    public Button? CloseButton { get; set; }

    public SceneObject? PerkOnRVReplay { get; set; }

    public SceneObject? PerkOnCoinsReplay { get; set; }

    public SceneObject? PerkOnLifeReplay { get; set; }

    public SceneObject? PerkOnFreeReplay { get; set; }

    public Label? ReplayCostText { get; set; }

    public Label? ReplayOnCoinsPerkText { get; set; }

    public Label? ReplayOnRVPerkText { get; set; }

    public Label? ReplayOnLifePerkText { get; set; }

    public Label? ReplayOnFreePerkText { get; set; }

    public AdaptiveText? AdaptiveLevelText { get; set; }

    public AdaptiveText? DescriptionText { get; set; }

    /// <summary>
    /// Filled lowest star first, because the popup switches on the entries whose index is below the
    /// star count: with 2 stars, 0 and 1 show and 2 is hidden.
    /// </summary>
    public List<SceneObject> Stars { get; } = [];

    public List<Image> StarsBG { get; } = [];

    public SceneObject? HeartInfinityObj { get; set; }

    public SceneObject? HeartCountObj { get; set; }

    /// <summary>The buttons in the order they stack, top first; hidden ones leave no gap.</summary>
    public List<RectTransform> ButtonStack { get; } = [];
}
