using System.Numerics;
using QVKit.StandIns;
using Tintora.Board.Core;
using Tintora.Core;
using Tintora.Level;

namespace Tintora.Tests.Game.Board.Core;

/// <summary>The shipped game booted on the headless host with its game scene bound: levels go straight onto its board hub.</summary>
internal sealed class KitBoard : IDisposable
{
    public KitBoard()
    {
        Kit.RunUntilInitialized();
        Kit.Host.RunUntil(() => Kit.Registry.GameStateSystem.CurrentGameController is not null, 10, "Game scene bound");
    }

    public KitHost Kit { get; } = new();

    public TintoraController Controller => (TintoraController)Kit.Registry.GameStateSystem.CurrentGameController!;

    public BoardSystem Board => Controller.Modules.OfType<BoardSystem>().Single();

    /// <summary>Loads the level through the kit, optionally runs frames, and starts the call log afresh.</summary>
    public void Play(TintoraLevelData level, int frames = 1)
    {
        Kit.PlayRecord(level);
        Kit.Host.RunFrames(frames);
        StandInCalls.Clear();
    }

    /// <summary>The window pixel that shows the board point (x, z).</summary>
    public Vector2 Screen(float x, float z)
    {
        var p = Board.MovementInput!.Camera!.WorldToScreenPoint(new Vector3(x, 0f, z));
        return new Vector2(p.X, p.Y);
    }

    public void Dispose()
    {
        Kit.Dispose();
    }
}
