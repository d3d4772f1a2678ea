using Newtonsoft.Json.Linq;
using QVKit.ForceUpdate;
using QVKit.Publisher;
using QVKit.StandIns;

namespace Tintora.Tests.Kit.ForceUpdate;

[Trait("Category", "Game")]
public sealed class ForceUpdateSystemTests
{
    [Theory]
    [InlineData("1.10.0", "1.9.5", true)]
    [InlineData("1.0.0", "1.0.1", false)]
    [InlineData("1.2", "1.2.1", false)]
    [InlineData("2.0.0", "1.99.99", true)]
    [InlineData("1.4.2", "1.4.2", true)]
    public void The_version_table_decides_whether_the_build_may_run(string app, string minimum, bool updated) =>
        Assert.Equal(updated, ForceUpdateSystem.IsUpdated(app, minimum));

    [Fact]
    public void A_delivered_minimum_above_the_build_shows_the_blocking_view_and_the_frame_stops_before_home()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized(120);
        kit.Registry.ForceUpdateSystem.OnConfigUpdate(ForceUpdateSystem.Topic, JObject.Parse("""{ "Version": "99.0" }"""));
        Assert.True(kit.Registry.ForceUpdateSystem.View?.IsShown);
        StandInCallLog.Clear();
        Assert.False(kit.Registry.ForceUpdateSystem.CheckForForceUpdate());

        Assert.Equal("99.0", kit.Registry.ForceUpdateSystem.Config.MinBuildVersionAndroid);
        Assert.DoesNotContain(StandInCallLog.Calls, c => c.Contains(".LoadHomeView("));
        var opener = new Platform.Links.ScriptedUrlOpener();
        kit.Host.Use(kit.Host.Services with { Links = opener });
        kit.Registry.ForceUpdateSystem.View!.OpenStore();
        Assert.Equal(kit.Registry.ForceUpdateSystem.Config.UrlAndroid, Assert.Single(opener.Opened).AbsoluteUri);
    }
}
