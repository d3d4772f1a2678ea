using Tintora.Level;

namespace Tintora.Core;

/// <summary>
/// A record the game scene plays in place of the level service's active record while it is set: a test's board, set
/// before the level loads. Main thread only.
/// </summary>
public static class ActiveLevelRecord
{
    public static TintoraLevelData? Current { get; set; }
}
