using Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws a frame into the window: clears, then runs its passes in order.</summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly List<IRenderPass> _passes = [];
    private readonly Scene3D.ScenePass _scene = new();
    private readonly UI.UiPass _ui = new();
    private Color? _presentedClear;

    public RaylibRenderer(FontLibrary fonts)
    {
        Fonts = fonts;
        AddPass(_scene);
        AddPass(_ui);
        AddPass(new OverlayPass());
    }

    public FontLibrary Fonts { get; }

    public Color ClearColor { get; set; } = new(0.96f, 0.95f, 1f);

    public void AddPass(IRenderPass pass)
    {
        _passes.Add(pass);
        _passes.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>
    /// True when drawing this frame would repeat the last one exactly: only the built-in passes, no 3-D camera and no
    /// overlay painter then or now, the same clear colour, and the UI's very lists with none rebuilt. Prepares the
    /// UI's frame (the render then draws those lists).
    /// </summary>
    public bool WouldRepeatLastFrame(Runtime runtime) =>
        _presentedClear == ClearColor && _passes.Count == 3 && _scene.DrawsNothing(runtime)
        && runtime.Overlay.HasNoPainters && runtime.Overlay.Commands.Count == 0 && _ui.ShowsWhatWasDrawn(runtime);

    public void Render(Runtime runtime)
    {
        _presentedClear = ClearColor;
        RL.ClearBackground(ClearColor.ToRaylib());
        foreach (var pass in _passes)
        {
            pass.Draw(runtime, this);
            Engine.Diagnostics.StartupTrace.Mark("  drawn", pass);
        }
    }

    public void Dispose()
    {
        // Passes that hold GPU resources free them while the window's context still exists.
        foreach (var pass in _passes)
        {
            (pass as IDisposable)?.Dispose();
        }
        Fonts.Dispose();
    }
}
