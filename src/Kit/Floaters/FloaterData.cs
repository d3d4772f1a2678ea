using System.Numerics;

namespace QVKit.Floaters;

/// <summary>A toast's model: its text, and where it starts when <see cref="IsCustomPosition"/> (else the template's place).</summary>
public readonly record struct FloaterData(Vector3 Position, bool IsCustomPosition, string Text);
