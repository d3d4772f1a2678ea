using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Meta;

/// <summary>The gate explanation, shown once on the first blocked gate; closing it runs the action it was shown with.</summary>
public sealed class SagaGateInfoView : BaseFullScreenView<SagaGateInfoViewRefs>
{
    private Action? _closeAction;

    public override void Show(object? model)
    {
        base.Show(model);
        if (model is Action action)
        {
            _closeAction = action;
        }
    }

    /// <summary>The close button: feedback, the view hides, then the action runs.</summary>
    public void CloseClicked()
    {
        PlayButtonImpact();
        Configs.SystemConfigs.UISystem.HideView(Views.SagaGateInfoView);
        var action = _closeAction;
        _closeAction = null;
        action?.Invoke();
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons() => ViewRefs.CloseButton?.OnClick.AddListener(CloseClicked);
}
