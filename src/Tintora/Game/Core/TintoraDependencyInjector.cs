using Engine;
using Tintora.Board.Core;
using Tintora.Flow;

namespace Tintora.Core;

/// <summary>Creates the level flow and wires it to the board hub in both directions.</summary>
public sealed class TintoraDependencyInjector : Component
{
    private LevelFlow? _flow;

    /// <summary>The board hub of the scene, set when the scene is built.</summary>
    public BoardSystem? BoardSystem { get; set; }

    /// <summary>The board camera the level flow frames, set when the scene is built.</summary>
    public Engine.Rendering.Camera? BoardCamera { get; set; }

    /// <summary>A new level flow, which the controller puts first in its module list.</summary>
    public List<IModule> Initialise()
    {
        _flow = new LevelFlow { BoardCamera = BoardCamera };
        return [_flow];
    }

    public void Inject()
    {
        if (_flow is null || BoardSystem is null)
        {
            return;
        }
        _flow.Board = BoardSystem;
        BoardSystem.Flow = _flow;
    }

    /// <summary>Drops only this reference; the controller's list keeps the same flow for later levels.</summary>
    public void Release() => _flow = null;
}
