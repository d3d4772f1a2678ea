using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;

namespace QVKit.Level.Mechanics;

/// <summary>
/// The bar of a level-complete panel towards the level that brings the next mechanic, with that mechanic's picture at
/// its end. After the panel's delay it pops in at the progress before this level and fills to the progress after it;
/// when this level reached the mechanic's level the locked look fades and the picture moves in, unlocked. It shows
/// once per level id and only while the mechanic unlock allows it. Tween engine, normal update.
/// </summary>
public sealed class MechanicUnlockProgressView : Component
{
    private IMechanicUnlockSystem? _mechanicUnlockSystem;
    private Vector3 _baseScale = Vector3.One;
    private DelayedCall? _delayTween;
    private Tweener? _fillBarTween;
    private Tweener? _scaleTweenTween;
    private Sequence? _progressTextScaleTween;

    /// <summary>Everything that pops in after the delay.</summary>
    public RectTransform? Container { get; set; }

    /// <summary>The next mechanic's picture; it moves in when the mechanic is reached.</summary>
    public RectTransform? MechanicImage { get; set; }

    /// <summary>The frame inside <see cref="MechanicImage"/> the picture is drawn into (the picture itself when unset).</summary>
    public RectTransform? PictureFrame { get; set; }

    public Image? FillBar { get; set; }

    public Label? ProgressText { get; set; }

    public List<Graphic> LockedStateImageVisuals { get; } = [];

    public List<Graphic> LockedStateTextVisuals { get; } = [];

    /// <summary>The glow behind the unlocked picture; it grows from nothing.</summary>
    public RectTransform? MechanicUnlockContainer { get; set; }

    public SceneObject? MechanicUnlockVFX { get; set; }

    public List<Graphic> UnlockedStateImageVisuals { get; } = [];

    public List<Graphic> UnlockedStateTextVisuals { get; } = [];

    public MechanicUnlockProgressViewConfig Config { get; set; } = new();

    /// <summary>Whether the unlocked look has started on this show.</summary>
    public bool IsUnlockedStatePlaying { get; private set; }

    /// <summary>The picture drawn on the bar at the last pop-in.</summary>
    public string? ShownSprite { get; private set; }

    public void Initialize()
    {
        _mechanicUnlockSystem = Configs.SystemConfigs.MechanicUnlockSystem;
        Container?.SceneObject.SetActive(false);
    }

    /// <summary>Pops the bar in after <paramref name="delay"/> seconds when the mechanic unlock allows it; hides it otherwise.</summary>
    public void Show(float delay)
    {
        Container?.SceneObject.SetActive(false);
        var system = System;
        SceneObject.SetActive(system.CanShowProgressView);
        if (!system.CanShowProgressView)
        {
            return;
        }
        Transform.LocalScale = Config.InitialScale;
        IsUnlockedStatePlaying = false;
        if (MechanicUnlockContainer is not null)
        {
            MechanicUnlockContainer.KillTweens();
            MechanicUnlockContainer.LocalScale = Vector3.Zero;
        }
        MechanicUnlockVFX?.SetActive(false);
        foreach (var graphic in LockedVisuals)
        {
            Tween.Kill(graphic);
            SetAlpha(graphic, 1f);
        }
        foreach (var graphic in UnlockedVisuals)
        {
            Tween.Kill(graphic);
            SetAlpha(graphic, 0f);
        }
        if (MechanicImage is not null)
        {
            MechanicImage.KillTweens();
            MechanicImage.AnchoredPosition = MechanicImage.AnchoredPosition with { X = Config.DefaultMechanicImageX };
        }
        _delayTween?.Kill();
        _delayTween = Tween.DelayedCall(delay, PopIn);
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        _delayTween?.Kill();
        _delayTween = null;
        _scaleTweenTween?.Kill();
        _fillBarTween?.Kill();
        Container?.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        _delayTween?.Kill();
        _scaleTweenTween?.Kill();
        _fillBarTween?.Kill();
        _progressTextScaleTween?.Kill();
    }

    private IMechanicUnlockSystem System => _mechanicUnlockSystem ??= Configs.SystemConfigs.MechanicUnlockSystem;

    private IEnumerable<Graphic> LockedVisuals => LockedStateImageVisuals.Concat(LockedStateTextVisuals);

