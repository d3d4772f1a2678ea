/*
 * Drives the restore and deletion popups through the real UI system of a booted kit, over a
 * scripted cloud on the function transport. Tests show a view by its id, press the buttons the
 * view refers to, and then check which views are active, what the device preferences hold and
 * which functions were called. The constructor boots a new kit for each test, with the cloud at
 * the device's level so that the start has nothing to restore. The device id preference serves as
 * the sign of whether the device state was emptied.
 */
using Newtonsoft.Json.Linq;
using QVKit.StateSaving;
using QVKit.UIView;

namespace Tintora.Tests.Kit.StateSaving;

/// <summary>The restore popup, the delete confirmation and the deletion-done popup on the shipped templates.</summary>
[Trait("Category", "Game")]
public sealed class SyncAndDeleteViewTests : IDisposable
{
    private readonly CloudSaveRig _rig = new();
    private readonly KitHost _kit;

    public SyncAndDeleteViewTests()
    {
        // Has to come before the kit is created, because the start reads this document.
        _rig.Documents.Set("UserState", CloudSavePolicyTests.AdId, new Dictionary<string, object?> { ["CurrentLevel"] = 0L });
        _kit = new KitHost(cloud: _rig.Create);
        _kit.RunUntilInitialized(120);
    }

    public void Dispose() => _kit.Dispose();

    private IUISystem Ui => _kit.Registry.UISystem;

    [Fact]
    public void Showing_the_restore_popup_again_with_a_new_model_replaces_its_callback()
    {
        var calls = new List<string>();
        Ui.ShowView(new UIViewDataModel(Views.SyncStatePopupView, new SyncStateViewData(() => calls.Add("first"))));
        Ui.ShowView(new UIViewDataModel(Views.SyncStatePopupView, new SyncStateViewData(() => calls.Add("second"))));
        var popup = (SyncStateView)Ui.GetView(Views.SyncStatePopupView);

        // Runs only the second callback, so a new model replaces the old callback and does not add
        // to it.
        popup.ViewRefs.SyncButton!.OnClick.Invoke();
        // A null model leaves the last callback in place, which is why the next press records
        // "second" again.
        Ui.ShowView(new UIViewDataModel(Views.SyncStatePopupView, null));
        popup.ViewRefs.SyncButton.OnClick.Invoke();

        Assert.Equal(["second", "second"], calls);
        // It never closes itself, nor with the others on the way home.
        Ui.HideAllViews();
        Assert.True(Ui.IsViewActive(Views.SyncStatePopupView));
    }

    [Fact]
    public void Tapping_the_backdrop_closes_the_delete_confirmation_like_its_close_buttons_and_deletes_nothing()
    {
        Ui.ShowView(new UIViewDataModel(Views.DeleteStatePopupView, null));
        var popup = (DeleteStatePopupView)Ui.GetView(Views.DeleteStatePopupView);
        _kit.Host.RunFrames(30);

        popup.ViewRefs.TapOverlay!.OnClick.Invoke();
        _kit.Host.RunFrames(60);

        Assert.False(Ui.IsViewActive(Views.DeleteStatePopupView));
        Assert.True(_kit.Host.Runtime.Preferences.HasKey("nakama.deviceId"));
    }

    [Fact]
    public void With_the_cloud_save_off_deleting_empties_the_device_at_once_without_the_processing_view()
    {
        ((StateSavingSystem)_kit.Registry.StateSavingSystem).OnConfigUpdate(StateSavingSystem.RemoteKey, JToken.Parse("""{"IsEnabled": false}"""));
        Ui.ShowView(new UIViewDataModel(Views.DeleteStatePopupView, null));
        var popup = (DeleteStatePopupView)Ui.GetView(Views.DeleteStatePopupView);

        popup.ViewRefs.DeleteButton!.OnClick.Invoke();

        // No frame runs between the press and these checks, so the whole deletion has to finish
        // inside the click.
        Assert.False(Ui.IsViewActive(Views.ProcessingView));
        Assert.True(Ui.IsViewActive(Views.DeleteSuccessfullyPopupView));
        Assert.False(Ui.IsViewActive(Views.DeleteStatePopupView));
        Assert.False(_kit.Host.Runtime.Preferences.HasKey("nakama.deviceId"));
        Assert.Empty(_rig.Functions.Calls);

        ((DeleteSuccessfullyPopupView)Ui.GetView(Views.DeleteSuccessfullyPopupView)).ViewRefs.RestartButton!.OnClick.Invoke();
        Assert.True(_kit.Host.Runtime.Application.IsQuitRequested);
    }

    [Fact]
    public void A_deletion_refused_by_the_back_end_keeps_the_confirmation_open_and_the_device_state()
    {
        // With this status the scripted function records the call and answers before it touches a
        // document, so the request is counted while the cloud copy stays.
        _rig.Functions.Status = 500;
        Ui.ShowView(new UIViewDataModel(Views.DeleteStatePopupView, null));
        var popup = (DeleteStatePopupView)Ui.GetView(Views.DeleteStatePopupView);

        popup.DeleteButtonPressed();
        // The request is answered asynchronously, so frames must pass before the processing view
        // can be gone.
        _kit.Host.RunFrames(20);

        Assert.Single(_rig.Functions.Calls, c => c.Function == "deleteUserState");
        Assert.False(Ui.IsViewActive(Views.ProcessingView));
        Assert.True(Ui.IsViewActive(Views.DeleteStatePopupView));
        Assert.True(_kit.Host.Runtime.Preferences.HasKey("nakama.deviceId"));
        Assert.NotNull(_rig.Documents.Get("UserState", CloudSavePolicyTests.AdId));
    }
}
