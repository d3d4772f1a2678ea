/*
 * Checks a single Pool directly: how it fills, hands out, takes back, caps and destroys its
 * copies. Each test builds its pool under _parent from the Tile template, whose factory counts its
 * runs in _built, so a test can tell a reused copy from a new one. A copy is either idle or
 * active, and Get, Add, Reset and RemoveLast move it between the two. The host is stepped before a
 * test reads IsDestroyed.
 */
using Engine;
using Engine.Assets;
using QVKit.Pools;
using Testing;

namespace Tintora.Tests.Kit.Pools;

public sealed class PoolTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Transform _parent;
    /// <summary>
    /// Includes the copies built for a pool's initial fill, and also numbers the object names.
    /// </summary>
    private int _built;

    public PoolTests()
    {
        _parent = new SceneObject("parent").Transform;
        // Nothing is built here. The factory runs when a pool needs a copy, so _built is still 0
        // when a test starts.
        Tile = new Template("Tile", () =>
        {
            _built++;
            var obj = new SceneObject($"tile {_built}");
            obj.AddComponent<Marker>();
            return obj;
        });
    }

    private Template Tile { get; }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The expected count is the initial size held between 0 and the maximum: 20 with a maximum of
    /// 10 gives 10, and -3 gives 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(9, 10, 9)]
    [InlineData(20, 10, 10)]
    [InlineData(0, 10, 0)]
    [InlineData(-3, 10, 0)]
    public void A_new_pool_holds_its_initial_size_capped_at_its_maximum(int initial, int max, int idle)
    {
        var pool = new Pool<Marker>(_parent, Tile, initial, max);

        Assert.Equal(idle, pool.IdleCount);
        Assert.Equal(idle, _built);
        Assert.Equal(idle, pool.Container.ChildCount);
        Assert.All(pool.Container.Children, c => Assert.False(c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_container_sits_under_the_parent_named_after_the_template()
    {
        // The parent is moved and scaled so that the checks below show the container has neutral
        // local values of its own and does not compensate for its parent.
        _parent.LocalPosition = new System.Numerics.Vector3(5, 6, 7);
        _parent.LocalScale = new System.Numerics.Vector3(2, 2, 2);

        var pool = new Pool<Marker>(_parent, Tile, 0, 10);

        Assert.Same(_parent, pool.Container.Parent);
        Assert.Equal("Tile", pool.Container.SceneObject.Name);
        Assert.Equal(System.Numerics.Vector3.Zero, pool.Container.LocalPosition);
        Assert.Equal(System.Numerics.Vector3.One, pool.Container.LocalScale);
    }

    [Fact]
    public void Get_on_an_empty_pool_builds_exactly_one_copy_and_hands_it_out_deactivated()
    {
        var pool = new Pool<Marker>(_parent, Tile, 0, 10);

        var copy = pool.Get();

        Assert.Equal(1, _built);
        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.Same(pool.Container, copy.Transform.Parent);
        Assert.Equal(1, pool.ActiveCount);
        Assert.Equal(0, pool.IdleCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fifteen_copies_coming_back_to_a_pool_of_ten_leave_ten_and_destroy_the_oldest(bool oneByOne)
    {
        var pool = new Pool<Marker>(_parent, Tile, 0, 10);
        var copies = Enumerable.Range(0, 15).Select(_ => pool.Get()).ToList();
        // Copies are handed out inactive, so they are switched on here. Otherwise the check that
        // the surviving ten are inactive would prove nothing about the return.
        foreach (var copy in copies)
        {
            copy.SceneObject.SetActive(true);
        }

        // Add returns the copies singly in the order they were handed out, and Reset returns all
        // active ones at once. Both must drop the first 15 - 10 = 5 and keep the later ten.
        if (oneByOne)
        {
            copies.ForEach(pool.Add);
        }
        else
        {
            pool.Reset();
        }
        _host.Step();

        Assert.Equal(10, pool.IdleCount);
        Assert.Equal(0, pool.ActiveCount);
        Assert.All(copies.Take(5), c => Assert.True(c.SceneObject.IsDestroyed));
        Assert.All(copies.Skip(5), c => Assert.False(c.SceneObject.IsDestroyed || c.SceneObject.ActiveSelf));
        // No copy was idle during the fifteen fetches, so each built one. Returning them builds
        // nothing.
        Assert.Equal(15, _built);
    }

    [Fact]
    public void An_idle_copy_is_reused_before_a_new_one_is_built()
    {
        var pool = new Pool<Marker>(_parent, Tile, 0, 10);
        var first = pool.Get();
        pool.Add(first);

        Assert.Same(first, pool.Get());
        Assert.Equal(1, _built);
    }

    [Fact]
    public void Returning_a_copy_that_is_already_idle_does_not_queue_it_twice()
    {
        var pool = new Pool<Marker>(_parent, Tile, 0, 10);
        var copy = pool.Get();

        pool.Add(copy);
        pool.Add(copy);

        // IdleCount alone could hide a double entry, so two fetches follow. Had the copy been
        // queued twice, both would return the same object to two users.
        Assert.Equal(1, pool.IdleCount);
        var a = pool.Get();
        var b = pool.Get();
        Assert.NotSame(a, b);
    }

    [Fact]
    public void A_foreign_copy_becomes_an_idle_copy_of_the_pool_keeping_its_world_placement()
    {
        // With the parent at x = 3, keeping the world x of 10 means the local x must become 7. A
        // move that kept local values would end at 13.
        _parent.LocalPosition = new System.Numerics.Vector3(3, 0, 0);
        var pool = new Pool<Marker>(_parent, Tile, 0, 10);
        var stranger = new SceneObject("stranger").AddComponent<Marker>();
        stranger.Transform.Position = new System.Numerics.Vector3(10, 1, 2);

        pool.Add(stranger);

        Assert.Same(pool.Container, stranger.Transform.Parent);
        Assert.False(stranger.SceneObject.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(10, 1, 2), stranger.Transform.Position);
        Assert.Same(stranger, pool.Get());
    }

    [Fact]
    public void Remove_last_takes_back_the_copy_handed_out_last()
    {
        var pool = new Pool<Marker>(_parent, Tile, 0, 10);
        var first = pool.Get();
        var last = pool.Get();

        // The copy goes back to idle and is not destroyed, so the next Get returns that same
        // object while the first copy stays active.
        pool.RemoveLast();

        Assert.Equal(1, pool.ActiveCount);
        Assert.Same(last, pool.Get());
        Assert.NotSame(first, last);
    }

    [Fact]
    public void A_copy_destroyed_by_its_user_is_never_handed_out_again()
    {
        var pool = new Pool<Marker>(_parent, Tile, 0, 10);
        var copy = pool.Get();
        // The copy is destroyed while the pool still has it handed out. Reset must drop it instead
        // of making it idle, or the next Get would return a dead object.
        SceneObject.Destroy(copy.SceneObject);
        _host.Step();

        pool.Reset();

        Assert.Equal(0, pool.IdleCount);
        Assert.NotSame(copy, pool.Get());
    }

    [Fact]
    public void Destroying_the_pool_destroys_its_container_with_every_copy()
    {
        // One of the three copies is handed out first. It stays under the container while active,
        // so it is destroyed along with the idle ones.
        var pool = new Pool<Marker>(_parent, Tile, 3, 10);
        var handedOut = pool.Get();

        pool.Destroy();
        _host.Step();

        Assert.True(pool.Container.SceneObject.IsDestroyed);
        Assert.True(handedOut.SceneObject.IsDestroyed);
        Assert.Equal(0, pool.IdleCount);
    }

    [Fact]
    public void A_template_without_the_pooled_component_is_refused_by_name()
    {
        // The factory adds no Marker. The constructor itself throws, and the message carries the
        // template's name so the faulty asset can be found.
        var bare = new Template("Bare", () => new SceneObject("bare"));

        var error = Assert.Throws<InvalidOperationException>(() => new Pool<Marker>(_parent, bare, 1, 10));

        Assert.Contains("Bare", error.Message);
    }

    public sealed class Marker : Component
    {
    }
}
