using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// A star piece: a fill star over a base star. A lost star swells, then shrinks, sinks and fades away; a regained one
/// rises and fades back in and pops. The fill's scale and place are recorded when the piece is initialised and every
/// reset returns to them. Main thread (tween callbacks).
/// </summary>
public abstract class BaseStarView : Component
{
    private Vector3 _starFillScale = Vector3.One;
    private Vector3 _starFillDefaultPosition;
    private StarBGType _starBgType;
    private BaseStarLevelViewConfig? _viewConfigs;
    private Sequence? _sequence;

    public Image? StarFillImage { get; set; }

    public Image? StarBaseImage { get; set; }

    public StarBGType StarBgType
    {
        get => _starBgType;
        protected set => _starBgType = value;
    }

    protected BaseStarLevelViewConfig? ViewConfigs => _viewConfigs;

    public virtual void Initialize(BaseStarLevelViewConfig config)
    {
        _viewConfigs = config;
        if (StarFillImage is { } fill)
        {
            _starFillScale = fill.Transform.LocalScale;
            _starFillDefaultPosition = fill.Transform.LocalPosition;
        }
    }

    public virtual void Show()
    {
        ResetFillStar();
        SetStarFillState(true);
    }

    /// <summary>Full again at once: any running animation stops, alpha, scale and place are back, the background follows the type.</summary>
    public virtual void ResetFillStar()
    {
        KillSequence();
        if (StarFillImage is { } fill)
        {
            fill.Color = fill.Color.WithAlpha(1f);
            fill.Transform.LocalScale = _starFillScale;
            fill.Transform.LocalPosition = _starFillDefaultPosition;
        }
        ApplyTheme();
    }

    public virtual void StarLost()
    {
        ApplyTheme();
        if (StarFillImage is not { } fill || _viewConfigs is not { } configs)
        {
            return;
        }
        KillSequence();
        var transform = fill.Transform;
        var duration = configs.AnimateOutStarDuration;
        _sequence = Tween.Sequence()
            .Append(transform.TweenScale(1.3f, 0.2f).SetEase(Ease.OutSine))
            .Append(transform.TweenScale(0.7f, duration).SetEase(Ease.InOutSine))
            .Join(transform.TweenLocalMoveY(_starFillDefaultPosition.Y - 30f, duration).SetEase(Ease.InOutQuad))
            .Join(Fade(fill, 0f, duration))
            .OnComplete(() => SetStarFillState(false));
    }

    public virtual void StarGained()
    {
        if (StarFillImage is not { } fill || _viewConfigs is not { } configs)
        {
            return;
        }
        KillSequence();
        var transform = fill.Transform;
        transform.LocalScale = Vector3.One;
        ApplyTheme();
        SetStarFillState(true);
        var duration = configs.AnimateOutStarDuration;
        _sequence = Tween.Sequence()
            .Append(transform.TweenLocalMove(_starFillDefaultPosition, duration).SetEase(Ease.InOutQuad))
            .Join(Fade(fill, 1f, duration))
            .Append(transform.TweenScale(configs.StarScaleUp, configs.StarScaleUpDuration).SetEase(configs.StarScaleUpEase))
            .Append(transform.TweenScale(1f, configs.StarScaleUpDuration).SetEase(Ease.OutSine));
    }

    public virtual void Hide()
    {
    }

    /// <summary>The base star takes the background of the current type.</summary>
    public virtual void ApplyTheme()
    {
        if (StarBaseImage is { } image && _viewConfigs is { } configs)
        {
            var background = configs.GetStarBG(_starBgType);
            image.Sprite = background.Sprite;
            image.Color = background.Tint;
        }
    }

    public void SetStarFillState(bool state) => StarFillImage?.SceneObject.SetActive(state);

    protected override void OnDestroy() => KillSequence();

    private void KillSequence()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    private static Tweener Fade(Image image, float alpha, float duration) =>
        Tween.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), alpha, duration);
}
