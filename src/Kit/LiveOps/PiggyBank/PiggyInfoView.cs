using QVKit.LiveOps.Popups;

namespace QVKit.LiveOps.PiggyBank;

/// <summary>How the piggy works; a caller may hand an action to run once it is closed.</summary>
public sealed class PiggyInfoView : BaseLiveOpsInfoView<PiggyInfoViewRefs>
{
    private Action? _onClose;

    public override void Show(object? model)
    {
        base.Show(model);
        _onClose = model as Action;
    }

    protected override void OnClose() => _onClose?.Invoke();
}
