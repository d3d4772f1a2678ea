using System.Numerics;
using QVKit.Frame;
using QVKit.Level;
using QVKit.UIView;

namespace QVKit.TutorialMask;

/// <summary>
/// The full-screen tutorial: places the mask's window 50 units above the target a feature reports, points at it
/// with the hand or the arrow, and pauses the level until the player presses the highlighted button. The view covers
/// the whole screen, so nothing else takes input while it is open.
/// </summary>
public sealed class TutorialMaskView : BaseFullScreenView<TutorialMaskViewRefs>
{
    /// <summary>How far above the target's reported position the window sits.</summary>
    public const float WindowLift = 50f;
    public const float ArrowScale = 1.2f;
    public const float CloseInSeconds = 0.5f;

    private ILevelSystem? _levelSystem;
    private ITutorialMaskView? _maskHandler;
    private TutorialAnimationType _animationType;

    public BaseTutorialMask Mask => ViewRefs.BaseTutorialMask ?? throw new InvalidOperationException("The tutorial mask view has no mask.");

    public override void Initialize()
    {
        base.Initialize();
        _levelSystem = Configs.SystemConfigs.LevelSystem;
        Mask.HideTutorial();
    }

    /// <summary>Takes a <see cref="TutorialMaskViewData"/> or the asking feature itself as an <see cref="ITutorialMaskView"/>.</summary>
    public override void Show(object? model)
    {
        var arrow = false;
        var data = model as TutorialMaskViewData;
        var handler = data is not null ? data.MaskHandler : model as ITutorialMaskView;
        if (handler is null)
        {
            throw new ArgumentException(
                $"The tutorial mask is shown with a {nameof(TutorialMaskViewData)} that names its handler, or an {nameof(ITutorialMaskView)}; got {model?.GetType().Name ?? "nothing"}.",
                nameof(model));
        }
        base.Show(model);
        _maskHandler = handler;
        if (data is not null)
        {
            _animationType = data.AnimationType;
            arrow = data.AnimationType == TutorialAnimationType.Arrow;
        }
        var target = handler.TutorialPosition;
        var window = new Vector3(target.X, target.Y + WindowLift, 0f);
        if (arrow)
        {
            Mask.ShowTutorialWithArrow(window, data!.ArrowOffset, new Vector3(ArrowScale), CloseInSeconds);
        }
        else
        {
            Mask.ShowTutorial(window, data?.HandOffset ?? ViewRefs.HandOffset, data?.Scale ?? ViewRefs.Scale, CloseInSeconds, true);
        }
        _levelSystem?.PauseLevel();
    }

    public TutorialAnimationType AnimationType => _animationType;

    protected override void InitializeButtons() => ViewRefs.UseButton?.OnClick.AddListener(OnUseClicked);

    protected override void InitializeTexts()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    private void OnUseClicked()
    {
        Configs.SystemConfigs.UISystem.HideView(Views.TutorialMaskView);
        Mask.HideTutorial();
        var handler = _maskHandler;
        _maskHandler = null;
        handler?.UseClicked();
        _levelSystem?.ResumeLevel();
    }
}
