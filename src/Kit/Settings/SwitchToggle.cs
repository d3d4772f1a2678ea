using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Haptics;
using QVKit.Sound;

namespace QVKit.Settings;

/// <summary>
/// A phone-style switch: a round handle that slides across a track whose coloured "on" layer fades in. The state is
/// the derived switch's owner's; a click flips it, lets the derived class overwrite it, then slides to what it is.
/// </summary>
public abstract class SwitchToggle : Component
{
    public const float HandleSlideDuration = 0.4f;
    public const float BackgroundFadeDuration = 0.2f;
    public const float BackgroundFadeDelay = 0.25f;

    private System.Numerics.Vector2 _handlePosition;

    /// <summary>The handle; its anchored x in the template is the "off" end, the mirrored x the "on" end.</summary>
    public RectTransform? HandleRect { get; set; }

    public Toggle? Toggle { get; set; }

    /// <summary>The track's colour shown while on.</summary>
    public Image? OnBgImage { get; set; }

    /// <summary>The switch's state; a derived switch sets it from its owner's answer.</summary>
    public bool State { get; protected set; }

    /// <summary>
    /// Records the handle's rest and puts the switch at its state at once: the switch starts where its state is, so the
    /// slide of a later show moves only a switch whose state changed while it was away.
    /// </summary>
    public virtual void Initialize()
    {
        _handlePosition = HandleRect?.AnchoredPosition ?? default;
        if (Toggle is { } toggle)
        {
            toggle.OnValueChanged.RemoveAllListeners();
            toggle.OnValueChanged.AddListener(OnToggleChanged);
        }
        SnapTo(State);
    }

    public abstract void Show();

    public virtual void Hide()
    {
    }

    public void SetState(bool value)
    {
        State = value;
        OnSwitch(value);
    }

    /// <summary>The standard press feedback: a light haptic impact and the click sound.</summary>
    public void PlayButtonImpact()
    {
        var registry = Configs.SystemConfigs;
        registry.HapticSystem.PlayImpact(ImpactStrength.Light);
        registry.SoundSystem.PlaySoundEffect(SoundType.ButtonClick, false, false);
    }

    protected abstract void OnToggleClicked();

    /// <summary>Slides the handle and fades the "on" colour to <paramref name="on"/>; the engine toggle follows silently.</summary>
    protected void OnSwitch(bool on)
    {
        if (HandleRect is { } handle)
        {
            Tween.Kill(handle);
            var x = on ? -_handlePosition.X : _handlePosition.X;
            Tween.To(() => handle.AnchoredPosition.X, v => handle.AnchoredPosition = handle.AnchoredPosition with { X = v }, x, HandleSlideDuration)
                .SetEase(Ease.InOutBack)
                .SetTarget(handle)
                .SetLink(handle.SceneObject);
        }
        if (OnBgImage is { } background)
        {
            Tween.Kill(background);
            Tween.To(() => background.Color.A, a => background.Color = background.Color.WithAlpha(a), on ? 1f : 0f, BackgroundFadeDuration)
                .SetDelay(BackgroundFadeDelay)
                .SetTarget(background)
                .SetLink(background.SceneObject);
        }
        Toggle?.SetIsOnWithoutNotify(on);
    }

    /// <summary>The handle and the "on" colour at <paramref name="on"/>'s end without a slide.</summary>
    private void SnapTo(bool on)
    {
        if (HandleRect is { } handle)
        {
            Tween.Kill(handle);
            handle.AnchoredPosition = handle.AnchoredPosition with { X = on ? -_handlePosition.X : _handlePosition.X };
        }
        if (OnBgImage is { } background)
        {
            Tween.Kill(background);
            background.Color = background.Color.WithAlpha(on ? 1f : 0f);
        }
        Toggle?.SetIsOnWithoutNotify(on);
    }

    // The event's value is not used: the switch's own state decides.
    private void OnToggleChanged(bool value)
    {
        State = !State;
        OnToggleClicked();
        OnSwitch(State);
    }
}
