/*
 * Drives one entry of the language popup by switching between two faces, of which SetSelected
 * shows one at a time. LanguagePopupView creates the button, calls Initialize once with the
 * language and click action, and then calls SetSelected, ApplyTheme and FeedbackTween as the
 * selection or theme changes. The parts are optional: a missing one is skipped, so a partly wired
 * button still works.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Theme;

namespace QVKit.Localization;

/// <summary>One language of the language popup: a selected and an unselected face, labelled with the language's name.</summary>
public sealed class LanguageButton : Component
{
    /// <summary>
    /// The selected face's scale at rest, read in Initialize; the feedback starts from it and
    /// returns to it.
    /// </summary>
    private float _originalScale = 1f;
    private Sequence? _sequence;

    public Label? SelectedText { get; set; }

    public Label? UnselectedText { get; set; }

    public RectTransform? Selected { get; set; }

    public RectTransform? Unselected { get; set; }

    public Image? UnselectedTop { get; set; }

    public Image? UnselectedBase { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public Button? Button { get; set; }

    public LanguageButtonViewConfig Config { get; set; } = new();

    public Language Language { get; private set; }

    /// <summary>
    /// Read from the face itself instead of a separate flag, so it is false when there is no
    /// selected face.
    /// </summary>
    public bool IsSelected => Selected is { SceneObject.ActiveSelf: true };

    /// <summary>Labels both faces with the language's name (not translated) and adds the click action.</summary>
    public void Initialize(Language language, Action onClick)
    {
        Language = language;
        if (SelectedText is not null)
        {
            SelectedText.Text = language.ToString();
        }
        if (UnselectedText is not null)
        {
            UnselectedText.Text = language.ToString();
        }
        _originalScale = Selected?.LocalScale.X ?? 1f;
        // Adds a listener on each call, so initialising a button twice would run the click action
        // twice per press.
        Button?.OnClick.AddListener(onClick);
    }

    public void SetSelected(bool selected)
    {
        Selected?.SceneObject.SetActive(selected);
        Unselected?.SceneObject.SetActive(!selected);
    }

    public void ApplyTheme(ThemeType theme)
    {
        if (!Configs.IsInstalled)
        {
            return;
        }
        // Colours only the unselected face; the selected one keeps the look it was built with.
        var c = Configs.SystemConfigs.ThemeSystem.GetThemeProperty(theme).MainProperties.LocalizationThemeConfigs;
        if (UnselectedTop is not null)
        {
            UnselectedTop.Color = c.UnSelectedLanguageButtonColor;
        }
        if (UnselectedBase is not null)
        {
            UnselectedBase.Color = c.UnselectedBaseColor;
        }
        if (UnselectedText is not null)
        {
            UnselectedText.Color = c.UnselectedButtonTextColor;
        }
    }

    /// <summary>The selection feedback: a dip, an overshoot with a fade in, and back to rest.</summary>
    public void FeedbackTween(bool canPlay)
    {
        if (!canPlay || Selected is not { } face)
        {
            return;
        }
        // Stops a run still in progress before the scale and alpha are set, so two sequences never
        // drive the same face.
        _sequence?.Kill();
        if (CanvasGroup is not null)
        {
            CanvasGroup.Alpha = 0.7f;
        }
        face.LocalScale = new Vector3(_originalScale);
        var c = Config;
        var group = CanvasGroup;
        _sequence = Tween.Sequence()
            .Append(face.TweenScale(_originalScale - c.ScaleIn, c.ScaleInTime).SetEase(Ease.InBack))
            .Append(face.TweenScale(_originalScale + c.ScaleOut, c.ScaleOutTime).SetEase(Ease.InOutBack));
        if (group is not null)
        {
            // Joined to the step appended last, so the fade from 0.7 to 1 starts together with the
            // overshoot, not with the dip.
            _sequence.Join(Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, c.FadeInTime).SetEase(Ease.Linear));
        }
        // Appended after the join so the return to rest waits for the overshoot; OnKill restores
        // the rest scale if the run is cut short.
        _sequence.Append(face.TweenScale(_originalScale, c.ScaleBackTime).SetEase(Ease.OutBack))
            .SetLink(SceneObject)
            .OnKill(() => face.LocalScale = new Vector3(_originalScale));
    }
}
