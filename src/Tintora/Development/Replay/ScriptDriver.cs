using System.Numerics;
using Engine;
using Engine.Devices;
using Engine.Logging;
using Engine.UI;
using QVKit.Frame;
using QVKit.UIView;
using Tintora.Board.Core;
using Tintora.Core;
using Tintora.Level;
using Tintora.Level.Solutions;

namespace Tintora.Development.Replay;

/// <summary>
/// <c>--script</c>: plays a run as a player would, one step after another, through the scripted pointer: recorded
/// solutions on the boards that come up, taps on the buttons of open views or on points of the window, waits,
/// frame captures and waits for views. A step that runs out of frames fails the run, which quits with a message
/// naming the file and the step; a step's budget counts only frames from the first one in which the game takes
/// input, so a slow start-up does not eat it. Runs right after input is polled, so what it presses is seen by the next frame.
/// </summary>
public sealed class ScriptDriver
{
    /// <summary>Frames a new board is left to settle (framing, pop-ins) before the first touch.</summary>
    public const int StartDelayFrames = 30;

    /// <summary>Frames a board the last solve left unfinished must stay in play before the next solve goes on with it.</summary>
    public const int ContinueDelayFrames = 90;

    /// <summary>Frames kept running after the last step before the game quits.</summary>
    public const int SettleFrames = 30;

    private readonly Runtime _runtime;
    private readonly ScriptedInputSource _pointer;
    private readonly string _file;
    private readonly IReadOnlyList<ScriptStep> _steps;
    private int _index;
    private int _stepFrames;
    private int _budgetFrames;
    private bool _gameTakesInput;
    private int _frame;
    private int _doneAt = -1;
    private bool _released = true;
    private int _readyFrames;
    private SolutionReplayer? _replayer;
    private TintoraLevelData? _lastSolved;

