using Engine;
using Engine.Rendering;

namespace Tintora.Development.LevelEditor.SceneSetup;

/// <summary>
/// While the editor scene is open, the other scenes' cameras are switched off (the board and the home screen would
/// draw under and through the grid); they come back when the editor closes.
/// </summary>
public sealed class EditorCameraSuspension : Component
{
    private readonly List<Camera> _suspended = [];

    /// <summary>Frames between looks for cameras of scenes that loaded after the editor opened.</summary>
    public const int RescanFrames = 30;

    private int _frames;

    protected override void OnEnable() => Suspend();

    protected override void Update()
    {
        if (++_frames % RescanFrames == 0)
        {
            Suspend();
        }
    }

    private void Suspend()
    {
        foreach (var camera in Runtime.Current.Scenes.FindComponents<Camera>(includeInactive: false))
        {
            if (camera.Enabled && !ReferenceEquals(camera.SceneObject.Scene, SceneObject.Scene))
            {
                camera.Enabled = false;
                _suspended.Add(camera);
            }
        }
    }

    protected override void OnDisable() => Restore();

    protected override void OnDestroy() => Restore();

    private void Restore()
    {
        foreach (var camera in _suspended)
        {
            if (!camera.IsDestroyed)
            {
                camera.Enabled = true;
            }
        }
        _suspended.Clear();
    }
}
