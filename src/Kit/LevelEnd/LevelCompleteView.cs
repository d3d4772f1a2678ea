using Engine;
using QVKit.Frame;
using QVKit.Level.Flow;
using QVKit.UIView;

namespace QVKit.LevelEnd;

/// <summary>
/// The level-complete screen: a host for the panel the active level mode names in its views data, which it puts
/// under its container on the first show, initialises once with the complete flow and shows and hides with itself.
/// Main thread.
/// </summary>
public sealed class LevelCompleteView : BaseFullScreenView<LevelCompleteViewRefs>
{
    private BaseLevelCompleteView? _levelCompleteView;
    private BaseLevelCompleteFlowSystem? _levelCompleteFlowSystem;

    public BaseLevelCompleteView? Panel => _levelCompleteView;

    /// <summary>Takes the complete flow from the model when one is given, else from the registry's level flow.</summary>
    public override void Show(object? model)
    {
        _levelCompleteFlowSystem = model as BaseLevelCompleteFlowSystem ?? _levelCompleteFlowSystem ?? Configs.SystemConfigs.LevelFlowSystem.LevelCompleteFlow;
        if (_levelCompleteView is null)
        {
            var container = ViewRefs.LevelCompleteViewContainer ?? throw new InvalidOperationException("[LevelCompleteView] The screen has no panel container.");
            // The active level mode names its panel; it is made once and kept for the life of the screen.
            var panel = Configs.SystemConfigs.LevelSystem.LevelMode.ViewsData.LevelCompleteView;
            _levelCompleteView = SceneObject.Instantiate(panel, container).GetComponent<BaseLevelCompleteView>()
                ?? throw new InvalidOperationException($"[LevelCompleteView] The template {panel} carries no level-complete panel.");
            _levelCompleteView.Initialize(_levelCompleteFlowSystem);
        }
        base.Show(model);
        _levelCompleteView.Show();
    }

    public override void Hide()
    {
        base.Hide();
        _levelCompleteView?.Hide();
    }

    protected override void InitializeTexts() => _levelCompleteView?.InitializeTexts();

    protected override void InitializeButtons() => _levelCompleteView?.InitializeButtons();

    protected override void AnimateIn()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }
}
