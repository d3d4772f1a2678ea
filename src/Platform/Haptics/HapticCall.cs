namespace Platform.Haptics;

/// <summary>One vibrate call: its length, and its amplitude (null for the fixed-strength call).</summary>
public readonly record struct HapticCall(long Milliseconds, int? Amplitude);
