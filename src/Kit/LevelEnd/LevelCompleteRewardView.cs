using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.LevelEnd;

/// <summary>
/// One slot of the reward row: its graphic pops in from small while its number counts up from zero. Each slot keeps
/// one entry sequence and one count tween and replaces them when it plays again. Tween engine, normal update.
/// </summary>
public abstract class LevelCompleteRewardView : Component
{
    private Vector3 _defaultScale = Vector3.One;
    private Sequence? _animSequence;
    private Tweener? _countTween;

    public LevelCompleteRewardType RewardType { get; set; }

    /// <summary>The graphic that pops in.</summary>
    public RectTransform? RewardObject { get; set; }

    public CanvasGroup? RewardCanvasGroup { get; set; }

    public RectTransform? RewardTextTransform { get; set; }

    public CanvasGroup? RewardTextCanvasGroup { get; set; }

    public Label? RewardText { get; set; }

    /// <summary>Called by the row once: records the graphic's rest scale.</summary>
    public void Initialize() => _defaultScale = RewardObject?.LocalScale ?? Vector3.One;

    public virtual bool IsRewardActive() => true;

    /// <summary>The number this slot counts up to.</summary>
    protected abstract float Amount { get; }

    public virtual void Reset()
    {
        _animSequence?.Kill();
        _countTween?.Kill();
        if (RewardText is not null)
        {
            RewardText.Text = string.Empty;
        }
        if (RewardObject is not null)
        {
            RewardObject.LocalScale = _defaultScale;
        }
        if (RewardCanvasGroup is not null)
        {
            RewardCanvasGroup.Alpha = 0f;
        }
    }

    public virtual void PlayAnimation(LevelCompleteRewardAnimConfigs cfg, float scaleMultiplier, float textDelayPerIteration)
    {
        SetRewardText(cfg.TextDelay, cfg.TextCountDuration);
        if (RewardTextCanvasGroup is { } textGroup)
        {
            textGroup.Alpha = 0f;
        }
        if (RewardTextTransform is { } textRect)
        {
            textRect.LocalScale = new Vector3(cfg.RewardTextInitialScale);
        }
        if (RewardObject is { } graphic)
        {
            graphic.LocalScale = _defaultScale * cfg.RewardInitialScale;
        }
        _animSequence?.Kill();
        var sequence = Tween.Sequence();
        if (RewardCanvasGroup is { } group)
        {
            sequence.Append(Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, cfg.FadeDuration).SetEase(Ease.Linear));
        }
        if (RewardObject is { } pop)
        {
            sequence.Join(pop.TweenScale(_defaultScale * scaleMultiplier, cfg.FadeDuration).SetEase(Ease.OutBack));
        }
        var at = MathF.Max(0.05f, cfg.TextDelay - textDelayPerIteration);
        if (RewardTextCanvasGroup is { } text)
        {
            sequence.Insert(at, Tween.To(() => text.Alpha, a => text.Alpha = a, 1f, cfg.TextBounceDuration).SetEase(Ease.Linear));
        }
        if (RewardTextTransform is { } bounce)
        {
            sequence.Insert(at, bounce.TweenScale(Vector3.One, cfg.TextBounceDuration).SetEase(Ease.OutBack, cfg.BounceOvershoot));
        }
        _animSequence = sequence.SetLink(SceneObject);
    }

    /// <summary>Whether the amount is still counting up (or waiting to).</summary>
    public bool IsCountingUp => _countTween is { IsPlaying: true };

    /// <summary>Counts "+0" up to <see cref="Amount"/> over <paramref name="textDuration"/>, starting after <paramref name="textDelay"/> + 0.05 s.</summary>
    public virtual void SetRewardText(float textDelay, float textDuration)
    {
        _countTween?.Kill();
        var label = RewardText;
        if (label is null)
        {
            return;
        }
        label.Text = RewardCountText.Format(0f);
        _countTween = Tween.Custom(0f, Amount, textDuration, v => label.Text = RewardCountText.Format(v))
            .SetEase(Ease.Linear).SetDelay(textDelay + 0.05f).SetLink(SceneObject);
    }
}
