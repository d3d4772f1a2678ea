using QVKit.Level;

namespace QVKit.Frame;

/// <summary>
/// One set of the kit's configuration assets, a missing asset leaving its slot null, and where the catalogues read
/// level records from.
/// </summary>
public sealed class ConfigSet
{
    public AppConfig? AppConfigs { get; set; }

    public GameConfig? GameConfigs { get; set; }

    public ViewConfig? ViewConfigs { get; set; }

    public SystemConfig? SystemConfigs { get; set; }

    public RemoteAppConfig? RemoteAppConfigs { get; set; }

    public OptimizationConfig? OptimizationConfigs { get; set; }

    /// <summary>Makes each catalogue's record source; the game's level loading code, installed with the set.</summary>
    public Func<ILevelRecordSource>? LevelRecords { get; set; }
}
