using QVKit.Frame;

namespace Tintora.Core;

/// <summary>Stands in for the game scene's reference holder until the board is built.</summary>
public sealed class TintoraRefsStandIn : BaseGameRefs
{
}
