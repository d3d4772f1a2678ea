/*
 * Checks how a renderer's look is put together from a shared Material, the private copy that a
 * fade brings in, and the renderer's own Overrides. Some tests read EffectiveMaterial or resolve
 * it directly, others go through Build and look at the material that arrives on the draw item. The
 * rule behind them is that a change meant for one renderer leaves the shared material, and so its
 * neighbours, untouched.
 */
using System.Numerics;
using Engine.Meshes;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

[Collection("Runtime")]
public sealed class MaterialTests : IDisposable
{
    private readonly Testing.TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_fade_never_writes_into_the_shared_material()
    {
        var shared = new Material("Block") { BaseColor = Color.FromHex("#FF8A24") };
        var fading = NewRenderer(shared);
        var other = NewRenderer(shared);

        // The sweep ends at 0, so the checks below find alpha 0 on the fading renderer's copy
        // while the shared material still has 1.
        foreach (var alpha in new[] { 1f, 0.8f, 0.5f, 0.2f, 0f })
        {
            fading.FadeAlpha = alpha;
        }

        Assert.Equal(RenderMode.Opaque, shared.RenderMode);
        Assert.Equal(1f, shared.BaseColor.A);
        Assert.Same(shared, other.EffectiveMaterial);
        Assert.NotSame(shared, fading.EffectiveMaterial);
        Assert.Equal(RenderMode.Transparent, fading.EffectiveMaterial!.RenderMode);
        Assert.Equal(0f, fading.EffectiveMaterial.BaseColor.A);
    }

    [Fact]
    public void A_fading_renderer_draws_in_the_transparent_pass_and_its_neighbour_stays_opaque()
    {
        var shared = new Material("Block");
        var fading = NewRenderer(shared, new Vector3(0, 0, 3));
        var other = NewRenderer(shared, new Vector3(0, 0, 4));
        fading.FadeAlpha = 0.5f;

        var list = Build();

        // Both renderers share one material, so the pass is decided per renderer and not by the
        // material they were given.
        Assert.Contains(list.Transparent, i => ReferenceEquals(i.Source, fading));
        Assert.Contains(list.Opaque, i => ReferenceEquals(i.Source, other));
        var drawn = list.Transparent.Single(i => ReferenceEquals(i.Source, fading));
        Assert.Equal(0.5f, drawn.Material.BaseColor.A, 4);
    }

    [Fact]
    public void Overrides_colour_one_renderer_and_keep_the_fade_alpha()
    {
        var shared = new Material("Block") { BaseColor = Color.White };
        var renderer = NewRenderer(shared);
        renderer.Overrides.BaseColor = Color.FromHex("#2F7BFF");
        renderer.Overrides.EmissionColor = new Color(0.1f, 0.1f, 0.1f);
        renderer.FadeAlpha = 0.25f;

        // The override supplies the colour but not the alpha: blue comes out as 1 from the hex
        // value, while alpha stays at the fade's 0.25.
        var resolved = ResolvedMaterial.Resolve(renderer.EffectiveMaterial!, renderer.Overrides);

        Assert.Equal(Color.FromHex("#2F7BFF").B, resolved.BaseColor.B, 4);
        Assert.Equal(0.25f, resolved.BaseColor.A, 4);
        Assert.Equal(0.1f, resolved.EmissionColor.R, 4);
        Assert.Equal(Color.White, shared.BaseColor);
    }

    [Fact]
    public void Going_back_to_the_shared_material_drops_the_fade()
    {
        var shared = new Material("Gate");
        var renderer = NewRenderer(shared);
        renderer.FadeAlpha = 0.2f;
        // Reverting undoes two things, the private copy and the fade value. With only the copy
        // dropped, FadeAlpha would still read 0.2.
        renderer.RevertToSharedMaterial();

        Assert.Same(shared, renderer.EffectiveMaterial);
        Assert.Equal(1f, renderer.FadeAlpha);
    }

    [Fact]
    public void Making_a_copy_transparent_keeps_its_queue_nudge()
    {
        var material = new Material("Nudged");
        // The nudge is relative to the queue the material starts with, so it must be carried over
        // as +5 on the transparent queue and not as an absolute number.
        material.Queue += 5;
        material.MakeTransparent();
        Assert.Equal(RenderQueue.Transparent + 5, material.Queue);
    }

    [Fact]
    public void A_clip_plane_cuts_what_lies_past_the_gate_line()
    {
        // The side the normal points to is cut. With normal -Z through the origin, z = -0.1 lies
        // 0.1 along the normal and is cut, while z = 0.1 lies behind it and stays.
        var clip = new ClipPlane(new Vector3(0, 0, 0), -Vector3.UnitZ);
        Assert.True(clip.Cuts(new Vector3(3, 0.2f, -0.1f)));
        Assert.False(clip.Cuts(new Vector3(3, 0.2f, 0.1f)));
    }

    [Fact]
    public void A_renderer_clip_plane_and_texture_offset_reach_the_draw()
    {
        var renderer = NewRenderer(new Material("Glass") { RenderMode = RenderMode.Transparent, Texture = TextureFactory.GlassSweep() });
        renderer.Overrides.ClipPlane = new ClipPlane(new Vector3(0, 0, 1), Vector3.UnitZ);
        renderer.Overrides.TilingOffset = new Vector4(1, 1, -1.2f, 0);
        renderer.Overrides.CullMode = CullMode.Front;

        var item = Build().Transparent.Single();

        Assert.True(item.Material.HasClipPlane);
        // The plane is packed as its normal followed by minus the dot product of normal and point:
        // (0, 0, 1) and -(1 × 1) = -1.
        Assert.Equal(new Vector4(0, 0, 1, -1), item.Material.ClipPlane);
        Assert.Equal(-1.2f, item.Material.TilingOffset.Z);
        Assert.Equal(CullMode.Front, item.Material.CullMode);
        // Repeated calls to GlassSweep return the same texture, so comparing references works.
        Assert.Same(TextureFactory.GlassSweep(), item.Material.Texture);
    }

    /// <summary>
    /// Creates a camera of its own on each call and takes a snapshot, so renderers must be fully
    /// set up before it runs.
    /// </summary>
    private static DrawList Build()
    {
        var camera = TestCameras.Framed();
        var list = new DrawList();
        new DrawListBuilder().Fill(list, RenderWorld.Current, camera, 540, 960);
        return list;
    }

    private static MeshRenderer NewRenderer(Material material, Vector3? position = null)
    {
        var obj = new SceneObject("Block");
        obj.Transform.Position = position ?? Vector3.Zero;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshCache.Slab(ShapeMask.Rectangle(1, 1), new SlabStyle(0.42f, 0.045f, 0.13f));
        renderer.SharedMaterial = material;
        return renderer;
    }
}
