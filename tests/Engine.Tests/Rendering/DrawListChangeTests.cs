/*
 * Checks that a DrawListBuilder reused from frame to frame draws the same geometry as one created
 * on the spot, whatever changed in between. The constructor lays out one scene of opaque tiles,
 * transparent panes, parented children and a morphing plate. A test settles its builder until
 * resting draws may merge, makes a change through Apply or directly, fills again, and compares
 * lists as text through Drawn, which does not depend on batching. Another test reads LastRefreshed
 * to see how many renderers a fill looked at. All builders read RenderWorld.Current, so the order
 * of their fills matters.
 */
using System.Numerics;
using Engine.Meshes;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>
/// The draw list refreshes only the renderers that reported a change: every kind of change must reach it, so after
/// each one the kept list draws exactly what a list built from nothing draws.
/// </summary>
[Collection("Runtime")]
public sealed class DrawListChangeTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host stands first: the camera below already
    /// creates a scene object.
    /// </summary>
    private readonly Testing.TestHost _host = new();
    private readonly Camera _camera = TestCameras.Framed();
    private readonly Material _tile = new("Tile");
    private readonly Material _glass = new("Glass") { RenderMode = RenderMode.Transparent };
    private readonly Material _other = new("Other");
    /// <summary>
    /// Grandparent, parent and children form a three-level chain, so a move at the top has to reach
    /// renderers two levels down.
    /// </summary>
    private readonly Transform _grandparent;
    private readonly Transform _parent;
    private readonly List<MeshRenderer> _children = [];
    private readonly List<MeshRenderer> _tiles = [];
    private readonly List<MeshRenderer> _panes = [];
    private readonly MorphRenderer _morph;
    private readonly Transform _elsewhere;

    public DrawListChangeTests()
    {
        _grandparent = new SceneObject("Grandparent").Transform;
        _grandparent.Position = new Vector3(1, 0, 1);
        _parent = new SceneObject("Parent", parent: _grandparent).Transform;
        // The parent lands at world (2, 0, 3), which puts child i at (2 + i, 0, 3).
        _parent.LocalPosition = new Vector3(1, 0, 2);
        for (var i = 0; i < 3; i++)
        {
            var child = Add($"Child-{i}", _tile, new Vector3(i, 0, 0), _parent);
            // The grey override keeps the children apart in colour from the tiles, although both
            // use the same material.
            child.Overrides.BaseColor = Color.Grey;
            _children.Add(child);
        }
        for (var c = 0; c < 5; c++)
        {
            _tiles.Add(Add($"Tile-{c}", _tile, new Vector3(c + 4, 0, 6), null));
            _panes.Add(Add($"Pane-{c}", _glass, new Vector3(c + 4, 0.2f, 9), null));
        }
        // A mesh of its own, so it can change in place without touching the others.
        _tiles[0].Mesh = Plate().Clone("Own plate");
        _morph = new SceneObject("Morph").AddComponent<MorphRenderer>();
        _morph.SourceMesh = Lifting(Plate());
        _morph.SharedMaterial = _other;
        _morph.Transform.Position = new Vector3(9, 0, 2);
        _elsewhere = new SceneObject("Elsewhere").Transform;
        _elsewhere.Position = new Vector3(7, 0, 11);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each name must match a case in Apply, which throws on an unknown one; a new kind of change
    /// needs an entry in both places.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "grandparent moves", "parent turns", "child reparented", "override colour", "shared material colour",
        "shared material made transparent", "shared material replaced", "mesh replaced", "mesh changed in place",
        "layer masked", "object deactivated", "object reactivated", "renderer disabled", "object destroyed", "fade",
        "queue nudge", "morph weight", "renderer added under a moving parent",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void After_a_change_the_kept_list_draws_what_a_fresh_list_draws(string change)
    {
        var kept = new DrawListBuilder();
        var list = new DrawList();
        Settle(kept, list);

        Apply(change);
        _host.RunFrames(1);
        // The kept builder fills before Fresh does. A fill takes the pending changes, and a
        // builder that missed a batch looks at everything, which would hide a change that was
        // never reported.
        kept.Fill(list, RenderWorld.Current, _camera, 540, 960);
        Assert.Equal(Drawn(Fresh()), Drawn(list));

        // And once the changed draws have rested long enough to be merged again.
        Settle(kept, list);
        Assert.Equal(Drawn(Fresh()), Drawn(list));
    }

    [Fact]
    public void A_frame_where_nothing_changed_looks_at_no_renderer_and_a_move_only_at_what_it_moved()
    {
        var builder = new DrawListBuilder();
        var list = new DrawList();
        Settle(builder, list);

        builder.Fill(list, RenderWorld.Current, _camera, 540, 960);
        Assert.Equal(0, builder.LastRefreshed);

        _parent.LocalPosition += new Vector3(0, 0, 1);
        builder.Fill(list, RenderWorld.Current, _camera, 540, 960);
        // Only the three children hang under the parent, so the expected count is 3 out of the
        // scene's 3 + 5 + 5 + 1 = 14 renderers.
        Assert.Equal(_children.Count, builder.LastRefreshed);

        // A camera that moves looks at everything again.
        _camera.Transform.Position += new Vector3(0.5f, 0, 0);
        builder.Fill(list, RenderWorld.Current, _camera, 540, 960);
        Assert.Equal(RenderWorld.Current.Renderers.Count, builder.LastRefreshed);
    }

    [Fact]
    public void A_second_builder_on_the_same_world_misses_no_change()
    {
        var first = new DrawListBuilder();
        var second = new DrawListBuilder();
        var a = new DrawList();
        var b = new DrawList();
        Settle(first, a);
        Settle(second, b);

        // The first builder takes the change; the second must notice it missed a batch and look at everything.
        _grandparent.Position += new Vector3(2, 0, 0);
        first.Fill(a, RenderWorld.Current, _camera, 540, 960);
        second.Fill(b, RenderWorld.Current, _camera, 540, 960);

        Assert.Equal(Drawn(Fresh()), Drawn(a));
        Assert.Equal(Drawn(Fresh()), Drawn(b));
    }

    /// <summary>
    /// Makes one named change and leaves the frame and the fill to the caller, except for the
    /// reactivation case, which needs a frame in the middle.
    /// </summary>
    private void Apply(string change)
    {
        switch (change)
        {
            case "grandparent moves":
                _grandparent.Position += new Vector3(0.5f, 0, 1.5f);
                break;
            case "parent turns":
                _parent.LocalEulerAngles = new Vector3(0, 30, 0);
                break;
            case "child reparented":
                // The child keeps its local (1, 0, 0), so it jumps from world (3, 0, 3) to (8, 0,
                // 11).
                _children[1].Transform.SetParent(_elsewhere, worldPositionStays: false);
                break;
            case "override colour":
                _tiles[2].Overrides.BaseColor = Color.Black;
                break;
            case "shared material colour":
                // Shows on the tiles only: the children use this material too, but their grey
                // override replaces its base colour.
                _tile.BaseColor = new Color(0.2f, 0.6f, 0.9f);
                break;
            case "shared material made transparent":
                // Moves eight renderers, three children and five tiles, from the opaque list to
                // the transparent one.
                _tile.RenderMode = RenderMode.Transparent;
                break;
            case "shared material replaced":
                _tiles[1].SharedMaterial = _other;
                break;
            case "mesh replaced":
                _tiles[3].Mesh = Plate(0.5f);
                break;
            case "mesh changed in place":
                var mesh = _tiles[0].Mesh!;
                // The renderer still holds the same mesh reference, so the edit is announced by
                // MarkChanged and not by an assignment.
                mesh.Positions[0] += new Vector3(0, 0.3f, 0);
                mesh.MarkChanged();
                break;
            case "layer masked":
                _tiles[0].SceneObject.Layer = 5;
                _panes[0].SceneObject.Layer = 5;
                // The mask clears bit 5 alone: tile 0 and pane 0 vanish, while tile 4 changes to
                // layer 6 and must still be drawn.
                _camera.CullingMask = ~(1u << 5);
                _tiles[4].SceneObject.Layer = 6;
                break;
            case "object deactivated":
                _parent.SceneObject.SetActive(false);
                break;
            case "object reactivated":
                _parent.SceneObject.SetActive(false);
                _host.RunFrames(1);
                // Fills a throwaway list while the parent is off. The kept builder is not filled
                // in that time, so it has to cope with a deactivation it never saw.
                Fresh();
                _parent.SceneObject.SetActive(true);
                break;
            case "renderer disabled":
                _panes[2].Enabled = false;
                break;
            case "object destroyed":
                SceneObject.Destroy(_panes[1].SceneObject);
                SceneObject.Destroy(_tiles[1].SceneObject);
                break;
            case "fade":
                // A fade also changes the pass: the tile leaves the opaque list for the
                // transparent one.
                _tiles[2].FadeAlpha = 0.4f;
                break;
            case "queue nudge":
                _panes[3].QueueOffset = 5;
                break;
            case "morph weight":
                // Weight 60 of 100 raises each vertex of the plate by 0.6.
                _morph.SetBlendShapeWeight(0, 60f);
                break;
            case "renderer added under a moving parent":
                // The new child is added and its parent moved before the next fill, so it must
                // turn up at (3, 0, 4) and not at (2, 0, 4).
                Add("Late child", _tile, new Vector3(0, 0, 1), _parent);
                _parent.LocalPosition += new Vector3(1, 0, 0);
                break;
            default:
                throw new ArgumentException(change);
        }
    }

    /// <summary>
    /// Fills once more than SettleFrames, because the loop includes its upper bound, so that draws
    /// at rest are ready to merge on return.
    /// </summary>
    private void Settle(DrawListBuilder builder, DrawList list)
    {
        for (var frame = 0; frame <= DrawBatcher.SettleFrames; frame++)
        {
            _host.RunFrames(1);
            builder.Fill(list, RenderWorld.Current, _camera, 540, 960);
        }
    }

    /// <summary>
    /// A new builder has no history to rely on, so its result serves as the reference. It may merge
    /// draws on this very first fill, which is why lists are compared through Drawn and not item by
    /// item.
    /// </summary>
    private DrawList Fresh()
    {
        var list = new DrawList();
        new DrawListBuilder().Fill(list, RenderWorld.Current, _camera, 540, 960);
        return list;
    }

    /// <summary>
    /// What a list puts on screen, whatever its batching: each pass's vertices in world space with their colour and
    /// material, sorted, so merged and single draws of the same things compare equal.
    /// </summary>
    private static string Drawn(DrawList list) =>
        "opaque:\n" + Vertices(list.Opaque) + "\ntransparent:\n" + Vertices(list.Transparent);

    private static string Vertices(List<DrawItem> items)
    {
        var lines = new List<string>();
        foreach (var item in items)
        {
            var mesh = item.Mesh!;
            for (var v = 0; v < mesh.VertexCount; v++)
            {
                var p = Vector3.Transform(mesh.Positions[v], item.World);
                // A merged mesh carries its colours in the vertices under a white material, while
                // a single draw has the colour in its material. The product is the same for both.
                var c = mesh.Colors[v] * item.Material.BaseColor;
                // Dropping the instance suffix lets a renderer's own copy compare equal to its
                // source material, and the rounding absorbs small float differences between baked
                // and transformed positions.
                lines.Add($"{item.Material.Source.Name.Replace(" (instance)", "")} q{item.Queue} ({p.X:F3} {p.Y:F3} {p.Z:F3}) ({c.R:F2} {c.G:F2} {c.B:F2} {c.A:F2})");
            }
        }
        // Sorting takes draw order out of the comparison; the pass and the queue number are what
        // remains of it.
        lines.Sort(StringComparer.Ordinal);
        return string.Join("\n", lines);
    }

    private static MeshRenderer Add(string name, Material material, Vector3 position, Transform? parent)
    {
        var obj = new SceneObject(name, parent: parent);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Plate();
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// The size is part of the cache key, so each size gets its own mesh. The default 0.93 gives an
    /// inset of 0.035 and a plate from 0.035 to 0.965; 0.5 gives 0.25 to 0.75.
    /// </summary>
    private static Mesh Plate(float size = 0.93f) => MeshCache.Get($"engine-tests:change-plate-{size}", () =>
    {
        var b = new MeshBuilder();
        var inset = (1f - size) / 2f;
        b.AddPlate(new Vector3(inset, 0f, inset), new Vector3(1f - inset, 0.08f, 1f - inset));
        return b.Build("Plate");
    });

    private static Mesh Lifting(Mesh plate)
    {
        // One unit up for each vertex, so full weight lifts the whole plate by 1. The arrays are
        // copied below to keep the cached plate apart from the morph's source.
        var lift = Enumerable.Repeat(new Vector3(0, 1, 0), plate.VertexCount).ToArray();
        return new Mesh("Lifting plate", plate.Positions.ToArray(), plate.Normals.ToArray(), plate.Uvs.ToArray(), plate.Colors.ToArray(), plate.Indices.ToArray())
        {
            BlendShapes = [new BlendShape("Lift", lift, new Vector3[plate.VertexCount])],
        };
    }
}
