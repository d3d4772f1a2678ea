using Engine.Logging;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// Draws the UI canvases over the 3-D scene: the draw lists the UI prepared, batch by batch, with their textures,
/// scissor rectangles and soft masks. Drawn without the board's mirror.
/// </summary>
public sealed class UiPass : IRenderPass, IDisposable
{
    private readonly UiTextureCache _textures = new();
    private UiMaskShader? _shader;
    private bool _started;
    private bool _iconsPrewarmed;
    private long _gameStartFrame = -1;
    private bool _scissorOn;
    private bool _maskOn;
    private UiDrawList? _clipList;
    private int _clipIndex = -1;
    private UiDrawList[]? _kept;
    private IReadOnlyList<UiDrawList>? _prepared;
    private long _preparedFrame = -1;
    private readonly List<(UiDrawList List, int Version)> _drawn = [];

    public int Order => 500;

    /// <summary>Pixel sizes every icon is drawn at when the window starts.</summary>
    public static IReadOnlyList<int> PrewarmIconSizes { get; } = [48, 96];

    /// <summary>
    /// Frames after the boot's unpaced start has ended (the game's first scene is up, the loading screen fading over
    /// it) at which a window that booted the game places the prewarmed icons: neither the loading screen nor the
    /// first home frame needs them all, and placing and uploading them cost the first frame some tens of milliseconds.
    /// </summary>
    public const int IconPrewarmFramesAfterStart = 40;

    /// <summary>Starts painting the icons of the first frame's prewarm on background threads; call once they are registered, before the window opens.</summary>
    public static Task PaintIconsAhead() => Engine.UI.Icons.IconCache.PaintAhead(PrewarmIconSizes);

    public void Draw(Runtime runtime, RaylibRenderer renderer)
    {
        var ui = UiSystem.Find(runtime);
        if (ui is null)
        {
            return;
        }
        if (!_started)
        {
            Start(ui);
        }
        if (!_iconsPrewarmed)
        {
            PrewarmIconsWhenDue(runtime, ui);
        }
        var stats = runtime.FrameStats;
        // A bare frame draws the kept frame's canvases again as they were prepared.
        var lists = stats?.Bare == true && _kept is not null ? _kept
            : _prepared is not null && _preparedFrame == runtime.Clock.FrameCount ? _prepared : ui.PrepareFrame();
        _prepared = null;
        _drawn.Clear();
        foreach (var list in lists)
        {
            _drawn.Add((list, list.Version));
        }
        if (stats?.KeepsThisFrame() == true)
        {
            _kept = [.. lists.Select(static l => l.Copy())];
        }
        Engine.Diagnostics.StartupTrace.Mark("    ui: frame prepared");
        _textures.BeginFrame();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        if (_shader is not null)
        {
            RL.BeginShaderMode(_shader.Shader);
            _shader.Disable();
        }
        _clipList = null;
        _clipIndex = -1;
        foreach (var list in lists)
        {
            DrawList(list);
        }
        Rlgl.DrawRenderBatchActive();
        if (_scissorOn)
        {
            RL.EndScissorMode();
            _scissorOn = false;
        }
        if (_shader is not null)
        {
            if (_maskOn)
            {
                _shader.Disable();
                _maskOn = false;
            }
            RL.EndShaderMode();
        }
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Prepares this frame's canvases ahead of drawing them and tells whether they are the very lists the last drawn
    /// frame showed, none rebuilt since: drawing them again would put the same pixels on the screen.
    /// </summary>
    public bool ShowsWhatWasDrawn(Runtime runtime)
    {
        var ui = UiSystem.Find(runtime);
        if (ui is null)
        {
            return _drawn.Count == 0;
        }
        if (!_started || runtime.FrameStats is not null)
        {
            return false;
        }
        var lists = ui.PrepareFrame();
        _prepared = lists;
        _preparedFrame = runtime.Clock.FrameCount;
        if (lists.Count != _drawn.Count)
        {
            return false;
        }
        for (var i = 0; i < lists.Count; i++)
        {
            if (!ReferenceEquals(lists[i], _drawn[i].List) || lists[i].Version != _drawn[i].Version)
            {
                return false;
            }
        }
        return true;
    }

    public void Dispose()
    {
        _textures.Dispose();
        _shader?.Dispose();
    }

    private void Start(UiSystem ui)
    {
        _started = true;
        if (FontSet.Default.IsApproximate)
        {
            var face = DefaultFontFace.Create();
            FontSet.Default = new FontSet(face);
            Log.Warning("[UI] Drawing text with the built-in bitmap font.");
        }
        _shader = UiMaskShader.TryLoad();
        Engine.Diagnostics.StartupTrace.Mark("    ui: shader loaded");
    }

    // At once, unless the game is booting: then once its start is some frames behind (the icons drawn meanwhile are
    // placed as they come, from what was painted ahead).
    private void PrewarmIconsWhenDue(Runtime runtime, UiSystem ui)
    {
        var frame = runtime.Clock.FrameCount;
        if (runtime.Application.UnpacedStart)
        {
            _gameStartFrame = frame;
            return;
        }
        if (_gameStartFrame >= 0 && frame < _gameStartFrame + IconPrewarmFramesAfterStart)
        {
            return;
        }
        _iconsPrewarmed = true;
        ui.DrawContext.Icons.Prewarm([.. PrewarmIconSizes]);
    }

    private void DrawList(UiDrawList list)
    {
        var vertices = list.Vertices;
        var indices = list.Indices;
        foreach (var batch in list.Batches)
        {
            ApplyClip(list, batch.ClipIndex);
            // Begin resets the texture when the drawing mode changes, so the texture is set after it. It is set before
            // too: a texture change opens a new draw call that keeps whatever mode its slot held (quads after a flush),
            // and only Begin, on the call the texture opened, makes that call triangles.
            var texture = _textures.Get(batch.Texture);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(texture);
            var end = batch.IndexStart + batch.IndexCount;
            for (var k = batch.IndexStart; k < end; k++)
            {
                var v = vertices[indices[k]];
                Rlgl.Color4ub(v.R, v.G, v.B, v.A);
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                Rlgl.Vertex2f(v.Position.X, v.Position.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private void ApplyClip(UiDrawList list, int clipIndex)
    {
        // Clip indices belong to their list, so a change of list is a change of clip unless neither has one.
        var same = clipIndex < 0 ? _clipIndex < 0 : ReferenceEquals(list, _clipList) && clipIndex == _clipIndex;
        if (same)
        {
            return;
        }
        _clipList = list;
        _clipIndex = clipIndex;
        Rlgl.DrawRenderBatchActive();
        if (clipIndex < 0)
        {
            if (_scissorOn)
            {
                RL.EndScissorMode();
                _scissorOn = false;
            }
            if (_maskOn)
            {
                _shader?.Disable();
                _maskOn = false;
            }
            return;
        }
        var clip = list.Clips[clipIndex];
        RL.BeginScissorMode(clip.ScissorX, clip.ScissorY, Math.Max(0, clip.ScissorWidth), Math.Max(0, clip.ScissorHeight));
        _scissorOn = true;
        if (_shader is null)
        {
            return;
        }
        if (clip.HasSoftMask)
        {
            _shader.Enable(clip.ScreenToMask, clip.MaskRect, clip.Softness);
            _maskOn = true;
        }
        else if (_maskOn)
        {
            _shader.Disable();
            _maskOn = false;
        }
    }
}
