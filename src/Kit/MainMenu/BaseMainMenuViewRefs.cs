using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Lives;
using QVKit.Meta;
using QVKit.RewardAnimation;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.MainMenu;

/// <summary>References every main-menu flavour shares: header, footer with the play button, counters, map and blocker.</summary>
public class BaseMainMenuViewRefs : BaseFullScreenViewRefs
{
    /// <summary>The play button's clickable part; its transform is the footer that slides.</summary>
    public Button? StartButton { get; set; }

    public Button? SettingsButton { get; set; }

    public Image? SettingsButtonImg { get; set; }

    public BasePlayButton? PlayButton { get; set; }

    public QVKit.Profile.ProfileButton? ProfileButton { get; set; }

    public RectTransform? Header { get; set; }

    public MainMenuButtonsController? MainMenuButtonsController { get; set; }

    /// <summary>The meta's map panel, over the whole screen behind the header and the footer.</summary>
    public MetaView? MetaView { get; set; }

    public LivesPanelView? LivesPanel { get; set; }

    public RewardAnimationController? RewardAnimationController { get; set; }

    public Label? CurrentLevel { get; set; }

    public AdaptiveText? CurrentLevelAdaptiveTxt { get; set; }

    public SceneObject? Blocker { get; set; }

    public CurrencyView? CurrencyView { get; set; }
}
