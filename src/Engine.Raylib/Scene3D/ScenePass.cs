namespace Engine.Raylib.Scene3D;

/// <summary>Draws the 3-D scene through the game camera, before the UI.</summary>
public sealed class ScenePass : IRenderPass
{
    public int Order => 0;

    public void Draw(Runtime runtime, RaylibRenderer renderer)
    {
    }
}
