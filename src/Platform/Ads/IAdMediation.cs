namespace Platform.Ads;

/// <summary>
/// The ad-mediation SDK as the start-up sees it: initialisation with its initialised event (raised on the main
/// thread), a configuration query, and its dotted version comparison. The ads feature adds the rest.
/// </summary>
public interface IAdMediation
{
    bool IsInitialized { get; }

    event Action? Initialized;

    void Initialize();

    Task<string> GetConfigurationAsync();

    /// <summary>Opens the SDK's mediation debugger over the game; false, with a warning, where it cannot open.</summary>
    bool ShowMediationDebugger();
}
