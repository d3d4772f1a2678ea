namespace Engine.Hosting;

/// <summary>
/// What the application knows of its host: focus and pause, quitting, the target frame rate, the data folder, the
/// clipboard and frame capture requests.
/// </summary>
public sealed class ApplicationState
{
    private int _targetFrameRate = 60;
    private bool _unpacedStart;
    private bool _quittingRaised;

    internal ApplicationState(string dataPath)
    {
        DataPath = dataPath;
    }

    /// <summary>Raised with true when the window loses focus (the game pauses) and false when it gets it back.</summary>
    public event Action<bool>? PauseChanged;

    public event Action<bool>? FocusChanged;

    /// <summary>Raised once, when the host is about to stop.</summary>
    public event Action? Quitting;

    /// <summary>The user's data folder: preferences, caches, logs.</summary>
    public string DataPath { get; }

    public bool IsFocused { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsQuitRequested { get; private set; }

    /// <summary>True in development builds only: developer shortcuts and panels check this.</summary>
    public bool IsDevelopmentBuild { get; set; }

    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Frames a second the host aims for; 0 or less runs unpaced.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            TargetFrameRateChanged?.Invoke(PacedFrameRate);
        }
    }

    /// <summary>
    /// While true the host runs unpaced whatever <see cref="TargetFrameRate"/> asks: the boot's frames mostly wait for
    /// work on other threads, and each step of the boot that waits a frame would otherwise also wait out the frame's
    /// pacing. Set false (once the first scene of the game has started), the target rate paces the frames again.
    /// </summary>
    public bool UnpacedStart
    {
        get => _unpacedStart;
        set
        {
            if (_unpacedStart == value)
            {
                return;
            }
            _unpacedStart = value;
            TargetFrameRateChanged?.Invoke(PacedFrameRate);
        }
    }

    /// <summary>The rate the host paces its frames to now; 0 or less runs unpaced.</summary>
    public int PacedFrameRate => _unpacedStart ? 0 : _targetFrameRate;

    internal event Action<int>? TargetFrameRateChanged;

    /// <summary>Asks the host to give its window this size in pixels (a window host only; others ignore it).</summary>
    public void RequestWindowSize(int width, int height) => WindowSizeRequested?.Invoke(Math.Max(1, width), Math.Max(1, height));

    internal event Action<int, int>? WindowSizeRequested;

    /// <summary>A PNG path the host writes the next rendered frame to; cleared once written.</summary>
    public string? PendingCapture { get; private set; }

    /// <summary>The process's exit code once the host stops: 0 unless a quit named a failure.</summary>
    public int ExitCode { get; private set; }

    public void Quit() => IsQuitRequested = true;

    /// <summary>Quits with <paramref name="exitCode"/>, for a run that cannot do what it was started for.</summary>
    public void Quit(int exitCode)
    {
        ExitCode = exitCode;
        IsQuitRequested = true;
    }

    public void RequestCapture(string path) => PendingCapture = path;

    /// <summary>Hosts call this when the window's focus changes.</summary>
    public void SetFocused(bool focused)
    {
        if (focused == IsFocused)
        {
            return;
        }
        IsFocused = focused;
        IsPaused = !focused;
        FocusChanged?.Invoke(focused);
        PauseChanged?.Invoke(!focused);
    }

    internal string? TakeCapture()
    {
        var path = PendingCapture;
        PendingCapture = null;
        return path;
    }

    internal void RaiseQuitting()
    {
        if (_quittingRaised)
        {
            return;
        }
        _quittingRaised = true;
        Quitting?.Invoke();
    }
}
