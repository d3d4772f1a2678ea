using Tintora.Level;

namespace Tintora.Core;

/// <summary>
/// The level record the game scene plays, standing in for the level service's active record until that service
/// serves records: set by <c>--level FILE</c> or by a test before the level loads. Main thread only.
/// </summary>
public static class ActiveLevelRecord
{
    public static TintoraLevelData? Current { get; set; }
}
