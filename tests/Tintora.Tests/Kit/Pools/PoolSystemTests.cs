/*
 * Checks PoolSystem, which keeps component pools under a key and creates one on demand when a copy
 * is fetched or returned. The tests share the key Pool.None, so they rely on xUnit building a new
 * class instance, and with it a new host and system, for each test. Copies come from templates
 * made by Carrying, and the host is stepped after copies are returned or destroyed, before
 * IsDestroyed is read.
 */
using Engine;
using Engine.Assets;
using QVKit.Pools;
using Testing;

namespace Tintora.Tests.Kit.Pools;

public sealed class PoolSystemTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly PoolSystem _pools = new();

    public PoolSystemTests()
    {
        _pools.Initialize();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The factory puts one T on each object it builds, so the type argument decides which
    /// component a pool can find on its copies.
    /// </summary>
    private static Template Carrying<T>(string name)
        where T : Component, new() => new(name, () =>
        {
            var obj = new SceneObject(name);
            obj.AddComponent<T>();
            return obj;
        });

    [Fact]
    public void A_pool_made_on_first_use_starts_empty_and_keeps_at_most_ten_idle()
    {
        // Twelve fetches with nothing returned in between need twelve copies. Returning them
        // against the limit of ten leaves 12 - 10 = 2 destroyed.
        var copies = Enumerable.Range(0, 12).Select(_ => _pools.GetFromPool<Icon>(Pool.None, Carrying<Icon>("Icon"))).ToList();
        foreach (var copy in copies)
        {
            _pools.AddToPool(Pool.None, copy);
        }
        _host.Step();

        Assert.Equal(2, copies.Count(c => c.SceneObject.IsDestroyed));
        // One level up is the pool's own container, and two levels up is the root that holds the
        // containers.
        Assert.Equal("ObjectPool", copies[^1].Transform.Parent!.Parent!.SceneObject.Name);
    }

    [Fact]
    public void Creating_a_pool_under_a_taken_key_keeps_the_first_pool_and_its_sizes()
    {
        // Counts factory runs. If the second CreatePool call built its initial eight as well, the
        // count would be 10 instead of 2.
        var built = 0;
        var counted = new Template("Counted", () =>
        {
            built++;
            var obj = new SceneObject("counted");
            obj.AddComponent<Icon>();
            return obj;
        });

        _pools.CreatePool<Icon>(Pool.None, counted, 2, 10);
        _pools.CreatePool<Icon>(Pool.None, counted, 8, 10);

        Assert.Equal(2, built);
    }

    [Fact]
    public void Getting_another_component_type_from_a_pool_is_an_invalid_cast()
    {
        _pools.CreatePool<Icon>(Pool.None, Carrying<Icon>("Icon"), 1, 10);

        // The template does carry a Badge, so the cast fails because of the pool already stored
        // under the key, not because of the copy.
        Assert.Throws<InvalidCastException>(() => _pools.GetFromPool<Badge>(Pool.None, Carrying<Badge>("Badge")));
    }

    [Fact]
    public void Unregistered_keys_are_ignored_by_reset_and_destroy()
    {
        _pools.ResetPool(Pool.None);
        _pools.DestroyPool(Pool.None);

        Assert.False(_pools.HasPool(Pool.None));
    }

    [Fact]
    public void A_pool_made_by_returning_a_copy_hands_out_returned_copies_only()
    {
        // The key has no pool yet, so AddToPool makes one without a template. The first fetch gets
        // the stray back, and the second finds nothing idle and nothing to build from.
        var stray = new SceneObject("stray").AddComponent<Icon>();

        _pools.AddToPool(Pool.None, stray);

        Assert.Same(stray, _pools.GetFromPool<Icon>(Pool.None, Carrying<Icon>("Icon")));
        var error = Assert.Throws<InvalidOperationException>(() => _pools.GetFromPool<Icon>(Pool.None, Carrying<Icon>("Icon")));
        Assert.Contains("no template", error.Message);
    }

    [Fact]
    public void Destroying_a_pool_unregisters_it_and_a_destroyed_container_is_made_again()
    {
        var first = _pools.GetFromPool<Icon>(Pool.None, Carrying<Icon>("Icon"));
        var container = first.Transform.Parent!.Parent!.SceneObject;
        _pools.DestroyPool(Pool.None);
        // Removing the root as well forces the next fetch to make both a new root and a new pool.
        SceneObject.Destroy(container);
        _host.Step();

        var second = _pools.GetFromPool<Icon>(Pool.None, Carrying<Icon>("Icon"));

        Assert.True(first.SceneObject.IsDestroyed);
        Assert.NotSame(container, second.Transform.Parent!.Parent!.SceneObject);
        Assert.False(second.SceneObject.IsDestroyed);
    }

    public sealed class Icon : Component
    {
    }

    public sealed class Badge : Component
    {
    }
}
