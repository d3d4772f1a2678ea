namespace Engine.Raylib.UI;

/// <summary>Draws the UI canvases over the 3-D scene.</summary>
public sealed class UiPass : IRenderPass
{
    public int Order => 500;

    public void Draw(Runtime runtime, RaylibRenderer renderer)
    {
    }
}
