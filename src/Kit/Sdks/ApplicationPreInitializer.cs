using QVKit.Frame;

namespace QVKit.Sdks;

/// <summary>Runs the registry's pre-initialisation list in order: at boot and again after a cloud restore during loading.</summary>
public sealed class ApplicationPreInitializer
{
    private readonly IPreInitializorCreator _systemConfigs;

    public ApplicationPreInitializer(IPreInitializorCreator systemConfigs) => _systemConfigs = systemConfigs;

    public int Passes { get; private set; }

    public void PreInitialization()
    {
        Passes++;
        foreach (var system in _systemConfigs.GetModules())
        {
            system.PreInitialize();
            Engine.Diagnostics.StartupTrace.Mark("  pre-initialised", system);
        }
    }
}
