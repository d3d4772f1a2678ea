using Newtonsoft.Json.Linq;
using QVKit.Experiments;
using Tintora.Boot;

namespace Tintora.Tests.Development.Kit.Experiments;

[Trait("Category", "Game")]
public sealed class ShippedFeaturesTests
{
    [Fact]
    public void The_shipped_back_end_features_hold_a_neutral_feature_for_every_topic_the_game_asks_for()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var shipped = JObject.Parse(File.ReadAllText(Path.Combine(KitHost.ShippedContent, CloudStartup.ShippedFeaturesFile)));
        var features = (JObject)shipped["features"]!;

        // The test host's own event asks a topic no shipped event does.
        var topics = kit.Registry.RemoteConfigSystem.Topics.Where(t => t != kit.LiveEvent.Topic).ToList();
        Assert.NotEmpty(topics);
        var missing = topics.Select(t => GrowthbookExperimentSystem.LabelOf(GrowthbookExperimentSystem.GameCode, t)).Where(k => features[k] is null).ToList();
        Assert.Empty(missing);
        // A default without overrides changes no payload: the shipped features only answer the game's questions.
        Assert.All(features.Properties(), p => Assert.Null(p.Value["defaultValue"]?["overrides"]));
    }
}
