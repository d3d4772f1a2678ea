namespace Tintora.Tests;

/// <summary>Tests that install a runtime or the registry facade share process-wide state, so they run one at a time.</summary>
[CollectionDefinition("Runtime", DisableParallelization = true)]
public sealed class RuntimeCollection
{
}
