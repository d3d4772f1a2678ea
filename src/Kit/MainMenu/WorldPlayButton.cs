using QVKit.Frame;
using QVKit.GameMenu;
using QVKit.UIView;

namespace QVKit.MainMenu;

/// <summary>The world menu's play button: the difficulty badges only.</summary>
public sealed class WorldPlayButton : BasePlayButton
{
}
