using Engine.Assets;
using Engine.Devices;
using Engine.Hosting;
using Engine.Logging;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Storage;
using Engine.Threading;
using Engine.Timing;
using Engine.Tweening;

namespace Engine;

/// <summary>
/// One running game world and everything it owns. <see cref="Current"/> is the runtime the game thread works in; it
/// flows with the code that runs for it (async continuations, work it starts), so several runtimes can run side by
/// side in one process, each on its own thread, and static facades keep their state per runtime
/// (<see cref="RuntimeLocal{T}"/>).
/// </summary>
/// <remarks>
/// The frame order, fixed for every host (<see cref="RunFrame"/>):
/// 1. clock and scene slot: the frame clock advances; pending scene loads progress or activate;
/// 2. input: devices are polled;
/// 3. Update: pending Starts, then every live component's Update (not the resting ones, <see cref="Component.Wake"/>);
/// 4. routines resume (all but the end-of-frame waiters);
/// 5. tweens and delayed calls of the normal update;
/// 6. LateUpdate (likewise);
/// 7. tweens and delayed calls of the late update;
/// 8. main-thread slot: the worker queue and the synchronisation context's continuations;
/// 9. end-of-frame routines;
/// 10. end-of-frame destruction, then preferences are flushed if they changed;
/// 11. render (by the host).
/// </remarks>
public sealed class Runtime : IDisposable
{
    private static readonly AsyncLocal<Runtime?> _current = new();
    private static int _localSlots;

    private readonly Lock _localsLock = new();
    private object?[] _locals = [];

    private readonly FileLogSink? _fileLog;
    private SynchronizationContext? _previousContext;
    private bool _disposed;

    public Runtime(RuntimeOptions options)
    {
        Directory.CreateDirectory(options.DataDirectory);
        TimeSource = options.TimeSource;
        Clock = new FrameClock();
        World = new World();
        Scenes = new SceneManager(World);
        Routines = new RoutineScheduler(Clock);
        Tweens = new TweenEngine();
        MainThread = new MainThreadQueue();
        Background = new BackgroundWork();
        Input = new InputRouter(options.InputSource ?? new ScriptedInputSource());
        Resources = new ResourceStore(options.ContentRoot);
        Preferences = new PreferencesStore(Path.Combine(options.DataDirectory, options.PreferencesFileName), options.TimeSource);
        Application = new ApplicationState(options.DataDirectory);
        Screen = new ScreenInfo();
        Overlay = new Overlay2D();
        GameThreadId = Environment.CurrentManagedThreadId;
        MainThread.GameThreadId = GameThreadId;
        SynchronizationContext = new GameSynchronizationContext(MainThread, GameThreadId);
        if (options.WriteLogFile)
        {
            _fileLog = new FileLogSink(Path.Combine(options.DataDirectory, "tintora.log"), () => TimeSource.UtcNow, frame: () => Clock.FrameCount);
            Log.AddSink(_fileLog);
        }
    }

    /// <summary>The runtime of the game thread. Throws when none is installed.</summary>
    public static Runtime Current => _current.Value ?? throw new InvalidOperationException("No runtime is installed on this thread.");

    public static bool HasCurrent => _current.Value is not null;

    /// <summary>The installed runtime, or null outside one.</summary>
    public static Runtime? TryCurrent => _current.Value;

    public ITimeSource TimeSource { get; }

    public FrameClock Clock { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public TweenEngine Tweens { get; }

    public MainThreadQueue MainThread { get; }

    public GameSynchronizationContext SynchronizationContext { get; }

    /// <summary>Work off the game thread the game waits for; a host without a window holds frames until it is back.</summary>
    public BackgroundWork Background { get; }

    public InputRouter Input { get; }

    public ResourceStore Resources { get; }

    public PreferencesStore Preferences { get; }

    public ApplicationState Application { get; }

    public ScreenInfo Screen { get; }

    public Overlay2D Overlay { get; }

    /// <summary>Set by a host that records its frame times; the renderer adds its own share to it.</summary>
    public FrameStats? FrameStats { get; set; }

    public int GameThreadId { get; private set; }

    /// <summary>Input slot, right after the devices are polled and before Update: the UI routes pointer events here.</summary>
    public event Action? InputPolled;

    internal World World { get; }

    /// <summary>
    /// Whether components may rest out of the frame passes (on by default). Turned off, every resting one wakes and
    /// resting does nothing: a run that then behaves differently has a component left at rest that should have woken.
    /// </summary>
    public bool ComponentsRest
    {
        get => World.RestingAllowed;
        set => World.RestingAllowed = value;
    }

    /// <summary>Makes this the current runtime and installs its synchronisation context on the calling thread.</summary>
    public void Install()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _current.Value = this;
        GameThreadId = Environment.CurrentManagedThreadId;
        MainThread.GameThreadId = GameThreadId;
        _previousContext = System.Threading.SynchronizationContext.Current;
        System.Threading.SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
    }

