namespace Engine.Rendering;

/// <summary>Which faces are not drawn. Front faces are those whose geometric normal points at the camera.</summary>
public enum CullMode
{
    Back,
    Front,
    Off,
}
