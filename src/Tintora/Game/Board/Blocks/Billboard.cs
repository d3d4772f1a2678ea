using Engine;
using Engine.Rendering;

namespace Tintora.Board.Blocks;

/// <summary>Keeps its object facing the way the main camera looks, so a bomb's count stays readable from the player's view.</summary>
public sealed class Billboard : Component
{
    private Camera? _mainCam;

    protected override void Awake() => _mainCam = RenderWorld.Current.MainCamera;

    /// <summary>Runs in LateUpdate, after the frame's movement.</summary>
    protected override void LateUpdate()
    {
        _mainCam ??= RenderWorld.Current.MainCamera;
        if (_mainCam is null || _mainCam.IsDestroyed)
        {
            return;
        }
        Transform.LookAt(Transform.Position + _mainCam.Transform.Forward);
    }
}
