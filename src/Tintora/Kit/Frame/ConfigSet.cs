namespace QVKit.Frame;

/// <summary>One set of the kit's configuration assets; a missing asset leaves its slot null.</summary>
public sealed class ConfigSet
{
    public AppConfig? AppConfigs { get; set; }

    public GameConfig? GameConfigs { get; set; }

    public ViewConfig? ViewConfigs { get; set; }

    public SystemConfig? SystemConfigs { get; set; }

    public RemoteAppConfig? RemoteAppConfigs { get; set; }

    public OptimizationConfig? OptimizationConfigs { get; set; }
}
