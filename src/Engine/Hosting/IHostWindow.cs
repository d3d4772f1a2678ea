namespace Engine.Hosting;

/// <summary>What a host loop needs of a window (or of its absence).</summary>
public interface IHostWindow
{
    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Real seconds the coming frame should count for.</summary>
    double NextFrameSeconds(Runtime runtime);

    /// <summary>Start of a frame, before the logic: pump window events, report size and focus.</summary>
    void BeginFrame(Runtime runtime);

    /// <summary>Draws the frame, writes a requested capture, and shows it.</summary>
    void Present(Runtime runtime, string? capturePath);
}
