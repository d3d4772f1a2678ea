/*
 * Checks when wiping the saved state may clear the device and quit the game. CloudSaveRig plays
 * the back end: it holds the remote document, records function calls and can be told to refuse
 * them. The constructor stores a document and then boots the kit over the rig; a test sets the
 * cloud switch or the status, presses the option and looks at the device key, the quit request and
 * the recorded calls.
 */
using Newtonsoft.Json.Linq;
using QVKit.Development.Debugging;
using QVKit.StateSaving;
using QVKit.UIView;
using Tintora.Tests.Kit.StateSaving;

namespace Tintora.Tests.Development.Debugging;

/// <summary>
/// Wiping the saved state from the panel, against the real state-saving system over the test's own back end: the
/// device is wiped and the game quits only when nothing is kept in the cloud or the cloud confirmed its deletion.
/// </summary>
[Trait("Category", "Game")]
public sealed class DeleteRemoteStateTests : IDisposable
{
    /// <summary>
    /// Whether this preference is still there tells the tests if the device was wiped.
    /// </summary>
    private const string DeviceKey = "nakama.deviceId";

    private readonly CloudSaveRig _rig = new();
    private readonly DebugKit _debug;

    public DeleteRemoteStateTests()
    {
        // The document goes in before the kit is booted over the rig, so the game starts with a
        // state already kept remotely.
        _rig.Documents.Set("UserState", CloudSavePolicyTests.AdId, new Dictionary<string, object?> { ["CurrentLevel"] = 0L });
        _debug = new DebugKit(_rig.Create);
    }

    public void Dispose() => _debug.Dispose();

    private Engine.Runtime Runtime => _debug.Kit.Host.Runtime;

    [Fact]
    public void With_cloud_saving_off_the_device_is_wiped_and_the_game_quits_without_asking_the_back_end()
    {
        ((StateSavingSystem)_debug.Kit.Registry.StateSavingSystem).OnConfigUpdate(StateSavingSystem.RemoteKey, JToken.Parse("""{"IsEnabled": false}"""));

        _debug.Run(nameof(DebugOptions.DeleteRemoteState));

        // No frame is run after the press: with nothing to ask the back end, the wipe and the quit
        // request must be complete when Run returns.
        Assert.False(Runtime.Preferences.HasKey(DeviceKey));
        Assert.True(Runtime.Application.IsQuitRequested);
        Assert.DoesNotContain(_rig.Functions.Calls, c => c.Function == "deleteUserState");
    }

    [Fact]
    public void A_deletion_the_back_end_refuses_leaves_the_device_state_and_the_game_running()
    {
        _rig.Functions.Status = 500;

        _debug.Run(nameof(DebugOptions.DeleteRemoteState));
        _debug.Kit.Host.RunFrames(20);

        // Single also rules out a second attempt within the 20 frames.
        Assert.Single(_rig.Functions.Calls, c => c.Function == "deleteUserState");
        // A refusal must not leave the player stuck: the processing view has to be gone and the
        // menu active again.
        Assert.False(_debug.Kit.Registry.UISystem.IsViewActive(Views.ProcessingView));
        Assert.True(_debug.Kit.Registry.UISystem.IsViewActive(Views.GameMenu));
        Assert.True(Runtime.Preferences.HasKey(DeviceKey));
        Assert.False(Runtime.Application.IsQuitRequested);
        Assert.NotNull(_rig.Documents.Get("UserState", CloudSavePolicyTests.AdId));
    }

    [Fact]
    public void A_confirmed_deletion_wipes_the_device_and_quits()
    {
        _debug.Run(nameof(DebugOptions.DeleteRemoteState));
        _debug.Kit.Host.RunFrames(20);

        Assert.Single(_rig.Functions.Calls, c => c.Function == "deleteUserState");
        Assert.False(_debug.Kit.Registry.UISystem.IsViewActive(Views.ProcessingView));
        Assert.False(Runtime.Preferences.HasKey(DeviceKey));
        Assert.True(Runtime.Application.IsQuitRequested);
    }

    [Fact]
    public void Clear_prefs_quits_even_when_nothing_is_stored()
    {
        // The key is gone before the press, so the quit request is the real result here; the last
        // check only shows that the option does not write the key back.
        Runtime.Preferences.DeleteAll();

        _debug.Run(nameof(DebugOptions.ClearPrefs));

        Assert.True(Runtime.Application.IsQuitRequested);
        Assert.False(Runtime.Preferences.HasKey(DeviceKey));
    }
}
