using QVKit.Frame;

namespace QVKit.Support;

/// <summary>Customer support: the provider in use and the support button's launch.</summary>
public interface ISupportSystem : IPreInitializor
{
    SupportType Type { get; }

    void Initialize();

    void LaunchSupport();
}
