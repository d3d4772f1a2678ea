/*
 * Boots a kit whose scripted remote configuration turns follow-us on or off while the page
 * addresses stay empty, then checks the settings buttons and the warnings logged for each network.
 */
using Platform.Cloud;
using Platform.Web;
using Testing;

namespace Tintora.Tests.Kit.Community;

[Trait("Category", "Game")]
public sealed class FollowUsAddressWarningTests
{
    private const string Warning = "[Community] Follow-us is on but the {0} page address is empty";

    /// <summary>A kit whose remote configuration serves the given follow-us payload over the shipped (empty) page addresses.</summary>
    private static KitHost Kit(string payload) => new(cloud: host =>
    {
        var remote = new ScriptedRemoteConfig(host.TimeSource);
        remote.Values.Add(new("Level_System", KitHost.HomeStartPayload));
        remote.Values.Add(new("Community_System", payload));
        return new CloudApp(null, remote, new ScriptedWebRequests());
    });

    [Theory]
    [InlineData("""{ "IsEnabled": true }""", true)]
    [InlineData("""{ "IsEnabled": false }""", false)]
    public void A_payload_that_switches_follow_us_on_names_each_empty_page_address_in_the_log(string payload, bool warned)
    {
        // Opened before the kit boots, because the warnings come while the remote payload is being
        // applied during start-up.
        using var log = new LogCapture();
        using var kit = Kit(payload);
        kit.RunUntilInitialized();

        Assert.Equal(warned, kit.Registry.CommunitySystem.CanShowButtonsInSettings);
        foreach (var network in new[] { "Facebook", "Instagram" })
        {
            // Only the start of the message is compared, so text may follow it. With the feature
            // off, neither network may be named.
            var named = log.Warnings.Any(w => w.StartsWith(string.Format(System.Globalization.CultureInfo.InvariantCulture, Warning, network), StringComparison.Ordinal));
            Assert.Equal(warned, named);
        }
    }
}
