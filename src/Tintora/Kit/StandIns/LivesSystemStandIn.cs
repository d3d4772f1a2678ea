namespace QVKit.StandIns;

/// <summary>Stands in for the lives service until it is built: play is always allowed.</summary>
public sealed class LivesSystemStandIn : ModuleStandIn, IPreInitializor
{
    public bool CanPlay => true;

    public void PreInitialize() => Record(nameof(PreInitialize));
}