    private IEnumerable<Graphic> UnlockedVisuals => UnlockedStateImageVisuals.Concat(UnlockedStateTextVisuals);

    /// <summary>The progress before this level, then the pop-in; the fill starts when the container has grown.</summary>
    private void PopIn()
    {
        _delayTween = null;
        var system = System;
        if (system.MechanicSprite is { } sprite && (PictureFrame ?? MechanicImage) is { } frame)
        {
            MechanicPictures.Draw(frame, sprite);
            ShownSprite = sprite;
        }
        _fillBarTween?.Kill();
        SetFill(Fraction(system.InitialLevel - 1, system.TargetLevel));
        if (Container is null)
        {
            return;
        }
        Container.LocalScale = Config.ContainerInitialScale;
        Container.SceneObject.SetActive(system.CanShowProgressView);
        _scaleTweenTween?.Kill();
        _scaleTweenTween = Container.TweenScale(1f, Config.ScaleUpDuration).SetEase(Config.ScaleUpEase).OnComplete(() =>
        {
            NextState();
            system.SetLevelForProgressShown(Configs.SystemConfigs.LevelSystem.LastLevelInfo.LevelId);
        });
    }

    private void NextState()
    {
        var system = System;
        var end = Fraction(system.InitialLevel, system.TargetLevel);
        system.SetFillAmountUnlockValue((int)(end * 100f));
        var reached = system.InitialLevel == system.TargetLevel;
        _fillBarTween?.Kill();
        if (FillBar is { } bar)
        {
            _fillBarTween = Tween.To(() => bar.FillAmount, SetFill, end, Config.FillBarDuration).SetEase(Config.FillBarEase)
                .OnComplete(() =>
                {
                    if (reached)
                    {
                        PlayUnlockedState();
                    }
                });
        }
        else if (reached)
        {
            PlayUnlockedState();
        }
        if (ProgressText is { } text)
        {
            _baseScale = text.Transform.LocalScale;
            _progressTextScaleTween?.Kill();
            var half = Config.FillBarDuration / 2f;
            _progressTextScaleTween = Tween.Sequence()
                .Append(text.Transform.TweenScale(Config.BeatScale, half).SetEase(Config.FillBarEase))
                .Append(text.Transform.TweenScale(_baseScale, half).SetEase(Config.PercentageTextEase));
        }
    }

    private void PlayUnlockedState()
    {
        IsUnlockedStatePlaying = true;
        MechanicUnlockVFX?.SetActive(true);
        if (MechanicUnlockContainer is { } glow)
        {
            glow.SceneObject.SetActive(true);
            glow.KillTweens();
            glow.TweenScale(1f, Config.MechanicImageMoveDuration).SetEase(Config.ContainerScaleupEase);
        }
        foreach (var graphic in LockedVisuals)
        {
            Fade(graphic, 0f, Config.FadeInDuration);
        }
        foreach (var graphic in UnlockedVisuals)
        {
            Fade(graphic, Config.FadeOutDuration, 0.35f);
        }
        if (MechanicImage is { } picture)
        {
            picture.KillTweens();
            Tween.To(() => picture.AnchoredPosition.X, x => picture.AnchoredPosition = picture.AnchoredPosition with { X = x },
                    Config.TargetMechanicImageX, Config.MechanicImageMoveDuration)
                .SetEase(Config.MechanicImageMoveEase).SetTarget(picture);
        }
    }

    private void SetFill(float fill)
    {
        if (FillBar is not null)
        {
            FillBar.FillAmount = fill;
        }
        if (ProgressText is not null)
        {
            ProgressText.Text = MathF.Floor(fill * 100f + 1e-3f).ToString("F0", CultureInfo.InvariantCulture) + "%";
        }
    }

    /// <summary>How far <paramref name="done"/> is of <paramref name="target"/>, within 0 and 1 (a target of 0 or less is reached).</summary>
    private static float Fraction(int done, int target) => target <= 0 ? 1f : Math.Clamp(done / (float)target, 0f, 1f);

    private static void Fade(Graphic graphic, float alpha, float duration)
    {
        Tween.Kill(graphic);
        Tween.To(() => graphic.Color.A, a => SetAlpha(graphic, a), alpha, duration).SetEase(Ease.Linear).SetTarget(graphic);
    }

    private static void SetAlpha(Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);
}
