/*
 * Checks what the start-up hands to the attribution, sign-in and cloud function services. Two
 * tests hold the boot scene back, so they can set or read state before start-up and then load the
 * scene themselves. The others start the kit in the usual way and look at the result, or sign the
 * player out and run the sign-in routine again.
 */
using Engine.Assets;
using Platform.Cloud;
using Platform.CloudAuth;
using QVKit.Analytics;
using QVKit.Frame;
using QVKit.Sdks;
using Tintora.Boot;

namespace Tintora.Tests.Kit.Sdks;

[Trait("Category", "Game")]
public sealed class SdkStartPiecesTests
{
    [Fact]
    public void The_attribution_sdk_starts_with_the_app_token_of_the_attribution_token_asset()
    {
        using var kit = new KitHost(bootScene: false);
        var tokens = new JsonDataReader(new KindRegistry()).Read<AnalyticsAttributionTokens>(
            """{ "_attributionAppTokenIOS": "ios-token", "_attributionAppTokenAndroid": "token-of-the-asset" }""", "AnalyticsAttributionTokens.json");
        // The asset is registered before the boot scene loads, so that start-up finds these tokens
        // under the path.
        kit.Host.Runtime.Resources.Register(SdkInitializer.AttributionTokensPath, tokens);

        kit.Host.Runtime.Scenes.LoadScene(GameScenes.BootSceneIndex);
        kit.Host.RunUntil(() => kit.Attribution.IsStarted, 60, "Attribution start");

        // Of the two tokens in the asset, the Android one is expected here.
        Assert.Equal("token-of-the-asset", kit.Attribution.Settings!.AppToken);
    }

    [Fact]
    public void The_shipped_token_asset_gives_the_start_up_its_app_token()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var asset = kit.Host.Runtime.Resources.Load<AnalyticsAttributionTokens>(SdkInitializer.AttributionTokensPath);

        Assert.NotNull(asset);
        Assert.Equal(asset.AttributionAppToken, kit.Attribution.Settings!.AppToken);
        // Without this, two empty tokens would also pass as equal.
        Assert.NotEmpty(asset.AttributionAppToken);
    }

    [Fact]
    public void The_frame_stepped_sign_in_runs_until_a_signed_out_player_is_signed_in_again()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var auth = (ScriptedCloudAuth)CloudApp.DefaultInstance.Auth;
        // Start-up has already signed the player in, so the user is cleared to give the routine
        // something to do.
        auth.CurrentUser = null;
        var done = false;
        // Steps the sign-in routine by hand and passes on what it yields, so that done is set only
        // once the routine has ended.
        IEnumerator<object?> Watch()
        {
            var routine = CloudAuthInit.EnsureSignedIn();
            while (routine.MoveNext())
            {
                yield return routine.Current;
            }
            done = true;
        }

        kit.Registry.CRRunnerSystem.StartCR(Watch());
        kit.Host.RunFrames(30);
        // After 30 frames the routine is still waiting, which shows that it spreads over frames
        // and does not end early while the player is signed out.
        Assert.False(done);
        Assert.Null(auth.CurrentUser);

        kit.Host.RunUntil(() => done, 600, "Sign-in routine");
        Assert.NotNull(auth.CurrentUser);
        Assert.Equal(CloudAuthInit.UserId, CloudInstanceProvider.AuthUserId);
    }

    [Fact]
    public void The_functions_service_is_the_cloud_platforms_web_service_once_the_platform_has_started()
    {
        using var kit = new KitHost(bootScene: false);
        // Before the boot scene has loaded there is no functions service, so the match below comes
        // from start-up.
        Assert.Null(CloudInstanceProvider.Functions);

        kit.Host.Runtime.Scenes.LoadScene(GameScenes.BootSceneIndex);
        kit.RunUntilInitialized();

        Assert.True(CloudSdkInit.IsInitialized);
        Assert.Same(CloudApp.DefaultInstance.Web, CloudInstanceProvider.Functions);
    }
}
