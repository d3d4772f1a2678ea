namespace QVKit;

/// <summary>
/// Run at boot and again after a cloud restore: a system reads its persisted variables, registers its default
/// remote payload and subscribes to its topic.
/// </summary>
public interface IPreInitializor
{
    void PreInitialize();
}