    internal static int AllocateLocalSlot() => Interlocked.Increment(ref _localSlots) - 1;

    /// <summary>The value of a <see cref="RuntimeLocal{T}"/> slot in this runtime, made on first use.</summary>
    internal object LocalSlot<TOwner>(int slot, TOwner owner, Func<TOwner, object> make)
    {
        var locals = Volatile.Read(ref _locals);
        if (slot < locals.Length && locals[slot] is { } value)
        {
            return value;
        }
        lock (_localsLock)
        {
            if (slot >= _locals.Length)
            {
                var grown = new object?[Math.Max(slot + 1, _locals.Length * 2)];
                _locals.CopyTo(grown, 0);
                Volatile.Write(ref _locals, grown);
            }
            return _locals[slot] ??= make(owner);
        }
    }

    /// <summary>Runs one whole frame of logic, in the order given on the class.</summary>
    public void RunFrame(double realSeconds)
    {
        // Awaits begun in the frame resume on this queue even when the host thread carries a context of its own (a
        // test runner's, which counts every post and waits for them all after the test): nothing else drains them.
        var outer = System.Threading.SynchronizationContext.Current;
        if (!ReferenceEquals(outer, SynchronizationContext))
        {
            System.Threading.SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
        }
        try
        {
            RunFramePasses(realSeconds);
        }
        finally
        {
            if (!ReferenceEquals(outer, SynchronizationContext))
            {
                System.Threading.SynchronizationContext.SetSynchronizationContext(outer);
            }
        }
    }

    private void RunFramePasses(double realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        Scenes.Advance();
        Input.Poll();
        InputPolled?.Invoke();
        World.RunUpdate();
        Routines.RunPass();
        Tweens.Tick(TweenUpdateKind.Normal, Clock.DeltaTime, Clock.UnscaledDeltaTime);
        World.RunLateUpdate();
        Tweens.Tick(TweenUpdateKind.Late, Clock.DeltaTime, Clock.UnscaledDeltaTime);
        MainThread.Drain();
        Routines.RunEndOfFrame();
        World.FlushDestroyQueue();
        Preferences.SaveIfDirty();
    }

    /// <summary>
    /// Raises quitting, destroys every object (so components let go of what they hold outside the world), stops
    /// routines and tweens, saves preferences and uninstalls the runtime.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        try
        {
            Application.RaiseQuitting();
            Scenes.DestroyAllObjects();
            Routines.StopEverything();
            Tweens.KillAllImmediate();
            // The last chance to keep the session's changes: tried even while failed saves are pausing.
            if (Preferences.IsDirty)
            {
                Preferences.Save();
            }
        }
        finally
        {
            _disposed = true;
            if (ReferenceEquals(_current.Value, this))
            {
                _current.Value = null;
            }
            // Nothing drains this queue any more: later posts go on to the context it replaced (or the thread pool), so
            // an await that captured it (a test runner's own, say) still resumes. Runtimes disposed in any order hand
            // the thread the nearest context still alive, never a dead one.
            SynchronizationContext.Close(_previousContext);
            if (System.Threading.SynchronizationContext.Current is GameSynchronizationContext { IsClosed: true } dead)
            {
                System.Threading.SynchronizationContext.SetSynchronizationContext(dead.LiveFallback);
            }
            if (_fileLog is not null)
            {
                Log.RemoveSink(_fileLog);
                _fileLog.Dispose();
            }
        }
    }
}
