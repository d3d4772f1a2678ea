using QVKit.Frame;

namespace QVKit.GameMenu;

/// <summary>What a menu panel is told on a home load: why home is loading. Made fresh per panel per load.</summary>
public class BaseMenuViewData
{
    public BaseMenuViewData(LoadHomeContextType contextType)
    {
        ContextType = contextType;
    }

    public LoadHomeContextType ContextType { get; }
}
