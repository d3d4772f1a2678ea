using Engine;

namespace Platform.Ads;

/// <summary>The desktop has no ad network: initialisation reports success in the next main-thread slot.</summary>
public sealed class DesktopAdMediation : IAdMediation
{
    public bool IsInitialized { get; private set; }

    public event Action? Initialized;

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }
        Runtime.Current.MainThread.Post(() =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    public Task<string> GetConfigurationAsync() => Task.FromResult("{}");
}
