using QVKit.Frame;
using QVKit.GameMenu;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.MainMenu;

/// <summary>The no-meta menu's references: the base ones and the rolling level number.</summary>
public sealed class NoMetaMainMenuViewRefs : BaseMainMenuViewRefs
{
    public LevelNumberDigitAnimationController? LevelNumberDigitAnimationController { get; set; }
}
