using QVKit.Frame;

namespace QVKit.Support;

/// <summary>Customer support: the provider type the remote configuration asks for and the provider in use.</summary>
public interface ISupportSystem : IPreInitializor
{
    /// <summary>The type the latest payload (or the asset) names; the provider follows it at the next initialisation.</summary>
    SupportType Type { get; }

    /// <summary>The provider chosen at the last initialisation; null when none has that type.</summary>
    ISupport? CustomerSupport { get; }

    void Initialize();
}

/// <summary>A support provider as the support buttons use it.</summary>
public interface ISupport
{
    SupportType Type { get; }

    void Launch();
}
