using QVKit.Frame;
using QVKit.GameMenu;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.MainMenu;

/// <summary>The no-meta menu's play button: the difficulty badges only.</summary>
public sealed class NoMetaPlayButton : BasePlayButton
{
}
