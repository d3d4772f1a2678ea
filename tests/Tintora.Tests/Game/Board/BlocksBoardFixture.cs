/*
 * Sets up a board hub on a headless host for tests, installing the shipped configuration and the
 * block templates before the hub is created and initialised. Tests load a level through it, act on
 * the hub, its blocks or its gates, and move time forward by hand. Whoever creates it must dispose
 * it, which shuts down the host.
 */
using Engine;
using QVKit.Frame;
using Testing;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Core;
using Tintora.Board.ExitGates;
using Tintora.Board.Presentation;
using Tintora.Level;

namespace Tintora.Tests.Game.Board;

/// <summary>A headless host with the shipped board content, every board template and a board hub outside the game.</summary>
internal sealed class BlocksBoardFixture : IDisposable
{
    public BlocksBoardFixture()
    {
        Configs.Install(new ConfigSet { GameConfigs = ShippedBoardContent.GameConfigs });
        BoardTemplates.Register(Host.Runtime.Resources.Templates, ShippedBoardContent.GameConfigs.BlockSystemConfigs);
        Root = new SceneObject("Board").Transform;
        Hub = new SceneObject("BoardSystem", parent: Root).AddComponent<BoardSystem>();
        Hub.BoardRoot = Root;
        Hub.Initialise(null);
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the host already exists when the
    /// templates are registered on it.
    /// </summary>
    public TestHost Host { get; } = new(KitHost.ShippedContent);

    public Transform Root { get; }

    public BoardSystem Hub { get; }

    public List<BaseBlock> Blocks => Hub.Blocks.BlocksOnBoard;

    public List<ExitGate> Gates => Hub.Gates.ExitGates;

    public BoardSystem Load(TintoraLevelData level)
    {
        Hub.Load(level);
        return Hub;
    }

    /// <summary>Advances the clock by <paramref name="seconds"/> in 10 ms frames.</summary>
    public void Advance(double seconds)
    {
        // Rounding keeps a quotient just below a whole number from losing a frame: 0.15 s runs 15
        // frames. A time under half a frame, such as 0.004 s, runs none.
        var frames = (int)Math.Round(seconds / 0.01);
        Host.RunFrames(frames, 0.01);
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
