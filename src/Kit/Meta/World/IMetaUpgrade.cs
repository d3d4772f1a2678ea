using Engine;

namespace QVKit.Meta;

/// <summary>The world-building meta as its screens see it.</summary>
public interface IMetaUpgrade
{
    float GetMetaProgress();

    BaseMetaWorld? GetMetaWorld();

    /// <summary>The world data at a position of the world order (the gallery builds its own copy from it).</summary>
    MetaWorldData? GetMetaWorldAtIndex(int index);

    void SpawnNextMetaWorld();

    void SetWorldState(bool state);

    void ResetTransform(Transform? transform, bool state);
}
