namespace QVKit.Haptics;

/// <summary>The strength of a haptic impact; the numbers are those of the iOS plugin's own enumeration.</summary>
public enum ImpactStrength
{
    Light = 0,
    Medium = 1,
    Heavy = 2,
}
