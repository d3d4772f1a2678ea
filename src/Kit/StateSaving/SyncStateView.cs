using QVKit.UIView;

namespace QVKit.StateSaving;

/// <summary>
/// The restore popup: a newer state of the player waits in the cloud, and its one button loads it. It has no close
/// button and does not close itself; the reloader closes it with the reload.
/// </summary>
public sealed class SyncStateView : BasePopUpView<SyncStateViewRefs>
{
    private SyncStateViewData _data;

    /// <summary>A show with a model replaces the callback; one without keeps the last.</summary>
    public override void Show(object? model)
    {
        base.Show(model);
        if (model is SyncStateViewData data)
        {
            _data = data;
        }
    }

    public void SyncButtonClicked()
    {
        _data.SyncButtonCallback?.Invoke();
        PlayButtonImpact();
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

    protected override void InitializeButtons() => ViewRefs.SyncButton?.OnClick.AddListener(SyncButtonClicked);
}
