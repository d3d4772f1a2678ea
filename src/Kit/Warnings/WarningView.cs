using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Layout;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.UICommon;

namespace QVKit.Warnings;

/// <summary>
/// The warnings banner a screen embeds: a heading, the icons of what is at risk and the sentence naming it. Showing it
/// slides the screen's own content out of the way and the banner in, and marks the warnings shown for this screen;
/// a reset puts it back out of sight and clears the mark. Tweens run on unscaled time, as the level behind is
/// paused. Main thread.
/// </summary>
public sealed class WarningView : Component, IThemeState
{
    private readonly Dictionary<WarningType, Warning> _warnings = [];
    private Vector3 _defaultPosition;
    private Vector3 _startPosition;
    private Vector3 _endPosition;
    private Sequence? _tween;
    private Tweener? _moveIn;
    private bool _subscribed;

    public bool CanApplyTheme { get; set; } = true;

    public Image? WarningBg { get; set; }

    public Image? WarningBgBorder { get; set; }

    /// <summary>Which texts and icons the banner uses; set by the screen's template.</summary>
    public WarningContext Context { get; set; }

    public Label? WarningText { get; set; }

    public AdaptiveText? WarningHeading { get; set; }

    public WarningViewConfigs WarningConfigs { get; set; } = new();

    /// <summary>The banner that slides in.</summary>
    public RectTransform? Container { get; set; }

    /// <summary>The parent of the icons, laid out in a row.</summary>
    public RectTransform? WarningViewContainer { get; set; }

    public HorizontalLayoutGroup? Layout { get; set; }

    public IReadOnlyDictionary<WarningType, Warning> Icons => _warnings;

    public bool IsShown => Container?.SceneObject.ActiveSelf == true;

    public Vector3 DefaultPosition => _defaultPosition;

    public Vector3 StartPosition => _startPosition;

    public Vector3 EndPosition => _endPosition;

    private static WarningSystem Registry => Configs.SystemConfigs.WarningSystem;

    public void Initialize()
    {
        _defaultPosition = Container?.LocalPosition ?? Vector3.Zero;
        _startPosition = _defaultPosition + new Vector3(WarningConfigs.MoveDelta, 0f, 0f);
        _endPosition = _defaultPosition - new Vector3(WarningConfigs.MoveDelta, 0f, 0f);
        _warnings.Clear();
    }

    /// <summary>Fills the banner with the registered warnings and the sentence, and follows the theme.</summary>
    public void UpdateView()
    {
        var themes = Configs.SystemConfigs.ThemeSystem;
        if (!_subscribed)
        {
            themes.StateSubscription.Subscribe(this);
            _subscribed = true;
        }
        ApplyTheme(themes.CurrentTheme);
        var data = Registry.GetWarnings(Context);
        WarningHeading?.SetKey(data.Warnings.Any(w => w.WarningType == WarningType.Lives)
            ? LocalizedTextKeys.Warning_Heading2
            : LocalizedTextKeys.Warning_Heading);
        if (Layout is not null)
        {
            Layout.Spacing = data.Warnings.Count == 2 ? WarningConfigs.SpacingWith2Warning : WarningConfigs.Spacing;
        }
        for (var i = 0; i < data.Warnings.Count; i++)
        {
            var record = data.Warnings[i];
            if (IconFor(record) is not { } icon)
            {
                continue;
            }
            icon.Show();
            if (icon.Transform.GetSiblingIndex() != i)
            {
                icon.Transform.SetSiblingIndex(i);
            }
        }
        if (WarningText is not null)
        {
            WarningText.Text = Sentence(data.Text);
        }
    }

    /// <summary>Slides <paramref name="content"/> out to the left, then the banner in from the right.</summary>
    public void ShowWarning(Transform content)
    {
        ArgumentNullException.ThrowIfNull(content);
        Registry.WarningsShown = true;
        UpdateView();
        KillTween();
        var outEnd = content.LocalPosition - new Vector3(WarningConfigs.MoveDelta, 0f, 0f);
        var sequence = Tween.Sequence();
        sequence.Append(Tween.Custom(content.LocalPosition, outEnd, WarningConfigs.ContainerMoveOutDuration, p => content.LocalPosition = p).SetEase(Ease.InBack));
        sequence.AppendCallback(MoveIn);
        _tween = sequence.SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(SceneObject);
    }

