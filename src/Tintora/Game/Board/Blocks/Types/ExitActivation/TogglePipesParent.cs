using Engine;

namespace Tintora.Board.Blocks.Types.ExitActivation;

/// <summary>Marks the node that holds a toggle mechanism's bars in its template.</summary>
public sealed class TogglePipesParent : Component
{
}
