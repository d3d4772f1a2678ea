using Engine;

namespace QVKit.Meta;

/// <summary>What a gallery cell tells the gallery.</summary>
public interface IMetaScrollViewListener
{
    void OnMetaWorldPressed(int worldIndex);

    void SetUserProfileIconTransform(Transform transform);
}
