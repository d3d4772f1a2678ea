using QVKit.Frame;
using QVKit.GameMenu;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.MainMenu;

/// <summary>The no-meta menu's show model: whether the level number rolls (after a completed level).</summary>
public sealed class NoMetaMainMenuViewData : BaseMenuViewData
{
    public NoMetaMainMenuViewData(LoadHomeContextType contextType, bool canUpgradeLevelNumber)
        : base(contextType)
    {
        CanUpgradeLevelNumber = canUpgradeLevelNumber;
    }

    public bool CanUpgradeLevelNumber { get; }
}
