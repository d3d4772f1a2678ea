using QVKit.Frame;
using QVKit.GameMenu;
using QVKit.UIView;

namespace QVKit.MainMenu;

/// <summary>The world menu's references: the base ones.</summary>
public sealed class WorldMainMenuViewRefs : BaseMainMenuViewRefs
{
}
