namespace Engine.Hosting;

public sealed class HostOptions
{
    /// <summary>Stop after this many frames (exit code 0); null runs until quit.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame to this PNG file.</summary>
    public string? CapturePath { get; init; }

    /// <summary>Record each frame's times into the runtime's <see cref="FrameStats"/> and write them here at exit.</summary>
    public string? FrameStatsPath { get; init; }

    /// <summary>With frame stats, after the last frame: this many frames re-issue a kept frame's draws bare, to compare with.</summary>
    public int BareFrames { get; init; }

    /// <summary>The frame (counted from 1) whose draws the bare frames re-issue; null: the frame of the most draws.</summary>
    public long? BareAt { get; init; }

    /// <summary>Frames left out of the summary at the start: boot and first-use work.</summary>
    public int FrameStatsWarmUp { get; init; } = 60;
}
