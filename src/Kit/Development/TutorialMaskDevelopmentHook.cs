#if DEBUG
using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.MainMenu;
using QVKit.UIView;

using QVKit.TutorialMask;

namespace QVKit.Development;

/// <summary>
/// Development builds: with TINTORA_DEV_TUTORIAL_MASK=1 the tutorial mask shows once over the home screen's play
/// button when the home screen has settled, so the mask can be looked at before a feature uses it. Pressing the
/// highlighted button presses play.
/// </summary>
public sealed class TutorialMaskDevelopmentHook : Component, ITutorialMaskView
{
    public const string Variable = "TINTORA_DEV_TUTORIAL_MASK";

    /// <summary>Frames the home screen stays alone before the mask shows: the play button has slid in by then.</summary>
    public const int SettleFrames = 60;

    private int _homeFrames;
    private bool _shown;
    private RectTransform? _target;

    public Vector2 TutorialPosition
    {
        get
        {
            var view = (TutorialMaskView)Configs.SystemConfigs.UISystem.GetView(Views.TutorialMaskView);
            var canvas = view.Mask.Container?.Transform;
            return _target is null || canvas is null ? Vector2.Zero : _target.RectIn(canvas).Center;
        }
    }

    public static void InstallIfAsked()
    {
        if (Runtime.Current.Application.IsDevelopmentBuild && Environment.GetEnvironmentVariable(Variable) == "1")
        {
            new SceneObject(nameof(TutorialMaskDevelopmentHook)).AddComponent<TutorialMaskDevelopmentHook>();
        }
    }

    public void UseClicked() => _target?.SceneObject.GetComponent<Button>()?.OnClick.Invoke();

    protected override void Update()
    {
        if (_shown || !Configs.IsInstalled || !Configs.SystemConfigs.IsInitialized)
        {
            return;
        }
        var ui = Configs.SystemConfigs.UISystem;
        var home = ui.IsViewActive(Views.GameMenu) && ui.GetOpenViewsCount() == 1;
        _homeFrames = home ? _homeFrames + 1 : 0;
        if (_homeFrames < SettleFrames)
        {
            return;
        }
        var play = ui.GetView(Views.GameMenu).SceneObject.GetComponentInChildren<SagaPlayButton>();
        if (play is null)
        {
            return;
        }
        _shown = true;
        _target = (RectTransform)play.Transform;
        ui.ShowView(new UIViewDataModel(Views.TutorialMaskView, this));
        Log.Info($"[TutorialMask] {Variable}: the mask shows over the play button.");
    }
}
#endif
