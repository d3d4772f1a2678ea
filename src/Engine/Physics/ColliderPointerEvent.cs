using System.Numerics;

namespace Engine.Physics;

/// <summary>A pointer event on a collider: the window pixel of the pointer and the collider under it (none when it left every collider).</summary>
public readonly record struct ColliderPointerEvent(Vector2 Screen, RaycastHit? Hit);
