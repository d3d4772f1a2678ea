namespace Engine.Rendering;

/// <summary>Draws the current state of a runtime; called by the host after the frame's logic.</summary>
public interface IRenderer
{
    void Render(Runtime runtime);
}
