using QVKit;
using QVKit.Typography;

namespace QVKit.StandIns;

/// <summary>Stands in for the typography manager until it is built: records the calls it gets and does nothing else.</summary>
public sealed class TypographyManagerStandIn : SystemStandIn, ITypographyManager
{
}
