using Engine;
using Engine.Logging;
using Engine.Tweening;

namespace QVKit.Level.Flow;

/// <summary>
/// Runs the level's start steps one after another. Each step gets a continuation that it must call exactly once,
/// when its screen has closed or at once when it has nothing to show; that call runs the next step, and the last one
/// runs the queue's end action. A second call of the same continuation is ignored and logged, and so is a call from
/// a queue that was rebuilt since. Main thread, from the level-start broadcast and from the steps' own callbacks.
/// </summary>
public sealed class LevelStartQueue
{
    /// <summary>How long a development build lets a step sit without a view open before it says so.</summary>
    public const float StallWarningSeconds = 10f;

    private readonly Queue<(string Name, Action<Action> Run)> _steps = new();
    private readonly Func<bool> _isAnyViewOpen;
    private int _generation;
    private string? _pendingStep;
    private DelayedCall? _stallCheck;

    /// <param name="isAnyViewOpen">Whether a screen is up; a step waiting on its screen is not stalled.</param>
    public LevelStartQueue(Func<bool> isAnyViewOpen)
    {
        _isAnyViewOpen = isAnyViewOpen ?? throw new ArgumentNullException(nameof(isAnyViewOpen));
    }

    /// <summary>The step that has been started and has not called back yet, or null.</summary>
    public string? PendingStep => _pendingStep;

    public int Count => _steps.Count;

    /// <summary>Empties the queue; continuations handed out before are ignored from now on.</summary>
    public void Clear()
    {
        _steps.Clear();
        _pendingStep = null;
        _generation++;
        StopStallCheck();
    }

    public void Enqueue(string name, Action<Action> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        _steps.Enqueue((name, step));
    }

    /// <summary>Runs the next step, or <paramref name="onEmpty"/> when none is left.</summary>
    public void Run(Action onEmpty)
    {
        ArgumentNullException.ThrowIfNull(onEmpty);
        if (_steps.Count == 0)
        {
            _pendingStep = null;
            StopStallCheck();
            onEmpty();
            return;
        }
        var (name, run) = _steps.Dequeue();
        var generation = _generation;
        var called = false;
        _pendingStep = name;
        StartStallCheck(name, generation);
        run(() =>
        {
            if (called || generation != _generation)
            {
                Log.Warning($"[LevelStartFlow] The step {name} called back again after it had finished; ignored.");
                return;
            }
            called = true;
            Run(onEmpty);
        });
    }

    private void StartStallCheck(string name, int generation)
    {
        StopStallCheck();
        if (!Runtime.HasCurrent || !Runtime.Current.Application.IsDevelopmentBuild)
        {
            return;
        }
        _stallCheck = Tween.DelayedCall(StallWarningSeconds, () => CheckStall(name, generation), ignoreTimeScale: true);
    }

    private void CheckStall(string name, int generation)
    {
        _stallCheck = null;
        if (generation != _generation || _pendingStep != name)
        {
            return;
        }
        if (!_isAnyViewOpen())
        {
            // Logged only: skipping a step could start a level under a screen that is still on its way.
            Log.Warning($"[LevelStartFlow] The step {name} has not called back after {StallWarningSeconds} s and shows no view.");
        }
        _stallCheck = Tween.DelayedCall(StallWarningSeconds, () => CheckStall(name, generation), ignoreTimeScale: true);
    }

    private void StopStallCheck()
    {
        _stallCheck?.Kill();
        _stallCheck = null;
    }
}
