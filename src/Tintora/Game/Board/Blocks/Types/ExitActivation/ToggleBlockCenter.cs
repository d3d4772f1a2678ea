using Engine;

namespace Tintora.Board.Blocks.Types.ExitActivation;

/// <summary>Marks the middle of a toggle block's mechanism in its template.</summary>
public sealed class ToggleBlockCenter : Component
{
}
