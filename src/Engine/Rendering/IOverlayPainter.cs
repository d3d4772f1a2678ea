namespace Engine.Rendering;

/// <summary>Something that paints screen-space commands into the overlay every frame while registered.</summary>
public interface IOverlayPainter
{
    int Order { get; }

    void Paint(Overlay2D overlay, int screenWidth, int screenHeight);
}
