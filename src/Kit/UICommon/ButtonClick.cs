using Engine;
using Engine.UI.Events;

namespace QVKit.UICommon;

/// <summary>
/// The press feel of a button: on press the target dips, overshoots and settles (0.94, 1.06, 1.00 with the defaults);
/// a press while it plays is ignored, and a release puts the target back at rest at once.
/// </summary>
public sealed class ButtonClick : Component, IPointerDownHandler, IPointerUpHandler
{
    private readonly PressBounce _bounce = new();

    public bool UseCurrentTransform { get; set; } = true;

    /// <summary>The target when <see cref="UseCurrentTransform"/> is false.</summary>
    public Transform? Target { get; set; }

    public float Scale
    {
        get => _bounce.Scale;
        set => _bounce.Scale = value;
    }

    public float ScaleInTime
    {
        get => _bounce.ScaleInTime;
        set => _bounce.ScaleInTime = value;
    }

    public float ScaleOutTime
    {
        get => _bounce.ScaleOutTime;
        set => _bounce.ScaleOutTime = value;
    }

    public float ScaleBackTime
    {
        get => _bounce.ScaleBackTime;
        set => _bounce.ScaleBackTime = value;
    }

    public bool IsPlaying => _bounce.IsPlaying;

    public float OriginalScale => _bounce.OriginalScale;

    public void OnPointerDown(PointerEventData eventData) => Bounce.Press();

    public void OnPointerUp(PointerEventData eventData) => Bounce.Reset();

    protected override void Start() => _bounce.Bind(UseCurrentTransform || Target is null ? Transform : Target);

    protected override void OnDisable() => _bounce.Kill();

    // The target is known even when the press comes before the first frame.
    private PressBounce Bounce
    {
        get
        {
            if (!_bounce.IsBound)
            {
                _bounce.Bind(UseCurrentTransform || Target is null ? Transform : Target);
            }
            return _bounce;
        }
    }
}
