namespace Smoke;

/// <summary>
/// Tests that compare frame times within a run: they run after the others and alone, so a neighbour's start or end
/// cannot load one half of the comparison and not the other.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrameTimingCollection
{
    public const string Name = "Frame timing";
}
