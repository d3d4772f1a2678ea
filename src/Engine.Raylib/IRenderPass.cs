namespace Engine.Raylib;

/// <summary>One layer of the window's frame (the 3-D board, the UI, the overlay), drawn in order.</summary>
public interface IRenderPass
{
    int Order { get; }

    void Draw(Runtime runtime, RaylibRenderer renderer);
}
