namespace Engine.Rendering;

/// <summary>A face as OpenGL names it: front is counter-clockwise in window space.</summary>
public enum BackendFace
{
    None,
    Front,
    Back,
}
