using Engine.Rendering;

namespace QVKit.GameCamera;

/// <summary>The game scene's camera, handed to the camera system when the scene starts.</summary>
public sealed record CameraRefs(Camera Camera);
