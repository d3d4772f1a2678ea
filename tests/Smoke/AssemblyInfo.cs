using Xunit;

// Each smoke test class runs the game in windows of its own, on the one display the run has: two side by side,
// since each window draws into a back buffer of its own and is captured from it, so neighbours never show in a
// picture. Tests that time frames run alone afterwards (see FrameTimingCollection).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = 2)]

// The classes with the most tests start first, so no long class is left running alone at the end.
[assembly: TestCollectionOrderer("Smoke.MostTestsFirst", "Smoke")]
