using QVKit.Revive;

namespace Tintora.SmartRevive;

/// <summary>The smart revive as the board hub hands itself to it; the registry's slot holds it as the kit's interface.</summary>
public interface IBoardSmartRevive : ISmartRevive
{
    /// <summary>The hub hands itself over once, when it initialises.</summary>
    void OnBoardInitialised(IStuckCheckerHandler handler);
}
