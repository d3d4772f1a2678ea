/*
 * Checks which draws a DrawListBuilder puts in the opaque and transparent lists, in what order,
 * and when it merges them. Tests place plates with Add, fill a list from RenderWorld.Current and
 * read back each item's Source, Mesh and Material. Build uses a throwaway builder with batching
 * off, so that each plate keeps an item of its own. The batching tests hold on to one builder
 * instead, because it counts how long a renderer has rested from one fill to the next.
 */
using System.Numerics;
using Engine.Meshes;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

[Collection("Runtime")]
public sealed class DrawListTests : IDisposable
{
    private readonly Testing.TestHost _host = new();
    private readonly Camera _camera;

    public DrawListTests()
    {
        _camera = TestCameras.Framed();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A thin plate over the unit cell, a stand-in for any small mesh drawn many times.</summary>
    private static Mesh Plate() => MeshCache.Get("engine-tests:plate", () =>
    {
        // The inset of 0.035 on each side leaves a gap of 0.07 between plates in neighbouring
        // cells. The cache returns the same mesh for this key, and the batching test relies on
        // that when it compares references.
        var b = new MeshBuilder();
        b.AddPlate(new Vector3(0.035f, 0f, 0.035f), new Vector3(0.965f, 0.08f, 0.965f));
        return b.Build("Plate");
    });

    [Fact]
    public void Transparent_things_draw_after_opaque_ones_and_far_before_near()
    {
        var glass = new Material("Glass") { RenderMode = RenderMode.Transparent };
        var solid = new Material("Solid");
        // The plates differ only in z, where larger is farther from the camera. They are added as
        // near, far, middle, so that neither the order of creation nor its reverse can pass for
        // sorting.
        var near = Add("Near", glass, new Vector3(5, 0, 1));
        var far = Add("Far", glass, new Vector3(5, 0, 12));
        var middle = Add("Middle", glass, new Vector3(5, 0, 6));
        var opaque = Add("Opaque", solid, new Vector3(5, 0, 6));

        var list = Build();

        Assert.Equal([opaque], list.Opaque.Select(i => i.Source));
        Assert.Equal<object>([far, middle, near], list.Transparent.Select(i => i.Source));
    }

    [Fact]
    public void A_queue_nudge_beats_distance()
    {
        var glass = new Material("Glass") { RenderMode = RenderMode.Transparent };
        var shadows = new Material("Shadow") { RenderMode = RenderMode.Transparent };
        // Distance alone would give nudged (z 13), glass (z 12), shadow (z 1). Lowering the
        // shadow's queue by 100 and raising the last renderer's by 10 turns that order completely
        // around.
        shadows.Queue -= 100;
        var glassFar = Add("Glass", glass, new Vector3(5, 0, 12));
        var shadowNear = Add("Shadow", shadows, new Vector3(5, 0, 1));
        var nudgedRenderer = Add("Nudged", glass, new Vector3(5, 0, 13));
        nudgedRenderer.QueueOffset = 10;

        var order = Build().Transparent.Select(i => i.Source).ToList();

        Assert.Equal<object>([shadowNear, glassFar, nudgedRenderer], order);
    }

    [Fact]
    public void Opaque_things_draw_near_to_far()
    {
        var solid = new Material("Solid");
        // The far plate is created first, so creation order would fail here.
        var far = Add("Far", solid, new Vector3(5, 0, 12));
        var near = Add("Near", solid, new Vector3(5, 0, 1));

        Assert.Equal<object>([near, far], Build().Opaque.Select(i => i.Source));
    }

    [Fact]
    public void Inactive_objects_and_masked_layers_are_not_drawn()
    {
        var solid = new Material("Solid");
        // All three plates stand at the origin, so only the active flag and the layer can tell
        // them apart. The mask below clears bit 5 and leaves the other layers visible.
        var hidden = Add("Hidden", solid, Vector3.Zero);
        hidden.SceneObject.SetActive(false);
        var other = Add("OtherLayer", solid, Vector3.Zero);
        other.SceneObject.Layer = 5;
        _camera.CullingMask = ~(1u << 5);
        var shown = Add("Shown", solid, Vector3.Zero);

        Assert.Equal([shown], Build().Opaque.Select(i => i.Source));
    }

    [Fact]
    public void Resting_draws_of_one_look_become_one_batch_with_their_colours_in_the_vertices()
    {
        var tile = new Material("Tile");
        var builder = new DrawListBuilder();
        var tiles = new List<MeshRenderer>();
        for (var c = 0; c < 6; c++)
        {
            var r = Add($"Tile-{c}", tile, new Vector3(c, 0, 0));
            // Tiles 0, 2 and 4 are white and 1, 3 and 5 grey: differing override colours must not
            // keep draws of one material apart.
            r.Overrides.BaseColor = c % 2 == 0 ? Color.White : Color.Grey;
            tiles.Add(r);
        }
        // A different material keeps the gate out of the batch, which makes two items: the six
        // merged tiles and the gate.
        var lone = Add("Gate", new Material("Gate"), new Vector3(3, 0, 3));
        var list = new DrawList();

        // A new builder merges on its first fill; the waiting time applies to renderers that move
        // later.
        builder.Fill(list, RenderWorld.Current, _camera, 540, 960);

        Assert.Equal(2, list.Opaque.Count);
        var batch = list.Opaque.Single(i => !ReferenceEquals(i.Source, lone));
        Assert.Equal(Plate().VertexCount * 6, batch.Mesh!.VertexCount);
        // The colours now sit in the vertices, so the material has to be white or they would be
        // tinted twice.
        Assert.Equal(Color.White, batch.Material.BaseColor);
        Assert.Contains(batch.Mesh.Colors, c => c == Color.Grey);
        // Batch vertices are in world space: the sixth tile stands at x = 5, so the right edge is
        // 5 plus the plate's own.
        Assert.Equal(5f + Plate().BoundsMax.X, batch.Mesh.BoundsMax.X, 4);

        // A renderer that moves leaves the batch until it has rested; the batch is rebuilt without it.
        tiles[0].Transform.Position = new Vector3(0, 0, 5);
        builder.Fill(list, RenderWorld.Current, _camera, 540, 960);
        // Three items: the batch of the five tiles left, the moved tile on its own with the shared
        // plate mesh, and the gate.
        Assert.Equal(3, list.Opaque.Count);
        Assert.Contains(list.Opaque, i => ReferenceEquals(i.Source, tiles[0]) && ReferenceEquals(i.Mesh, Plate()));
        // No host frame runs in this loop, so rest is counted in fills. The 40 must stay above the
        // builder's settle time for the tile to be back in the batch.
        for (var frame = 0; frame < 40; frame++)
        {
            builder.Fill(list, RenderWorld.Current, _camera, 540, 960);
        }
        Assert.Equal(2, list.Opaque.Count);
    }

    [Fact]
    public void Cameras_draw_in_depth_order()
    {
        // The overlay is created before the background, so creation order does not match depth.
        // The framed camera keeps its default depth, which falls between -5 and 10.
        var overlay = new SceneObject("Overlay camera").AddComponent<Camera>();
        overlay.Depth = 10;
        var background = new SceneObject("Background camera").AddComponent<Camera>();
        background.Depth = -5;

        var lists = new DrawListBuilder().Build(RenderWorld.Current, 540, 960);

        Assert.Equal([background, _camera, overlay], lists.Select(l => l.Camera));
        // The main camera is the one of lowest depth here, not the one created first.
        Assert.Same(background, RenderWorld.Current.MainCamera);
    }

    [Fact]
    public void A_labels_text_and_a_live_particle_system_are_drawn_with_the_transparent_pass()
    {
        var label = new SceneObject("Label").AddComponent<TextLabel>();
        label.SetNumber(12);
        var burst = new SceneObject("Burst").AddComponent<Engine.Effects.ParticleSystem>();
        burst.Settings.Bursts.Add(new Engine.Effects.ParticleBurst(0f, 5));
        // No host frame runs between Play and Build, so the system has to give a draw item
        // straight away.
        burst.Play();

        var kinds = Build().Transparent.Select(i => i.Kind).ToList();

        Assert.Contains(DrawItemKind.Label, kinds);
        Assert.Contains(DrawItemKind.Particles, kinds);
    }

    [Fact]
    public void Renderers_outside_the_view_are_culled_and_come_back_when_they_return()
    {
        var solid = new Material("Solid");
        var shown = Add("Shown", solid, new Vector3(5, 0, 6));
        var away = Add("Away", solid, new Vector3(500, 0, 6));
        // With batching off each visible renderer is one item, so the list count can be checked
        // against LastCulled.
        var builder = new DrawListBuilder { Batching = false };
        var list = new DrawList();

        builder.Fill(list, RenderWorld.Current, _camera, 540, 960);
        Assert.Equal([shown], list.Opaque.Select(i => i.Source));
        Assert.Equal(1, builder.LastCulled);

        // The same builder is used again on purpose: a renderer it culled earlier must be tested
        // again once it moves.
        away.Transform.Position = new Vector3(6, 0, 6);
        builder.Fill(list, RenderWorld.Current, _camera, 540, 960);
        Assert.Equal(2, list.Opaque.Count);
        Assert.Equal(0, builder.LastCulled);
    }

    [Fact]
    public void Resting_transparent_draws_of_one_look_merge_in_order_unless_an_overlapping_draw_stands_between()
    {
        var shadow = new Material("Shadow") { RenderMode = RenderMode.Transparent };
        var glass = new Material("Glass") { RenderMode = RenderMode.Transparent };
        // Far to near along the board: two shadows, then a pane of glass just behind a third shadow, over it on screen.
        var far = Add("Far", shadow, new Vector3(2, 0, 12));
        var middle = Add("Middle", shadow, new Vector3(8, 0, 9));
        var pane = Add("Pane", glass, new Vector3(2, 0, 2.2f));
        var near = Add("Near", shadow, new Vector3(2, 0, 2));
        var builder = new DrawListBuilder();
        var list = new DrawList();

        builder.Fill(list, RenderWorld.Current, _camera, 540, 960);

        // The near shadow may not join the first merge: it would then draw before the glass it lies over.
        Assert.True(list.Transparent.Count == 3, Describe(list));
        Assert.Equal(2 * Plate().VertexCount, list.Transparent[0].Mesh!.VertexCount);
        Assert.Same(pane, list.Transparent[1].Source);
        Assert.Same(near, list.Transparent[2].Source);

        // With the glass elsewhere on screen (still between them in the order) all three shadows draw as one.
        pane.Transform.Position = new Vector3(11, 0, 4);
        for (var frame = 0; frame < DrawBatcher.SettleFrames + 1; frame++)
        {
            builder.Fill(list, RenderWorld.Current, _camera, 540, 960);
        }
        Assert.True(list.Transparent.Count == 2, Describe(list));
        var merged = list.Transparent.Single(i => !ReferenceEquals(i.Source, pane));
        Assert.Equal(3 * Plate().VertexCount, merged.Mesh!.VertexCount);
        // A merged item takes the source and the place of its farthest member. The near shadow is
        // thus drawn before the pane, which is allowed because the two do not overlap.
        Assert.Same(far, merged.Source);
        Assert.Same(pane, list.Transparent[1].Source);
        _ = middle;
    }

    private MeshRenderer Add(string name, Material material, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Plate();
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// Reads the mesh of each transparent item, so it suits only lists without items that lack one.
    /// </summary>
    private static string Describe(DrawList list) =>
        string.Join(", ", list.Transparent.Select(i => $"{i.Source.Name}:{i.Mesh!.VertexCount}"));

    /// <summary>
    /// Batching is off unless asked for, since merging would hide the individual sources that the
    /// order tests compare.
    /// </summary>
    private DrawList Build(bool batching = false)
    {
        var list = new DrawList();
        new DrawListBuilder { Batching = batching }.Fill(list, RenderWorld.Current, _camera, 540, 960);
        return list;
    }
}
