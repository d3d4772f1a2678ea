using QVKit.Meta;

namespace QVKit.StandIns;

/// <summary>Stands in for the meta layer until it is built: progress may always be saved and advanced.</summary>
public sealed class MetaSystemStandIn : ModuleStandIn, IPreInitializor, IMetaSystem, IMetaLevelSystem
{
    public IMetaLevelSystem MetaLevelSystem => this;

    public void PreInitialize() => Record(nameof(PreInitialize));

    public bool CanSaveProgress() => true;

    public bool CanMoveToNextLevel() => true;
}
