/*
 * Selects which shake settings CameraSystem.ShakeCamera looks up in its configs.
 */
namespace QVKit.GameCamera;

public enum CameraShakeType
{
    Light = 0,
    Medium = 1,
    Hard = 2,
}