    public ScriptDriver(Runtime runtime, ScriptedInputSource pointer, string file, IReadOnlyList<ScriptStep> steps)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        _pointer = pointer ?? throw new ArgumentNullException(nameof(pointer));
        _file = file ?? throw new ArgumentNullException(nameof(file));
        _steps = steps ?? throw new ArgumentNullException(nameof(steps));
        runtime.InputPolled += OnInputPolled;
    }

    /// <summary>Whether a step failed; the run then quits at once.</summary>
    public bool Failed { get; private set; }

    public bool Done => _doneAt >= 0;

    private void OnInputPolled()
    {
        _frame++;
        if (!_released)
        {
            // A tap is a press seen by one frame and the release by the next, as with a finger.
            _pointer.Release();
            _released = true;
            return;
        }
        if (Done)
        {
            if (_frame - _doneAt >= SettleFrames)
            {
                _runtime.InputPolled -= OnInputPolled;
                _runtime.Application.Quit();
            }
            return;
        }
        var step = _steps[_index];
        _stepFrames++;
        _gameTakesInput |= ReplayDriver.GameTakesInput();
        if (_gameTakesInput)
        {
            _budgetFrames++;
        }
        bool over;
        try
        {
            over = Run(step);
        }
        catch (ScriptStepException ex)
        {
            Fail(ex.Message);
            return;
        }
        if (over)
        {
            Next();
        }
        else if (Budget(step) is { } budget && _budgetFrames > budget)
        {
            Fail($"not over after {budget} frames (open views: {OpenViewNames()})");
        }
    }

    private bool Run(ScriptStep step) => step switch
    {
        ScriptStep.Solve solve => RunSolve(solve),
        ScriptStep.Tap tap => RunTap(tap),
        ScriptStep.TapAt at => Press(OnScreen(at.Point)),
        ScriptStep.Drag drag => RunDrag(drag),
        ScriptStep.KeyTap key => TapKey(key.Key),
        ScriptStep.TypeText text => Type(text.Text),
        ScriptStep.Wait wait => _stepFrames >= wait.Frames,
        ScriptStep.Advance advance => RunAdvance(advance),
        ScriptStep.Capture capture => RunCapture(capture),
        ScriptStep.Resize resize => RunResize(resize),
        ScriptStep.Until until => Configs.IsInstalled && Configs.SystemConfigs.UISystem.IsViewActive(until.View) == until.Shown,
        _ => throw new ScriptStepException($"cannot run {step.GetType().Name}"),
    };

    private static int? Budget(ScriptStep step) => step switch
    {
        ScriptStep.Solve s => s.Frames,
        ScriptStep.Tap t => t.Frames,
        ScriptStep.Until u => u.Frames,
        _ => null,
    };

    private void Next()
    {
        Log.Info($"[--script] Step {_index} ({ScriptReader.Describe(_steps[_index])}) over after {_stepFrames} frames.");
        _index++;
        _stepFrames = 0;
        _budgetFrames = 0;
        _replayer = null;
        _readyFrames = 0;
        if (_index >= _steps.Count)
        {
            _doneAt = _frame;
            Log.Info($"[--script] {_steps.Count} steps of {_file} played in {_frame} frames.");
        }
    }

    private void Fail(string why)
    {
        Failed = true;
        Log.Error($"[--script] {_file}: step {_index} ({ScriptReader.Describe(_steps[_index])}) failed: {why}.");
        _runtime.InputPolled -= OnInputPolled;
        _runtime.Application.Quit();
    }

    private static string OpenViewNames() =>
        Configs.IsInstalled && Configs.SystemConfigs.UISystem is UISystem ui && ui.OpenViews.Count > 0
            ? string.Join(", ", ui.OpenViews.Select(v => v.ViewType))
            : "none";

    private bool RunSolve(ScriptStep.Solve solve)
    {
        if (_replayer is null)
        {
            if (ReadyBoard() is not { } board)
            {
                return false;
            }
            _lastSolved = board.ActiveLevelData;
            _replayer = SolutionReplayer.ForBoard(solve.Solution, board);
            Log.Info($"[--script] Solving level {board.ActiveLevelData!.LevelId} with {solve.Solution.Drags.Count} drags.");
        }
        return _replayer.Advance(_pointer);
    }

    /// <summary>A board of a level not solved yet that has taken input for a moment; none while there is no such board.</summary>
    private BoardSystem? ReadyBoard()
    {
        if (!Configs.IsInstalled || Configs.SystemConfigs.GameStateSystem.CurrentGameController is not TintoraController controller)
        {
            return null;
        }
        var board = controller.Modules.OfType<BoardSystem>().FirstOrDefault();
        // The board the last solve played goes on only while its level is still in play, after a longer look, so the
        // frames between its last exit and the win never count as a new board.
        var continued = board is not null && ReferenceEquals(board.ActiveLevelData, _lastSolved);
        if (board is null || board.ActiveLevelData is null || continued && !board.IsLevelInPlay || !board.InputEnabled
            || board.MovementInput?.Camera is null || Configs.SystemConfigs.UISystem.GetOpenViewsCount() > 0 && BoardCovered())
        {
            _readyFrames = 0;
            return null;
        }
        return ++_readyFrames >= (continued ? ContinueDelayFrames : StartDelayFrames) ? board : null;
    }

    /// <summary>
    /// A full-screen view or popup over the board (a splash, an end screen) takes the touches; the HUD and the drag
    /// tutorial take none.
    /// </summary>
    private static bool BoardCovered() =>
        Configs.SystemConfigs.UISystem is UISystem ui
        && ui.OpenViews.Any(v => v.ViewType is not (Views.GameplayView or Views.GameplayTutorialView));

    private bool RunAdvance(ScriptStep.Advance advance)
    {
#if DEBUG
        if (_runtime.TimeSource is Development.DevelopmentClock clock)
        {
            clock.Advance(advance.Seconds);
            return true;
        }
#endif
        throw new ScriptStepException("\"advance\" moves the development clock; start the game with TINTORA_DEV_CLOCK set");
    }

    private bool RunTap(ScriptStep.Tap tap)
    {
        if (Target(tap) is not { } rect)
        {
            return false;
        }
        var center = rect.Rect.Center;
        var world = rect.TransformPoint(new Vector3(center, 0f));
        var screen = rect.Canvas?.Camera.WorldToScreenPoint(world) ?? new Vector2(world.X, world.Y);
        // What takes the press, for a tap that seems to do nothing (a layer over the button).
        Log.Debug($"[--script] Tap at ({screen.X:0}, {screen.Y:0}) lands on {PathOf(Engine.UI.UiSystem.Find(_runtime)?.Raycast(screen)?.Transform)}.");
        return Press(screen);
    }

    private static RectTransform? Target(ScriptStep.Tap tap)
    {
        if (!Configs.IsInstalled || Configs.SystemConfigs.UISystem is not UISystem ui)
        {
            return null;
        }
        var view = ui.OpenViews.FirstOrDefault(v => v.ViewType == tap.View && v.SceneObject.ActiveInHierarchy);
        if (view is null)
        {
            return null;
        }
        Transform? found = view.Transform;
        foreach (var name in tap.ObjectPath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            found = found is null ? null : FindByName(found, name);
        }
        return found is RectTransform rect && rect.SceneObject.ActiveInHierarchy ? rect : null;
    }

    private static string PathOf(Transform? transform)
    {
        var names = new List<string>();
        for (var t = transform; t is not null; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
        }
        names.Reverse();
        return names.Count == 0 ? "nothing" : string.Join('/', names);
    }

    /// <summary>The first active object of that name under <paramref name="root"/>, depth first.</summary>
    private static Transform? FindByName(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (!child.SceneObject.ActiveInHierarchy)
            {
                continue;
            }
            if (child.SceneObject.Name == name)
            {
                return child;
            }
            if (FindByName(child, name) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }

    private Vector2 OnScreen(Vector2 fraction) => new(fraction.X * _runtime.Screen.Width, fraction.Y * _runtime.Screen.Height);

    /// <summary>Down on the first frame, an even move over the drag's frames, up on the frame after.</summary>
    private bool RunDrag(ScriptStep.Drag drag)
    {
        var from = OnScreen(drag.From);
        if (_stepFrames == 1)
        {
            _pointer.PressAt(from);
            return false;
        }
        var t = Math.Min(1f, (_stepFrames - 1) / (float)ScriptStep.Drag.DragFrames);
        _pointer.MoveTo(Vector2.Lerp(from, OnScreen(drag.To), t));
        if (_stepFrames <= ScriptStep.Drag.DragFrames + 1)
        {
            return false;
        }
        _pointer.Release();
        return true;
    }

    private bool Type(string text)
    {
        _pointer.Type(text);
        return true;
    }

    private bool TapKey(Engine.Devices.Key key)
    {
        _pointer.TapKey(key);
        return true;
    }

    private bool Press(Vector2 screen)
    {
        _pointer.PressAt(screen);
        _released = false;
        return true;
    }

    /// <summary>Asks once, then gives the window manager and the layout a few frames to follow.</summary>
    private bool RunResize(ScriptStep.Resize resize)
    {
        if (_stepFrames == 1)
        {
            _runtime.Application.RequestWindowSize(resize.Width, resize.Height);
        }
        return _stepFrames >= 20;
    }

    private bool RunCapture(ScriptStep.Capture capture)
    {
        var path = Path.GetFullPath(capture.File);
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }
        _runtime.Application.RequestCapture(path);
        return true;
    }

    private sealed class ScriptStepException(string message) : Exception(message);
}
