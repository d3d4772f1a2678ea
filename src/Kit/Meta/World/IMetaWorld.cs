using System.Numerics;

namespace QVKit.Meta;

/// <summary>What a world asks of its meta: the saved progress, the flying currency and the building screen's effects.</summary>
public interface IMetaWorld
{
    /// <summary>The currency already put into the object being built.</summary>
    int GetProgress();

    /// <summary>The index of the object being built.</summary>
    int GetObjectId();

    bool AllWorldsUnlocked();

    void PlayMetaCurrencyAnim(int count, Vector3 targetPosition, Action? onComplete);

    void PlayConfettiParticle(Vector3 position);

    void EnableMetaUpdate();
}
