using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.UICommon;
using QVKit.Warnings;

namespace QVKit.Revive;

/// <summary>
/// The panel of progress-loss warnings the revive screen shows before it gives up a level: what the player would lose
/// (a life, the win streak, event rewards). Showing marks the warnings shown for this offer; a reset hides the panel
/// and clears the mark. Main thread.
/// </summary>
public sealed class ReviveWarningsPanel : Component
{
    private Vector3 _defaultPosition;
    private ReviveWarningConfigs _configs = new();
    private Sequence? _tween;

    /// <summary>The panel that slides in.</summary>
    public RectTransform? Panel { get; set; }

    /// <summary>One line per warning.</summary>
    public AdaptiveText? WarningText { get; set; }

    /// <summary>The icon of each kind of warning, shown when that warning is.</summary>
    public Dictionary<WarningType, SceneObject> Icons { get; } = [];

    public bool IsShown => Panel?.SceneObject.ActiveSelf == true;

    public void Initialize(ReviveWarningConfigs configs)
    {
        _configs = configs ?? throw new ArgumentNullException(nameof(configs));
        _defaultPosition = Panel?.LocalPosition ?? Vector3.Zero;
        Reset();
    }

    /// <summary>Fills the panel with the registered warnings, slides <paramref name="container"/> away and the panel in.</summary>
    public void ShowWarning(Transform container)
    {
        var warnings = Configs.SystemConfigs.WarningSystem;
        warnings.WarningsShown = true;
        if (Panel is null)
        {
            return;
        }
        foreach (var (type, icon) in Icons)
        {
            icon.SetActive(warnings.IsRegistered(type));
        }
        if (WarningText?.Label is { } label)
        {
            var localization = Configs.SystemConfigs.LocalizationSystem;
            label.Text = string.Join("\n", warnings.Warnings.Select(w => DescriptionOf(w.WarningType)).Distinct().Select(k => localization.GetText(k, k.ToString(), null)));
        }
        _tween?.Kill();
        _tween = PanelSlide.Swap(container, Panel, _defaultPosition, _configs);
    }

    public void Reset()
    {
        _tween?.Kill();
        _tween = null;
        if (Panel is not null)
        {
            Panel.LocalPosition = _defaultPosition + new Vector3(_configs.MoveDelta, 0f, 0f);
            Panel.SceneObject.SetActive(false);
        }
        if (Configs.IsInstalled)
        {
            Configs.SystemConfigs.WarningSystem.WarningsShown = false;
        }
        foreach (var icon in Icons.Values)
        {
            icon.SetActive(false);
        }
    }

    public static LocalizedTextKeys DescriptionOf(WarningType type) => type switch
    {
        WarningType.Lives => LocalizedTextKeys.Warning_DescriptionLifeBasic,
        WarningType.Streak => LocalizedTextKeys.Warning_DescriptionStreakBasic,
        _ => LocalizedTextKeys.Warning_DescriptionRewardBasic,
    };
}