    /// <summary>Brings the banner in from its start position with an overshoot.</summary>
    public void MoveIn()
    {
        if (Container is not { } banner)
        {
            return;
        }
        banner.LocalPosition = _startPosition;
        banner.SceneObject.SetActive(true);
        // Only the banner's own tween: MoveIn also runs as the last step of the slide-out sequence.
        _moveIn?.Kill();
        _moveIn = Tween.Custom(_startPosition, _defaultPosition, WarningConfigs.ContainerMoveInDuration, p => banner.LocalPosition = p)
            .SetEase(Ease.OutBack)
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
            .SetLink(SceneObject);
    }

    /// <summary>The end state of <see cref="ShowWarning"/> at once: the content moved aside, the banner in place.</summary>
    public void ForceShowWarning(Transform content)
    {
        ArgumentNullException.ThrowIfNull(content);
        UpdateView();
        if (Container is { } banner)
        {
            banner.SceneObject.SetActive(true);
        }
        KillTween();
        content.LocalPosition -= new Vector3(WarningConfigs.MoveDelta, 0f, 0f);
        if (Container is not null)
        {
            Container.LocalPosition = _defaultPosition;
        }
        Registry.WarningsShown = true;
    }

    /// <summary>Out of sight and unmarked: the screens call it when they show and when they hide.</summary>
    public void Reset()
    {
        KillTween();
        if (Container is { } banner)
        {
            banner.LocalPosition = _startPosition;
            banner.SceneObject.SetActive(false);
        }
        if (Configs.InstalledSystemConfigs is { } registry)
        {
            registry.WarningSystem.WarningsShown = false;
            if (_subscribed)
            {
                registry.ThemeSystem.StateSubscription.UnSubscribe(this);
            }
        }
        _subscribed = false;
        foreach (var icon in _warnings.Values)
        {
            icon.Hide();
        }
    }

    public void ApplyTheme(ThemeType theme)
    {
        if (!CanApplyTheme || Configs.InstalledSystemConfigs is not { } registry)
        {
            return;
        }
        var colours = registry.ThemeSystem.GetThemeProperty(theme).MainProperties.WarningViewConfigs;
        if (WarningBg is not null)
        {
            WarningBg.Color = colours.WarningColor;
        }
        if (WarningBgBorder is not null)
        {
            WarningBgBorder.Color = colours.warningBorderColor;
        }
        foreach (var icon in _warnings.Values)
        {
            icon.ApplyTheme(colours.ShadowColor);
        }
    }

    /// <summary>The catalogue's parts name what is at risk; the banner says it as one sentence ("You will lose a life and your win streak!").</summary>
    public static string Sentence(string parts) =>
        parts.Length == 0 ? string.Empty
        : Configs.SystemConfigs.LocalizationSystem.GetText(LocalizedTextKeys.Warning_LoseSentence, "You will lose {0}!", [parts]);

    private Warning? IconFor(WarningData record)
    {
        if (_warnings.TryGetValue(record.WarningType, out var icon))
        {
            return icon;
        }
        if (WarningViewContainer is null || record.WarningObject.Length == 0 || !Engine.Assets.Resources.Templates.Contains(record.WarningObject))
        {
            return null;
        }
        var made = SceneObject.Instantiate(record.WarningObject, WarningViewContainer).GetComponent<Warning>();
        if (made is null)
        {
            return null;
        }
        made.Initalize(record, Context);
        if (Configs.InstalledSystemConfigs is { } registry && CanApplyTheme)
        {
            made.ApplyTheme(registry.ThemeSystem.GetThemeProperty(registry.ThemeSystem.CurrentTheme).MainProperties.WarningViewConfigs.ShadowColor);
        }
        _warnings[record.WarningType] = made;
        return made;
    }

    private void KillTween()
    {
        var tween = _tween;
        var moveIn = _moveIn;
        _tween = null;
        _moveIn = null;
        tween?.Kill();
        moveIn?.Kill();
    }
}
