/*
 * Maps scene names to the methods that build them; Find pairs a name with its method in a
 * SceneDefinition and does not call the builder itself.
 */
using Engine.Scenes;

namespace Tintora.DevScenes;

/// <summary>Visual test scenes, started with --scene NAME, for looking at one part of the runtime in isolation.</summary>
public static class DevSceneCatalog
{
    /// <summary>
    /// Names compare ordinally, so case counts. With this indexer form a repeated name would
    /// silently replace the earlier entry instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, Action<Scene>> _scenes = new(StringComparer.Ordinal)
    {
        ["render-test"] = RenderTestScene.Build,
        ["render-bench"] = RenderBenchScene.Build,
        ["ui-test"] = UiTestScene.Build,
        ["views-test"] = ViewsTestScene.Build,
        ["board-test"] = BoardTestScene.Build,
        ["blocks-test"] = BlocksTestScene.Build,
        ["block-looks"] = BlockLooksScene.Build,
        ["saga-map"] = SagaMapScene.Build,
        ["level-views"] = LevelViewsScene.Build,
        ["jo-popups"] = JourneyOfferPopupsScene.Build,
        ["pq-map"] = PirateQuestMapScene.Build,
        ["pq-crowd"] = PirateQuestCrowdScene.Build,
        ["pq-popups"] = PirateQuestPopupsScene.Build,
    };

    public static IEnumerable<string> Names => _scenes.Keys;

    /// <summary>
    /// "board-test" gives a definition carrying BoardTestScene.Build, while "Board-Test" gives
    /// null, which the caller has to handle.
    /// </summary>
    public static SceneDefinition? Find(string name) =>
        _scenes.TryGetValue(name, out var build) ? new SceneDefinition(name, build) : null;
}
