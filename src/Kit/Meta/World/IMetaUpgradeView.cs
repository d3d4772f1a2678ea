using System.Numerics;

namespace QVKit.Meta;

/// <summary>The building screen, as the world meta drives it.</summary>
public interface IMetaUpgradeView
{
    void PlayConfetti(Vector3 position);

    void PlayWorldCompleteParticles();

    void UnlockNextWorld();

    void SetMetaProgress(float progress);

    void SetMetaName(string name);

    void SetCloseButtonState(bool state);

    void EnableMetaUpdate();
}
