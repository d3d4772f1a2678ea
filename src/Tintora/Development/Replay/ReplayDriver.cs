using Engine;
using Engine.Devices;
using Engine.Logging;
using QVKit.Frame;
using Tintora.Board.Core;
using Tintora.Core;
using Tintora.Level.Solutions;

namespace Tintora.Development.Replay;

/// <summary>
/// <c>--replay</c> and <c>--capture-at</c>: once the level's board is up and takes input, plays the recorded
/// solution through the scripted pointer, saves the asked-for frames, and quits a moment after the last drag so
/// the exit animation is seen to its end. A level its solution did not complete, a board that never takes input and
/// a drag the board never lets start fail the run, naming the level. Runs right after input is polled, so what it
/// presses is seen by the next frame, as with a finger.
/// </summary>
public sealed class ReplayDriver
{
    /// <summary>Frames kept running after the last drag, for the last block's exit and the completion.</summary>
    public const int SettleFrames = 90;

    /// <summary>Frames the board is left to settle (framing, pop-ins) before the first touch.</summary>
    public const int StartDelayFrames = 30;

    /// <summary>
    /// Frames the run may wait for a board that takes input, counted from the first frame the game takes input, or
    /// for the board to take a drag's touch.
    /// </summary>
    public const int WaitBudgetFrames = 3600;

    private readonly Runtime _runtime;
    private readonly ScriptedInputSource? _pointer;
    private readonly LevelSolution? _solution;
    private readonly IReadOnlyList<int> _captureFrames;
    private readonly string? _capturePrefix;
    private readonly string _levelName;
    private SolutionReplayer? _replayer;
    private BoardSystem? _board;
    private int _frame;
    private int _nextCapture;
    private int _doneAt = -1;
    private int _readyFrames;
    private int _waitFrames;

    /// <param name="pointer">The scripted input the runtime polls; with a solution it must be the runtime's input source.</param>
    /// <param name="solution">The solution to play; none only captures frames, counted from the run's first frame.</param>
    /// <param name="levelName">How failures name the level before its board is up (the level file).</param>
    public ReplayDriver(Runtime runtime, ScriptedInputSource? pointer, LevelSolution? solution, IReadOnlyList<int> captureFrames, string? capturePrefix,
        string? levelName = null)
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
        _levelName = levelName ?? "the level";
        if (_captureFrames.Count > 0 && string.IsNullOrEmpty(capturePrefix))
        {
            throw new ArgumentException("Frame captures need a file prefix.", nameof(capturePrefix));
        }
        runtime.InputPolled += OnInputPolled;
    }

    /// <summary>
    /// The kit has started in the main scene: from here on the home screen or a level answers touches. Start-up
    /// before it waits on the network and the disk, not on frames, so waiting budgets count from here.
    /// </summary>
    public static bool GameTakesInput() => Configs.IsInstalled && Configs.SystemConfigs.IsInitialized;

    /// <summary>Whether the replay failed: the run then ends with an error naming the level.</summary>
    public bool Failed { get; private set; }

    /// <summary>The file frame <paramref name="frame"/> is saved to.</summary>
    public static string CaptureFile(string prefix, int frame) => $"{prefix}-{frame}.png";

    private void OnInputPolled()
    {
        if (_solution is not null && !TryStartReplay())
        {
            if (GameTakesInput() && ++_waitFrames > WaitBudgetFrames)
            {
                Fail($"{_levelName} never took input in {WaitBudgetFrames} frames");
            }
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
        if (_doneAt < 0 && _replayer.WaitingFrames > WaitBudgetFrames)
        {
            Fail($"{LevelName} did not take the touch of drag {_replayer.DragIndex + 1} of {_solution!.Drags.Count} in {WaitBudgetFrames} frames");
            return;
        }
        if (_doneAt >= 0 && _frame - _doneAt >= SettleFrames && _nextCapture >= _captureFrames.Count)
        {
            if (!_board!.IsLevelCompleteReported)
            {
                Fail($"{LevelName} was not completed by its recorded solution");
                return;
            }
            Quit();
        }
    }

    private string LevelName => _board?.ActiveLevelData is { } level ? $"level {level.LevelId} ({_levelName})" : _levelName;

    private void Fail(string why)
    {
        Failed = true;
        Log.Error($"[--replay] {why}.");
        Quit();
    }

    private void Quit()
    {
        _runtime.InputPolled -= OnInputPolled;
        _runtime.Application.Quit();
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
