/*
 * Casts rays at cubes and spheres and sends pointer input through a camera to check what gets hit
 * and who is told. Down and Cast form the ray path: a vertical ray from y = 50 goes to
 * PhysicsWorld.Current, which finds the colliders of objects the test has just created. The
 * pointer test instead drives the host's pointer frame by frame, and Recorder components list the
 * callbacks in order. As the physics world is reached through a static property, the class shares
 * the "Runtime" collection, whose classes xUnit doesn't run in parallel.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Physics;

[Collection("Runtime")]
public sealed class PhysicsWorldTests : IDisposable
{
    private readonly Testing.TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Ray Down(float x, float z) => new(new Vector3(x, 50f, z), -Vector3.UnitY);

    /// <summary>
    /// The default mask has its 32 bits set, so no layer is filtered out unless a test passes its
    /// own mask.
    /// </summary>
    private static bool Cast(Ray ray, out RaycastHit hit, uint mask = uint.MaxValue) => PhysicsWorld.Current.Raycast(ray, out hit, layerMask: mask);

    [Fact]
    public void A_ray_reports_the_nearest_of_the_colliders_it_passes_through()
    {
        var low = Primitives.CreateCube("Low");
        var high = Primitives.CreateCube("High");
        high.Transform.LocalPosition = new Vector3(0f, 5f, 0f);

        Assert.True(Cast(Down(0.2f, 0.2f), out var hit));

        Assert.Same(high, hit.SceneObject);
        // The upper cube is centred at y = 5 with half height 0.5, so its top is at 5.5 and the
        // distance is 50 - 5.5 = 44.5.
        Assert.Equal(44.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0.2f, 5.5f, 0.2f), hit.Point);
        Assert.NotSame(low, hit.SceneObject);
    }

    [Fact]
    public void A_collider_turns_and_scales_with_its_object()
    {
        var plank = Primitives.CreateCube("Plank");
        plank.Transform.LocalScale = new Vector3(10f, 1f, 1f);
        plank.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);

        // Turned a quarter about y, the long side runs along z.
        Assert.True(Cast(Down(0f, 4.5f), out _));
        // After the turn the plank reaches 5 along z but 0.5 along x, so 4.5 hits on one axis and
        // misses on the other.
        Assert.False(Cast(Down(4.5f, 0f), out _));
    }

    [Fact]
    public void A_sphere_is_hit_inside_its_radius_and_missed_past_it()
    {
        var ball = Primitives.CreateSphere("Ball");
        ball.Transform.LocalScale = new Vector3(4f);

        Assert.True(Cast(Down(1.9f, 0f), out var hit));
        // Scale 4 gives a radius of 2. At x = 1.9 the surface is √(4 - 3.61) ≈ 0.62 high, so the
        // ray travels about 49.38.
        Assert.Equal(50f - MathF.Sqrt(4f - 1.9f * 1.9f), hit.Distance, 2);
        Assert.False(Cast(Down(2.1f, 0f), out _));
    }

    [Fact]
    public void Disabled_inactive_and_masked_out_colliders_are_never_hit()
    {
        var cube = Primitives.CreateCube("Cube");
        cube.Layer = RenderLayers.LevelEditor;

        Assert.False(Cast(Down(0f, 0f), out _, RenderLayers.AllExcept(RenderLayers.LevelEditor)));
        Assert.True(Cast(Down(0f, 0f), out _, RenderLayers.GetMask("LevelEditor")));
        // The collider is switched on again before the object is deactivated, so the last miss can
        // be due to the inactive object alone.
        cube.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(Cast(Down(0f, 0f), out _));
        cube.GetComponent<BoxCollider>()!.Enabled = true;
        cube.SetActive(false);
        Assert.False(Cast(Down(0f, 0f), out _));
    }

    [Fact]
    public void Layer_names_map_to_fixed_layers_and_an_unknown_name_is_refused()
    {
        Assert.Equal(RenderLayers.LevelEditor, RenderLayers.NameToLayer("LevelEditor"));
        Assert.Equal("LevelEditor", RenderLayers.LayerToName(RenderLayers.LevelEditor));
        // The lookup of one name reports an unknown one as -1, while GetMask throws, as -1 is no
        // usable bit position.
        Assert.Equal(-1, RenderLayers.NameToLayer("Nowhere"));
        Assert.Equal((1u << RenderLayers.Default) | (1u << RenderLayers.LevelEditor), RenderLayers.GetMask("Default", "LevelEditor"));
        Assert.Throws<ArgumentException>(() => RenderLayers.GetMask("Nowhere"));
    }

    [Fact]
    public void The_pointer_presses_moves_releases_and_clicks_the_collider_under_it_and_tells_it_when_it_comes_and_goes()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Projection = ProjectionKind.Orthographic;
        camera.OrthographicSize = 5f;
        camera.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
        // A pitch of 90 degrees turns the camera's forward from +z to straight down, onto the
        // cubes below it.
        camera.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        camera.SceneObject.AddComponent<ColliderPointerInput>();
        var left = Primitives.CreateCube("Left");
        left.Transform.LocalPosition = new Vector3(-2f, 0f, 0f);
        var right = Primitives.CreateCube("Right");
        right.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        var leftEvents = left.AddComponent<Recorder>().Events;
        var rightEvents = right.AddComponent<Recorder>().Events;
        // Projects an object's centre to pixels and drops the depth, which the pointer calls don't
        // take.
        Vector2 ScreenOf(SceneObject obj)
        {
            var p = camera.WorldToScreenPoint(obj.Transform.Position);
            return new Vector2(p.X, p.Y);
        }

        _host.PointerMove(ScreenOf(left));
        _host.RunFrames(2);
        _host.PointerDown(ScreenOf(left));
        _host.RunFrames(1);
        // Three pixels keep the pointer on the same cube, so the release that follows still counts
        // as a click.
        _host.PointerMove(ScreenOf(left) + new Vector2(3f, 0f));
        _host.RunFrames(1);
        _host.PointerUp();
        _host.RunFrames(1);
        _host.PointerDown(ScreenOf(left));
        _host.RunFrames(1);
        // This time the pointer leaves the pressed cube while the button is down.
        _host.PointerMove(ScreenOf(right));
        _host.RunFrames(1);
        _host.PointerUp();
        _host.RunFrames(1);

        // The first press ends in "click". In the second, the left cube still gets "move" and "up"
        // after "exit", because the press began on it, but no "click", as the release happens
        // elsewhere.
        Assert.Equal(["enter", "down", "move", "up", "click", "down", "exit", "move", "up"], leftEvents);
        // The right cube learns that the pointer arrived, but not of a release whose press it
        // didn't receive.
        Assert.Equal(["enter"], rightEvents);
    }

    /// <summary>
    /// The callbacks append to one list, so the test can compare their order as well as their
    /// number.
    /// </summary>
    private sealed class Recorder : Component, IColliderPointerHandler
    {
        public List<string> Events { get; } = [];

        public void OnColliderPointerDown(ColliderPointerEvent e) => Events.Add("down");

        public void OnColliderPointerUp(ColliderPointerEvent e) => Events.Add("up");

        public void OnColliderPointerMove(ColliderPointerEvent e) => Events.Add("move");

        public void OnColliderPointerEnter(ColliderPointerEvent e) => Events.Add("enter");

        public void OnColliderPointerExit(ColliderPointerEvent e) => Events.Add("exit");

        public void OnColliderPointerClick(ColliderPointerEvent e) => Events.Add("click");
    }
}
