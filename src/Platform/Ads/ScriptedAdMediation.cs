namespace Platform.Ads;

/// <summary>An ad-mediation SDK for tests: it reports initialisation when the test says so (or at once).</summary>
public sealed class ScriptedAdMediation : IAdMediation
{
    public bool InitializeAtOnce { get; set; } = true;

    public bool IsInitialized { get; private set; }

    public int ConfigurationRequests { get; private set; }

    /// <summary>How often the mediation debugger was asked to open.</summary>
    public int MediationDebuggerOpenings { get; private set; }

    public event Action? Initialized;

    public void Initialize()
    {
        if (InitializeAtOnce)
        {
            ReportInitialized();
        }
    }

    public void ReportInitialized()
    {
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public Task<string> GetConfigurationAsync()
    {
        ConfigurationRequests++;
        return Task.FromResult("{}");
    }

    public bool ShowMediationDebugger()
    {
        MediationDebuggerOpenings++;
        return true;
    }
}
