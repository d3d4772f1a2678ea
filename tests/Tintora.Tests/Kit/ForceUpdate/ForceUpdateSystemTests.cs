/*
 * Covers the minimum-version gate: the version comparison on its own, then the whole path in a
 * booted kit. There a config delivery stores the minimum, and a build below it gets a blocking
 * popup whose button opens the store page. The tests deliver 99.0 to block the build and 0.5 to
 * let it run.
 */
using QVKit;
using Newtonsoft.Json.Linq;
using QVKit.ForceUpdate;
using QVKit.Publisher;
using QVKit.StandIns;
using QVKit.UICommon;
using QVKit.UIView;

namespace Tintora.Tests.Kit.ForceUpdate;

[Trait("Category", "Game")]
public sealed class ForceUpdateSystemTests
{
    /// <summary>
    /// Components compare as numbers, so 1.10.0 passes 1.9.5 because 10 &gt; 9, where a text
    /// comparison would refuse it. An equal version passes, and 1.2 counts as below 1.2.1.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", "1.9.5", true)]
    [InlineData("1.0.0", "1.0.1", false)]
    [InlineData("1.2", "1.2.1", false)]
    [InlineData("2.0.0", "1.99.99", true)]
    [InlineData("1.4.2", "1.4.2", true)]
    public void The_version_table_decides_whether_the_build_may_run(string app, string minimum, bool updated) =>
        Assert.Equal(updated, ForceUpdateSystem.IsUpdated(app, minimum));

    /// <summary>The booted kit after a delivery of <paramref name="version"/> as the minimum.</summary>
    private static KitHost Delivered(string version)
    {
        // The caller owns the returned host and disposes it with a using declaration.
        var kit = new KitHost();
        kit.RunUntilInitialized(120);
        // The record's "Version" member is what ends up in Config.MinBuildVersionAndroid.
        kit.Registry.ForceUpdateSystem.OnConfigUpdate(ForceUpdateSystem.Topic, new JObject { ["Version"] = version });
        return kit;
    }

    [Fact]
    public void A_delivered_minimum_above_the_build_shows_the_blocking_popup_and_the_frame_stops_before_home()
    {
        using var kit = Delivered("99.0");
        var system = kit.Registry.ForceUpdateSystem;
        Assert.True(system.View?.IsShown);
        Assert.True(kit.Registry.UISystem.IsViewActive(Views.ForceUpdateGame));
        // Drops the calls recorded during boot, so the check below for LoadHomeView sees only what
        // happens from here on.
        StandInCalls.Clear();
        Assert.False(system.CheckForForceUpdate());

        Assert.Equal("99.0", system.Config.MinBuildVersionAndroid);
        Assert.DoesNotContain(StandInCalls.All, c => c.Operation == nameof(IModule.LoadHomeView));
        // Closing every view leaves the popup up: it closes only explicitly, and nothing does.
        kit.Registry.UISystem.HideAllViews();
        Assert.True(system.View!.IsShown);
    }

    [Fact]
    public void The_update_button_opens_the_store_page_with_the_press_feedback()
    {
        using var kit = Delivered("99.0");
        var system = kit.Registry.ForceUpdateSystem;
        var opener = new Platform.Links.ScriptedUrlOpener();
        // Swaps in the recording opener after boot and keeps the other services; it must be in
        // place before the click.
        kit.Host.Use(kit.Host.Services with { Links = opener });
        var button = system.View!.ViewRefs.UpdateButton!;

        button.OnClick.Invoke();

        // Assert.Single also fails if the click opened the page twice.
        Assert.Equal(system.Config.UrlAndroid, Assert.Single(opener.Opened).AbsoluteUri);
        Assert.NotNull(button.SceneObject.GetComponent<ButtonClick>());
    }

    [Fact]
    public void A_delivered_record_without_a_version_keeps_the_stored_minimum()
    {
        using var kit = Delivered("0.5");
        var system = kit.Registry.ForceUpdateSystem;

        // This record has no "Version", so the earlier 0.5 must stay rather than be cleared. The
        // build is above it, so the check passes and no popup is ever created.
        system.OnConfigUpdate(ForceUpdateSystem.Topic, JObject.Parse("""{ "UserTag": "returning" }"""));

        Assert.Equal("0.5", system.Config.MinBuildVersionAndroid);
        Assert.True(system.CheckForForceUpdate());
        Assert.Null(system.View);
    }
}
