using Engine;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>What the map props hand their spawned objects to: the swimmer that must steer round them.</summary>
public interface IPirateQuestPropAvoidance
{
    /// <summary>The fixed decorations followed by the props of the last rebuild.</summary>
    void SetAvoidanceProps(IReadOnlyList<Transform> props);
}
