using QVKit.StandIns;
using Tintora.Board.Core;
using Tintora.Core;
using Tintora.Level;
using Tintora.Level.Solutions;

namespace Tintora.Tests.Game.Level.Solutions;

/// <summary>The shipped game on the headless kit host, playing one level at a time from a recorded solution.</summary>
internal sealed class ReplayHarness : IDisposable
{
    private readonly KitHost _kit = new();

    public ReplayHarness()
    {
        _kit.RunUntilInitialized();
        _kit.Host.RunUntil(() => _kit.Registry.GameStateSystem.CurrentGameController is not null, 10, "Game scene bound");
    }

    public BoardSystem Board => ((TintoraController)_kit.Registry.GameStateSystem.CurrentGameController!).Modules.OfType<BoardSystem>().Single();

    public KitHost Kit => _kit;

    public void Play(TintoraLevelData level)
    {
        _kit.PlayRecord(level);
        // A hard level opens behind its difficulty banner; the board takes input once it has gone.
        _kit.Host.RunUntil(() => Board.InputEnabled && !_kit.Registry.UISystem.IsViewActive(QVKit.UIView.Views.LevelDifficultyView), 600, "Board input");
        StandInCalls.Clear();
    }

    /// <summary>Replays the solution to its end, one advance per frame; returns the frames it took.</summary>
    public int Replay(LevelSolution solution, int frameBudget)
    {
        var replayer = SolutionReplayer.ForBoard(solution, Board);
        var frames = 0;
        while (!replayer.Advance(_kit.Host.Pointer))
        {
            if (++frames > frameBudget)
            {
                throw new TimeoutException($"The replay was still at drag {replayer.DragIndex + 1} of {solution.Drags.Count} after {frameBudget} frames.");
            }
            _kit.Host.Step();
        }
        // Lets the last exit's checks run.
        _kit.Host.RunFrames(2);
        return frames;
    }

    public void Dispose()
    {
        _kit.Dispose();
    }
}
