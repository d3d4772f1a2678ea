using System.Numerics;
using Engine.UI;

namespace QVKit.Floaters;

/// <summary>One row of the notch table: the notch's place, image and turn, and the bubble's offset.</summary>
public sealed record NotchData(Vector3 Position, Sprite? Sprite, float Rotation, Vector2 ContainerOffset);
