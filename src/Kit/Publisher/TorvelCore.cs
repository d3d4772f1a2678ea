using Engine;
using Engine.Logging;

namespace QVKit.Publisher;

/// <summary>
/// The publisher core: starts its modules in priority order (the post-initialisation ones last), raising
/// <see cref="OnModuleInitialized"/> for each, then <see cref="OnInitialized"/> and <see cref="OnPostInitialized"/>.
/// Events are raised on the main thread.
/// </summary>
public static class TorvelCore
{
    private static readonly RuntimeLocal<List<ITorvelModule>> _modules = new(() => []);
    private static readonly RuntimeLocal<bool> _isStarting = new();

    private static readonly RuntimeLocal<bool> _isInitialized = new();

    public static bool IsInitialized { get => _isInitialized.Value; private set => _isInitialized.Value = value; }

    private static readonly RuntimeLocal<bool> _isPostInitialized = new();

    public static bool IsPostInitialized { get => _isPostInitialized.Value; private set => _isPostInitialized.Value = value; }

    private static readonly RuntimeLocal<bool> _isAttributionReady = new();

    public static bool IsAttributionReady { get => _isAttributionReady.Value; private set => _isAttributionReady.Value = value; }

    private static readonly RuntimeLocal<Action?> _onInitializedHandlers = new();

    public static event Action? OnInitialized
    {
        add => _onInitializedHandlers.Value += value;
        remove => _onInitializedHandlers.Value -= value;
    }

    private static readonly RuntimeLocal<Action?> _onPostInitializedHandlers = new();

    public static event Action? OnPostInitialized
    {
        add => _onPostInitializedHandlers.Value += value;
        remove => _onPostInitializedHandlers.Value -= value;
    }

    private static readonly RuntimeLocal<Action<ITorvelModule>?> _onModuleInitializedHandlers = new();

    public static event Action<ITorvelModule>? OnModuleInitialized
    {
        add => _onModuleInitializedHandlers.Value += value;
        remove => _onModuleInitializedHandlers.Value -= value;
    }

    public static int ModuleCount => _modules.Value.Count;

    public static IReadOnlyList<ITorvelModule> Modules => _modules.Value;

    /// <summary>The modules the core knows; set before <see cref="Start"/> (the boot scene does it).</summary>
    public static void UseModules(IEnumerable<ITorvelModule> modules) =>
        _modules.Value = [.. modules.OrderBy(m => m.IsPostInitialize).ThenBy(m => m.Priority)];

    /// <summary>Tells the identity service that the attribution SDK has reported its device identifier.</summary>
    public static void AttributionInitialized() => IsAttributionReady = true;

    /// <summary>Starts every module once; later calls do nothing. Main thread.</summary>
    public static async void Start()
    {
        if (_isStarting.Value)
        {
            return;
        }
        _isStarting.Value = true;
        var dispatcher = MainThreadDispatcher.Instance;
        var data = new TorvelCoreData(BuildInfo.Version, Runtime.Current.Application.DataPath);
        var initialisedMain = false;
        foreach (var module in _modules.Value.ToList())
        {
            if (module.IsPostInitialize && !initialisedMain)
            {
                initialisedMain = true;
                MarkInitialized();
            }
            try
            {
                await module.Initialize(dispatcher, data);
                module.OnInitialize();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Exception(e, $"[TorvelCore] Module {module.GetType().Name} failed to start");
            }
            _onModuleInitializedHandlers.Value?.Invoke(module);
        }
        if (!initialisedMain)
        {
            MarkInitialized();
        }
        IsPostInitialized = true;
        _onPostInitializedHandlers.Value?.Invoke();
    }

    private static void MarkInitialized()
    {
        IsInitialized = true;
        _onInitializedHandlers.Value?.Invoke();
    }

    /// <summary>Forgets modules, state and listeners; for tests and a fresh boot.</summary>
    public static void Reset()
    {
        _modules.Value = [];
        _isStarting.Value = false;
        IsInitialized = false;
        IsPostInitialized = false;
        IsAttributionReady = false;
        _onInitializedHandlers.Value = null;
        _onPostInitializedHandlers.Value = null;
        _onModuleInitializedHandlers.Value = null;
        MainThreadDispatcher.Reset();
    }
}
