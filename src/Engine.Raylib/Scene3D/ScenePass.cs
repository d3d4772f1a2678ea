/*
 * Draw picks a set of draw lists, either built from the RenderWorld or reused on a bare frame,
 * paints one backdrop, and hands each list to DrawCamera. DrawCamera loads the camera's matrices,
 * then draws meshes directly through DrawMesh and labels, particles and trails through rlgl's
 * batch. Because batched vertices take the matrices and state current at flush time, the batch is
 * flushed before such changes. The _cull and _blend fields mirror the GPU state, so changes go
 * through SetCull and SetBlend. Draw restores the 2-D state at the end, even after an exception.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Effects;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Scene3D;

/// <summary>
/// Draws the 3-D scene of every camera, lowest depth first, before the UI: the backdrop, the opaque pass, then the
/// transparent pass back to front (meshes, labels, particles and trails), with the view and projection of the model
/// side and the front face swapped for its mirrored view.
/// </summary>
public sealed class ScenePass : IRenderPass, IDisposable
{
    private readonly DrawListBuilder _builder = new();
    private readonly GpuResources _gpu = new();
    /// <summary>
    /// Both variants are created by EnsureReady, which Draw calls before it reaches DrawCamera.
    /// </summary>
    private LitShader? _shader;
    private LitShader? _clippingShader;
    private Raylib_cs.Material _material;
    private bool _ready;
    private IReadOnlyList<DrawList>? _lists;
    /// <summary>
    /// Copies of the lists from a frame the stats asked to keep. Set together with _keptLighting,
    /// so a non-null _kept means the lighting is there too.
    /// </summary>
    private DrawList[]? _kept;
    private SceneLighting? _keptLighting;
    private BackendFace _cull = BackendFace.Back;
    private RenderMode _blend = RenderMode.Opaque;
    /// <summary>
    /// Stays true after the last camera goes until Draw has run once without one, so DrawsNothing
    /// does not report an empty pass while the previous picture still shows the scene.
    /// </summary>
    private bool _drewLast;

    public int Order => 0;

    /// <summary>True when the last frame drew no camera and none is there to draw now: this pass adds nothing to the picture.</summary>
    public bool DrawsNothing(Runtime runtime) =>
        !_drewLast && (!RenderWorld.TryGet(runtime, out var world) || world.Cameras.Count == 0);

    public void Draw(Runtime runtime, RaylibRenderer renderer)
    {
        var stats = runtime.FrameStats;
        // A bare frame re-issues the kept frame's draws as they were built, whatever the scene is now (else the last
        // frame's): the cost of drawing alone.
        var bare = stats?.Bare == true;
        IReadOnlyList<DrawList> lists;
        SceneLighting lighting;
        var width = runtime.Screen.Width;
        var height = runtime.Screen.Height;
        if (bare && _kept is not null)
        {
            (lists, lighting) = (_kept, _keptLighting!);
            EnsureReady();
        }
        else
        {
            if (!RenderWorld.TryGet(runtime, out var world) || world.Cameras.Count == 0)
            {
                // With no camera even the backdrop is left out.
                _drewLast = false;
                return;
            }
            EnsureReady();
            lighting = world.Lighting;
            lists = bare && _lists is not null ? _lists : Build(world, width, height, stats);
        }
        _drewLast = true;
        _gpu.Frame++;
        RL.DrawRectangleGradientV(0, 0, width, height, lighting.BackgroundTop.ToRaylib(), lighting.BackgroundBottom.ToRaylib());
        if (stats is not null)
        {
            foreach (var list in lists)
            {
                stats.AddDraws(list.Opaque.Count, list.Transparent.Count);
            }
            if (stats.KeepsThisFrame())
            {
                _kept = [.. lists.Select(static l => l.Copy())];
                _keptLighting = lighting;
            }
        }
        // Sends the backdrop out under the 2-D matrices; left in the batch, it would be drawn with
        // the first camera's.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelview = Rlgl.GetMatrixModelview();
        try
        {
            foreach (var list in lists)
            {
                DrawCamera(list, lighting, renderer.Fonts);
            }
        }
        finally
        {
            // Whatever is still batched must go out before the matrices and state below change
            // under it.
            Rlgl.DrawRenderBatchActive();
            SetBlend(RenderMode.Opaque);
            Rlgl.EnableDepthMask();
            Rlgl.DisableDepthTest();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(1);
            // The cull state was just set directly rather than through SetCull, so the mirror is
            // brought in line by hand; a stale value would make the next SetCull skip a needed
            // change.
            _cull = BackendFace.Back;
            Rlgl.SetMatrixProjection(savedProjection);
            Rlgl.SetMatrixModelView(savedModelview);
        }
        _gpu.Sweep();
    }

    private IReadOnlyList<DrawList> Build(RenderWorld world, int width, int height, FrameStats? stats)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        // Remembered so that a bare frame with nothing kept can reuse the latest build.
        _lists = _builder.Build(world, width, height);
        stats?.AddDrawList(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return _lists;
    }

    public void Dispose()
    {
        _gpu.Dispose();
        _shader?.Dispose();
        _clippingShader?.Dispose();
        _shader = null;
        _clippingShader = null;
        // Makes EnsureReady create the shaders anew if Draw is called again.
        _ready = false;
    }

    /// <summary>
    /// Creation waits for the first frame that draws, since loading shaders needs a live graphics
    /// context.
    /// </summary>
    private void EnsureReady()
    {
        if (_ready)
        {
            return;
        }
        _shader = new LitShader(clipping: false);
        _clippingShader = new LitShader(clipping: true);
        _material = RL.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _ready = true;
    }

    private unsafe void DrawCamera(DrawList list, SceneLighting lighting, FontLibrary fonts)
    {
        // System.Numerics keeps translation in the fourth row and raylib expects it in the fourth
        // column, hence the transpose here, for the view, and for each mesh's world matrix.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(list.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(list.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // Both variants get the frame's values because DrawMesh chooses between them per material.
        _shader!.SetFrame(lighting, list.CameraPosition);
        _clippingShader!.SetFrame(lighting, list.CameraPosition);

        foreach (var item in list.Opaque)
        {
            DrawMesh(item, list.Mirrored);
        }

        // Transparent items still test against the opaque depth but no longer write their own, so
        // one cannot cut holes in another drawn after it.
        Rlgl.DisableDepthMask();
        // The camera's right and up axes in world space, from which particle quads are spread.
        var right = Vector3.Transform(Vector3.UnitX, list.CameraRotation);
        var up = Vector3.Transform(Vector3.UnitY, list.CameraRotation);
        foreach (var item in list.Transparent)
        {
            switch (item.Kind)
            {
                case DrawItemKind.Mesh:
                    DrawMesh(item, list.Mirrored);
                    break;
                case DrawItemKind.Label:
                    SetCull(BackendFace.None);
                    SetBlend(RenderMode.Transparent);
                    LabelDrawer.Draw((TextLabel)item.Source, item.World, fonts);
                    break;
                case DrawItemKind.Particles:
                {
                    var system = (ParticleSystem)item.Source;
                    SetCull(BackendFace.None);
                    SetBlend(system.Settings.Blend == ParticleBlend.Additive ? RenderMode.Additive : RenderMode.Transparent);
                    ParticleDrawer.Draw(system, item.World, right, up, _gpu.Get(TextureFactory.SoftDot()).Id);
                    break;
                }
                case DrawItemKind.Trail:
                {
                    var trail = (TrailRenderer)item.Source;
                    SetCull(BackendFace.None);
                    SetBlend(trail.Blend == ParticleBlend.Additive ? RenderMode.Additive : RenderMode.Transparent);
                    ParticleDrawer.Draw(trail, list.CameraPosition, _gpu.Get(TextureFactory.SoftDot()).Id);
                    break;
                }
            }
        }
        // Labels, particles and trails may still be batched; flushing after the depth mask returns
        // would let them write depth, and flushing after the next camera's matrices are set would
        // misplace them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private unsafe void DrawMesh(in DrawItem item, bool mirrored)
    {
        var m = item.Material;
        // Flush batched quads first so they keep their place in the order.
        Rlgl.DrawRenderBatchActive();
        SetBlend(m.RenderMode);
        SetCull(FaceCulling.FaceToCull(m.CullMode, mirrored));
        // A negative AlphaClip means no alpha test; 0 already selects the clipping variant, as
        // does a clip plane alone.
        var shader = m.HasClipPlane || m.AlphaClip >= 0f ? _clippingShader! : _shader!;
        shader.SetMaterial(m);
        // One raylib material serves every mesh, so its shader, texture and colour are all
        // rewritten before each draw.
        _material.Shader = shader.Shader;
        var texture = m.Texture is null ? default : _gpu.Get(m.Texture);
        // Without a texture, raylib's built-in 1x1 white one is bound, so sampling leaves colours
        // unchanged.
        _material.Maps[0].Texture = m.Texture is null ? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 } : texture;
        _material.Maps[0].Color = new Raylib_cs.Color(255, 255, 255, 255);
        RL.DrawMesh(_gpu.Get(item.Mesh!), _material, Matrix4x4.Transpose(item.World));
    }

    private void SetCull(BackendFace face)
    {
        if (face == _cull)
        {
            return;
        }
        // Quads already batched were meant for the old cull state, so they are drawn before it
        // changes.
        Rlgl.DrawRenderBatchActive();
        _cull = face;
        if (face == BackendFace.None)
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(face == BackendFace.Front ? 0 : 1);
    }

    private void SetBlend(RenderMode mode)
    {
        // Any mode other than Transparent or Additive counts as Opaque here, so switching among
        // those costs nothing.
        var wanted = mode is RenderMode.Transparent or RenderMode.Additive ? mode : RenderMode.Opaque;
        if (wanted == _blend)
        {
            return;
        }
        // Going from Transparent to Additive ends one mode and begins the other; going to Opaque
        // only ends it, which returns to raylib's default blending.
        if (_blend != RenderMode.Opaque)
        {
            RL.EndBlendMode();
        }
        _blend = wanted;
        if (wanted == RenderMode.Transparent)
        {
            RL.BeginBlendMode(BlendMode.Alpha);
        }
        else if (wanted == RenderMode.Additive)
        {
            RL.BeginBlendMode(BlendMode.Additive);
        }
    }
}
