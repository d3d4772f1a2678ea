using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Logging;
using Engine.Tweening;

namespace QVKit.GameCamera;

/// <summary>
/// The slide between two early levels: the finished board slides out to the left, the next level is built on the
/// same root, which then slides in from the right while the camera glides to the new framing. Board input is off for
/// the whole slide. Real time; tweens and delayed calls of the tweening library on the main thread.
/// </summary>
public sealed class LevelSlideTransitionSystem
{
    [Serialized]
    private LevelSlideTransitionConfigs _configs = new();

    private Transform? _boardRoot;
    private Transform? _cameraTransform;
    private Action<bool>? _setInputEnabled;
    private Vector3 _boardHomePosition;
    private int _generation;

    public LevelSlideTransitionConfigs Configs { get => _configs ??= new(); set => _configs = value ?? new(); }

    /// <summary>From the start of the slide-out to the end of the slide-in.</summary>
    public bool IsTransitionActive { get; private set; }

    public void InjectRefs(Transform boardRoot, Transform cameraTransform, Action<bool> setInputEnabled)
    {
        _boardRoot = boardRoot;
        _cameraTransform = cameraTransform;
        _setInputEnabled = setInputEnabled;
        _boardHomePosition = boardRoot.Position;
    }

    /// <summary>
    /// Plays the slide with <paramref name="loadNextLevel"/> at its midpoint; <paramref name="frame"/> frames the
    /// camera on a board of the given size and <paramref name="getBoardDimensions"/> reads the new board's size.
    /// </summary>
    public void Play(Action loadNextLevel, Func<(int Columns, int Rows)> getBoardDimensions, Action<int, int> frame, Action onFinished)
    {
        ArgumentNullException.ThrowIfNull(loadNextLevel);
        var generation = ++_generation;
        Tween.DelayedCall(Configs.SlideDelay, () =>
        {
            if (generation == _generation)
            {
                SlideOut(loadNextLevel, getBoardDimensions, frame, onFinished);
            }
        }, ignoreTimeScale: true);
    }

    private void SlideOut(Action loadNextLevel, Func<(int Columns, int Rows)> getBoardDimensions, Action<int, int> frame, Action onFinished)
    {
        if (_boardRoot is null || _cameraTransform is null || _boardRoot.SceneObject.IsDestroyed)
        {
            Log.Error("[LevelSlideTransitionSystem] Missing board or camera reference. Falling back to instant load.");
            loadNextLevel();
            return;
        }
        var board = _boardRoot;
        var camera = _cameraTransform;
        board.KillTweens();
        camera.KillTweens();
        board.Position = _boardHomePosition;
        IsTransitionActive = true;
        _setInputEnabled?.Invoke(false);
        var slideInStart = _boardHomePosition + new Vector3(Configs.SlideDistance, 0f, 0f);
        board.TweenMove(_boardHomePosition - new Vector3(Configs.SlideDistance, 0f, 0f), Configs.SlideOutDuration)
            .SetEase(Configs.SlideOutEase)
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
            .OnComplete(() =>
            {
                board.Position = _boardHomePosition;
                loadNextLevel();
                board.KillTweens();
                board.Position = slideInStart;
                // One frame later the new board exists and has its size.
                Tween.DelayedCall(0f, () => SlideIn(board, camera, slideInStart, getBoardDimensions, frame, onFinished), ignoreTimeScale: true);
            });
    }

    private void SlideIn(Transform board, Transform camera, Vector3 slideInStart, Func<(int Columns, int Rows)> getBoardDimensions,
        Action<int, int> frame, Action onFinished)
    {
        var (columns, rows) = getBoardDimensions();
        var from = camera.Position;
        board.Position = _boardHomePosition;
        frame(columns, rows);
        var framed = camera.Position;
        camera.Position = from;
        board.Position = slideInStart;
        camera.TweenMove(framed, Configs.CameraTweenDuration).SetEase(Configs.CameraEase).SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true);
        board.TweenMove(_boardHomePosition, Configs.SlideInDuration)
            .SetEase(Configs.SlideInEase)
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
            .OnComplete(() =>
            {
                onFinished();
                _setInputEnabled?.Invoke(true);
                IsTransitionActive = false;
            });
    }
}
