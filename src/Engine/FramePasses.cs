namespace Engine;

/// <summary>The per-frame calls a component type takes: a type that overrides neither is never walked.</summary>
[Flags]
internal enum FramePasses
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
}
