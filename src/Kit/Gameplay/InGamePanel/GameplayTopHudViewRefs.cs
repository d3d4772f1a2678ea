using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Gameplay.InGamePanel;

/// <summary>The top bar's parts, set by its template.</summary>
public sealed class GameplayTopHudViewRefs : BaseResourceViewRefs
{
    public Image? TopHudBgImg { get; set; }

    public Image? ThemeBgImg { get; set; }

    public Image? SettingsBgImg { get; set; }

    public Image? PauseButtonIconImg { get; set; }

    public Image? ThemeButtonIconImg { get; set; }

    /// <summary>The part that slides out of sight while a picking booster runs.</summary>
    public RectTransform? TopHud { get; set; }

    public Button? PauseButton { get; set; }

    public Button? ThemeButton { get; set; }

    public AdaptiveText? LevelText { get; set; }

    public SceneObject? HardIcon { get; set; }

    public SceneObject? SuperHardIcon { get; set; }

    /// <summary>Where the level mode's widget is made.</summary>
    public RectTransform? LevelViewParent { get; set; }
}
