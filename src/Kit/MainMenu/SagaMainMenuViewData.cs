using QVKit.Frame;
using QVKit.GameMenu;

namespace QVKit.MainMenu;

/// <summary>The saga main menu's show model: the context of the home load.</summary>
public sealed class SagaMainMenuViewData : BaseMenuViewData
{
    public SagaMainMenuViewData(LoadHomeContextType contextType)
        : base(contextType)
    {
    }
}
