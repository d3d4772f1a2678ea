using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Logging;
using Engine.Rendering;
using Engine.Tweening;
using QVKit.Frame;

namespace QVKit.GameCamera;

/// <summary>
/// The game camera: frames each level's board inside the screen margins, shakes for explosions from its rest
/// position, and plays the slide between early levels. Its scene references come from the game scene when it
/// starts. Main thread; framing runs inside the level load, shakes and slides on the tweening library's updates.
/// </summary>
public sealed class CameraSystem : IModule
{
    public const string MissingCameraError = "BoardFramer: Missing references. Please assign targetCamera and boardRoot.";

    [Serialized]
    private CameraSystemConfigs _configs = new();

    [Serialized]
    private LevelSlideTransitionSystem? _slideTransitionSystem = new();

    private Camera? _targetCamera;
    private float _cameraDistance;
    private Vector3 _initCamPos;
    private Func<(int Columns, int Rows)>? _boardDimensions;
    private (int Columns, int Rows)? _framed;

    public CameraSystemConfigs Configs { get => _configs ??= new(); set => _configs = value ?? new(); }

    /// <summary>The distance (perspective) or view size (orthographic) found by the last framing; 0 without a camera.</summary>
    public float CameraDistance => _cameraDistance;

    public Vector3 CameraPosition => _targetCamera?.Transform.LocalPosition ?? Vector3.Zero;

    /// <summary>The rest position shakes start from.</summary>
    public Vector3 RestPosition => _initCamPos;

    public Camera? Camera => _targetCamera;

    public LevelSlideTransitionSystem? SlideTransition { get => _slideTransitionSystem; set => _slideTransitionSystem = value; }

    public bool IsTransitionActive => _slideTransitionSystem?.IsTransitionActive ?? false;

    /// <summary>The size of the board now loaded, (0, 0) until the game scene says how to read it.</summary>
    public (int Columns, int Rows) ActiveBoardDimensions() => _boardDimensions?.Invoke() ?? (0, 0);

    public void Initialize()
    {
    }

    /// <summary>Called by the game scene when it starts.</summary>
    public void InitializeCamera(CameraRefs refs)
    {
        _targetCamera = refs?.Camera;
        if (_targetCamera is not null)
        {
            (_targetCamera.SceneObject.GetComponent<ReframeOnResize>() ?? _targetCamera.SceneObject.AddComponent<ReframeOnResize>()).System = this;
            // Framing only moves the camera; it expects to look along +z, tilted down.
            _targetCamera.Transform.Rotation = Configs.ToFramingSettings().CameraRotation;
        }
    }

    /// <summary>Gives the slide the board's root and the board's input switch, and tells the system how to read the board's size.</summary>
    public void InjectSlideTransitionRefs(Transform boardRoot, Action<bool> setInputEnabled, Func<(int Columns, int Rows)> boardDimensions)
    {
        _boardDimensions = boardDimensions;
        if (_slideTransitionSystem is not null && _targetCamera is not null)
        {
            _slideTransitionSystem.InjectRefs(boardRoot, _targetCamera.Transform, setInputEnabled);
        }
    }

    /// <summary>Frames a board of <paramref name="width"/> columns by <paramref name="height"/> rows; the result is the new rest position.</summary>
    public void FrameCamera(int width, int height)
    {
        if (_targetCamera is null || _targetCamera.IsDestroyed)
        {
            Log.Error(MissingCameraError);
            _cameraDistance = 0f;
            return;
        }
        _targetCamera.Transform.KillTweens();
        _cameraDistance = BoardFraming.FrameCamera(_targetCamera, width, height, Configs.ToFramingSettings());
        _initCamPos = _targetCamera.Transform.LocalPosition;
        _framed = (width, height);
    }

    /// <summary>
    /// Frames the last board again, for a screen whose shape changed; false while a slide runs (try again later) or
    /// when no board was framed yet.
    /// </summary>
    public bool Reframe()
    {
        if (_framed is not { } board || IsTransitionActive || _targetCamera is null || _targetCamera.IsDestroyed)
        {
            return _framed is null;
        }
        FrameCamera(board.Columns, board.Rows);
        Reframed?.Invoke();
        return true;
    }

    /// <summary>Raised after the board was framed again for a screen of another shape (what sizes itself to the view follows).</summary>
    public event Action? Reframed;

    public void SnapInitCamPos()
    {
        if (_targetCamera is not null)
        {
            _initCamPos = _targetCamera.Transform.LocalPosition;
        }
    }

    /// <summary>Shakes from the rest position, so shakes in a row never drift the camera.</summary>
    public void ShakeCamera(CameraShakeType type)
    {
        if (_targetCamera is null || _targetCamera.IsDestroyed)
        {
            return;
        }
        var shake = Configs.ShakeFor(type);
        var transform = _targetCamera.Transform;
        transform.KillTweens();
        transform.LocalPosition = _initCamPos;
        if (shake.Duration <= 0f || shake.Strength <= 0f)
        {
            return;
        }
        transform.TweenShakePosition(shake.Duration, shake.Strength, Math.Max(1, shake.Vibrato), shake.Randomness, fadeOut: true);
    }

    /// <summary>The slide into the next level with <paramref name="loadNextLevel"/> at its midpoint; without a slide the level loads at once.</summary>
    public void PlayTransition(Action loadNextLevel, Func<(int Columns, int Rows)> getBoardDimensions)
    {
        ArgumentNullException.ThrowIfNull(loadNextLevel);
        if (_slideTransitionSystem is null)
        {
            loadNextLevel();
            return;
        }
        _slideTransitionSystem.Play(loadNextLevel, getBoardDimensions, FrameCamera, SnapInitCamPos);
    }

    public void LoadGame()
    {
    }

    public void LoadHomeView(LoadHomeContextType contextType)
    {
    }

    public void LevelStart()
    {
    }

    public void LevelComplete()
    {
    }

    public void LevelFail()
    {
    }

    public void RestartLevel()
    {
    }

    public void UnloadLevel()
    {
    }
}
