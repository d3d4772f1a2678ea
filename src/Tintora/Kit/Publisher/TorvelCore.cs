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
    private static List<ITorvelModule> _modules = [];
    private static bool _isStarting;

    public static bool IsInitialized { get; private set; }

    public static bool IsPostInitialized { get; private set; }

    public static bool IsAttributionReady { get; private set; }

    public static event Action? OnInitialized;

    public static event Action? OnPostInitialized;

    public static event Action<ITorvelModule>? OnModuleInitialized;

    public static int ModuleCount => _modules.Count;

    public static IReadOnlyList<ITorvelModule> Modules => _modules;

    /// <summary>The modules the core knows; set before <see cref="Start"/> (the boot scene does it).</summary>
    public static void UseModules(IEnumerable<ITorvelModule> modules) =>
        _modules = [.. modules.OrderBy(m => m.IsPostInitialize).ThenBy(m => m.Priority)];

    /// <summary>Tells the identity service that the attribution SDK has reported its device identifier.</summary>
    public static void AttributionInitialized() => IsAttributionReady = true;

    /// <summary>Starts every module once; later calls do nothing. Main thread.</summary>
    public static async void Start()
    {
        if (_isStarting)
        {
            return;
        }
        _isStarting = true;
        var dispatcher = MainThreadDispatcher.Instance;
        var data = new TorvelCoreData(BuildInfo.Version, Runtime.Current.Application.DataPath);
        var initialisedMain = false;
        foreach (var module in _modules.ToList())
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
            OnModuleInitialized?.Invoke(module);
        }
        if (!initialisedMain)
        {
            MarkInitialized();
        }
        IsPostInitialized = true;
        OnPostInitialized?.Invoke();
    }

    private static void MarkInitialized()
    {
        IsInitialized = true;
        OnInitialized?.Invoke();
    }

    /// <summary>Forgets modules, state and listeners; for tests and a fresh boot.</summary>
    public static void Reset()
    {
        _modules = [];
        _isStarting = false;
        IsInitialized = false;
        IsPostInitialized = false;
        IsAttributionReady = false;
        OnInitialized = null;
        OnPostInitialized = null;
        OnModuleInitialized = null;
        MainThreadDispatcher.Reset();
    }
}
