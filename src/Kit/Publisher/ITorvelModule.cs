namespace QVKit.Publisher;

/// <summary>A module of the publisher core, started by <see cref="TorvelCore"/> in priority order (lower first).</summary>
public interface ITorvelModule
{
    int Priority { get; }

    /// <summary>Starts the module; the core waits for the task before the next module.</summary>
    Task Initialize(MainThreadDispatcher dispatcher, TorvelCoreData coreData);

    void Initialize();

    void OnInitialize();

    /// <summary>Starts after every other module, before the core reports its post-initialisation.</summary>
    bool IsPostInitialize { get; }
}
