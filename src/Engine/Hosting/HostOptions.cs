namespace Engine.Hosting;

public sealed class HostOptions
{
    /// <summary>Stop after this many frames (exit code 0); null runs until quit.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame to this PNG file.</summary>
    public string? CapturePath { get; init; }
}
