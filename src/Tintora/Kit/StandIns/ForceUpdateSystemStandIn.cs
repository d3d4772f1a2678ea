using Engine.Assets;
using QVKit.Frame;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the force-update check until it is built: the build is up to date unless told otherwise, in which
/// case it shows the blocking update view.
/// </summary>
public sealed class ForceUpdateSystemStandIn : SystemStandIn, IPreInitializor
{
    public const string UpdateView = "ForceUpdateView";

    [Serialized]
    public bool ReportOutdated { get; set; }

    public void PreInitialize() => Record(nameof(PreInitialize));

    /// <summary>True when the build is outdated; the blocking view is then already shown.</summary>
    public bool CheckForForceUpdate()
    {
        Record(nameof(CheckForForceUpdate));
        if (!ReportOutdated)
        {
            return false;
        }
        ((UISystemStandIn)Configs.SystemConfigs.UISystem).ShowView(UpdateView);
        return true;
    }
}
