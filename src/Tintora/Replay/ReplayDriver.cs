using Engine;
using Engine.Devices;
using Engine.Logging;
using QVKit.Frame;
using Tintora.Board.Core;
using Tintora.Core;
using Tintora.Level.Solutions;

namespace Tintora.Replay;

/// <summary>
/// <c>--replay</c> and <c>--capture-at</c>: once the level's board is up and takes input, plays the recorded
/// solution through the scripted pointer, saves the asked-for frames, and quits a moment after the last drag so
/// the exit animation is seen to its end. Runs right after input is polled, so what it presses is seen by the
/// next frame, as with a finger.
/// </summary>
public sealed class ReplayDriver
{
    /// <summary>Frames kept running after the last drag, for the last block's exit and the completion.</summary>
    public const int SettleFrames = 90;

    /// <summary>Frames the board is left to settle (framing, pop-ins) before the first touch.</summary>
    public const int StartDelayFrames = 30;

    private readonly Runtime _runtime;
    private readonly ScriptedInputSource? _pointer;
    private readonly LevelSolution? _solution;
    private readonly IReadOnlyList<int> _captureFrames;
    private readonly string? _capturePrefix;
    private SolutionReplayer? _replayer;
    private BoardSystem? _board;
    private int _frame;
    private int _nextCapture;
    private int _doneAt = -1;
    private int _readyFrames;

    /// <param name="pointer">The scripted input the runtime polls; with a solution it must be the runtime's input source.</param>
    /// <param name="solution">The solution to play; none only captures frames, counted from the run's first frame.</param>
    public ReplayDriver(Runtime runtime, ScriptedInputSource? pointer, LevelSolution? solution, IReadOnlyList<int> captureFrames, string? capturePrefix)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        if (solution is not null && pointer is null)
        {
            throw new ArgumentNullException(nameof(pointer), "A replay needs the scripted pointer.");
        }
        _pointer = pointer;
        _solution = solution;
        _captureFrames = captureFrames ?? throw new ArgumentNullException(nameof(captureFrames));
        _capturePrefix = capturePrefix;
        if (_captureFrames.Count > 0 && string.IsNullOrEmpty(capturePrefix))
        {
            throw new ArgumentException("Frame captures need a file prefix.", nameof(capturePrefix));
        }
        runtime.InputPolled += OnInputPolled;
    }

    /// <summary>The file frame <paramref name="frame"/> is saved to.</summary>
    public static string CaptureFile(string prefix, int frame) => $"{prefix}-{frame}.png";

    private void OnInputPolled()
    {
        if (_solution is not null && !TryStartReplay())
        {
            return;
        }
        _frame++;
        if (_nextCapture < _captureFrames.Count && _captureFrames[_nextCapture] == _frame)
        {
            _runtime.Application.RequestCapture(CaptureFile(_capturePrefix!, _frame));
            _nextCapture++;
        }
        if (_replayer is null)
        {
            return;
        }
        if (_doneAt < 0 && _replayer.Advance(_pointer!))
        {
            _doneAt = _frame;
            Log.Info($"[--replay] {_solution!.Drags.Count} drags replayed in {_frame} frames; level complete: {_board!.IsLevelCompleteReported}.");
        }
        if (_doneAt >= 0 && _frame - _doneAt >= SettleFrames && _nextCapture >= _captureFrames.Count)
        {
            _runtime.InputPolled -= OnInputPolled;
            _runtime.Application.Quit();
        }
    }

    /// <summary>The replay begins on the first frame the level's board takes input and can map points to the screen.</summary>
    private bool TryStartReplay()
    {
        if (_replayer is not null)
        {
            return true;
        }
        if (!Configs.IsInstalled || Configs.SystemConfigs.GameStateSystem.CurrentGameController is not TintoraController controller)
        {
            return false;
        }
        var board = controller.Modules.OfType<BoardSystem>().FirstOrDefault();
        if (board is null || board.ActiveLevelData is null || !board.InputEnabled || board.MovementInput?.Camera is null)
        {
            _readyFrames = 0;
            return false;
        }
        if (++_readyFrames < StartDelayFrames)
        {
            return false;
        }
        _board = board;
        _replayer = SolutionReplayer.ForBoard(_solution!, board);
        Log.Info($"[--replay] Replaying {_solution!.Drags.Count} drags on level {board.ActiveLevelData.LevelId}.");
        return true;
    }
}
