using Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws a frame into the window: clears, then runs its passes in order.</summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly List<IRenderPass> _passes = [];

    public RaylibRenderer(FontLibrary fonts)
    {
        Fonts = fonts;
        AddPass(new Scene3D.ScenePass());
        AddPass(new UI.UiPass());
        AddPass(new OverlayPass());
    }

    public FontLibrary Fonts { get; }

    public Color ClearColor { get; set; } = new(0.96f, 0.95f, 1f);

    public void AddPass(IRenderPass pass)
    {
        _passes.Add(pass);
        _passes.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public void Render(Runtime runtime)
    {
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
