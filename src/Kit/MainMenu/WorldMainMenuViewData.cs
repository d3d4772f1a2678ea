using QVKit.Frame;
using QVKit.GameMenu;
using QVKit.UIView;

namespace QVKit.MainMenu;

/// <summary>The world menu's show model: whether the building screen opens (a pending upgrade after a won level).</summary>
public sealed class WorldMainMenuViewData : BaseMenuViewData
{
    public WorldMainMenuViewData(LoadHomeContextType contextType, bool canUpgradeMeta)
        : base(contextType)
    {
        CanUpgradeMeta = canUpgradeMeta;
    }

    public bool CanUpgradeMeta { get; }
}
