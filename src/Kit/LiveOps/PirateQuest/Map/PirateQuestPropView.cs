using Engine;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>A prop on the quest map; its water particle objects follow the map's water state.</summary>
public sealed class PirateQuestPropView : Component
{
    public List<SceneObject> WaterParticles { get; } = [];
}
