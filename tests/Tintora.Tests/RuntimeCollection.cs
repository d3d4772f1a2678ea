namespace Tintora.Tests;

/// <summary>
/// Tests that touch the kit's static facades outside a runtime of their own share process-wide state, so they run one
/// at a time, after the parallel ones. A test that makes its own host (<c>TestHost</c>, <c>KitHost</c>) needs no
/// collection: its state lives in its runtime. When in doubt, this collection is the safe place.
/// </summary>
[CollectionDefinition("Runtime", DisableParallelization = true)]
public sealed class RuntimeCollection
{
}
