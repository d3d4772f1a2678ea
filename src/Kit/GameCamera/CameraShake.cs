namespace QVKit.GameCamera;

/// <summary>One shake strength: how long, how far, how many changes of direction and how freely they turn.</summary>
public readonly record struct CameraShake(float Duration, float Strength, int Vibrato, float Randomness)
{
    public static CameraShake None => default;

    public static CameraShake Default => new(0.5f, 0.3f, 10, 90f);
}
