using QVKit.Support;
using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the support system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class SupportSystemStandIn : SystemStandIn<ISupportSystem>, IPreInitializor, ISupportSystem
{
    public void Initialize() => Record(nameof(Initialize));

    public void PreInitialize() => Record(nameof(PreInitialize));

    /// <summary>The provider in use: e-mail until the support chat exists.</summary>
    public QVKit.Support.SupportType Type => QVKit.Support.SupportType.Email;

    /// <summary>The support button's press: recorded, nothing opens yet.</summary>
    public void LaunchSupport() => Record(nameof(LaunchSupport));
}
