using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>
/// Bare frames compare like with like: the frame whose draws they re-issue is the one the run names, else the frame
/// of the most draws, never simply the last; and the summary says which it was and compares the game's frames with
/// that frame's draw counts against it.
/// </summary>
public sealed class FrameStatsTests
{
    /// <summary>
    /// Draw counts (opaque, transparent) of frames 1, 2, …, the first two being the warm-up; the frame kept; the
    /// run's <c>--bare-at</c>.
    /// </summary>
    public static TheoryData<(int Opaque, int Transparent)[], long?, long?> Cases => new()
    {
        // The most draws is a middle frame, then the scene empties (a level won): that frame is kept, not the last.
        { [(1, 1), (2, 2), (6, 5), (68, 43), (60, 40), (6, 5)], 4, null },
        // A tie keeps the first frame of the most draws.
        { [(1, 1), (2, 2), (10, 2), (12, 0), (11, 1)], 3, null },
        // A warm-up frame (boot) is kept only while no later frame was drawn.
        { [(99, 89), (2, 2), (6, 5)], 3, null },
        { [(99, 89), (2, 2)], 1, null },
        // The named frame is kept, whatever its draws.
        { [(10, 2), (68, 43), (6, 5)], 3, 3 },
        // A named frame the run never reaches keeps nothing.
        { [(10, 2), (68, 43)], null, 9 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_kept_frame_is_the_named_one_else_the_first_of_the_most_draws((int Opaque, int Transparent)[] frames, long? kept, long? bareAt)
    {
        var stats = new FrameStats { KeepsDraws = true, KeepAt = bareAt, WarmUpFrames = 2 };
        var keptFrames = new List<long>();
        for (var i = 0; i < frames.Length; i++)
        {
            stats.BeginFrame(i + 1);
            stats.AddDraws(frames[i].Opaque, frames[i].Transparent);
            if (stats.KeepsThisFrame())
            {
                keptFrames.Add(i + 1);
            }
            // A second pass asking in the same frame gets the same answer.
            Assert.Equal(keptFrames.LastOrDefault() == i + 1, stats.KeepsThisFrame());
            stats.EndFrame(1, 1);
        }

        Assert.Equal(kept, stats.Kept?.Frame);
        if (kept is { } frame)
        {
            Assert.Equal(frame, keptFrames[^1]);
            Assert.Equal((frames[frame - 1].Opaque, frames[frame - 1].Transparent), (stats.Kept!.Value.Opaque, stats.Kept.Value.Transparent));
        }
    }

    [Fact]
    public void Without_bare_frames_nothing_is_kept_and_bare_frames_keep_nothing()
    {
        var stats = new FrameStats();
        stats.BeginFrame(1);
        stats.AddDraws(5, 5);
        Assert.False(stats.KeepsThisFrame());

        stats.KeepsDraws = true;
        stats.Bare = true;
        stats.BeginFrame(2);
        stats.AddDraws(50, 50);
        Assert.False(stats.KeepsThisFrame());
        Assert.Null(stats.Kept);
    }

    [Fact]
    public void The_summary_names_the_redrawn_frame_and_compares_the_game_frames_with_its_draws()
    {
        var stats = new FrameStats { KeepsDraws = true };
        // Ten board frames (20 + 10 draws, 4 ms), then ten end-screen frames (6 + 5 draws, 1 ms).
        for (var i = 1; i <= 20; i++)
        {
            stats.BeginFrame(i);
            stats.AddDraws(i <= 10 ? 20 : 6, i <= 10 ? 10 : 5);
            stats.KeepsThisFrame();
            stats.EndFrame(i <= 10 ? 4 : 1, i <= 10 ? 4 : 1);
        }
        stats.Bare = true;
        for (var i = 21; i <= 30; i++)
        {
            stats.BeginFrame(i);
            stats.AddDraws(20, 10);
            stats.EndFrame(2, 2);
        }

        var summary = stats.Summary(0);

        Assert.Contains("[frame-stats] bare frames redraw frame 1: 20 opaque, 10 transparent draws", summary);
        Assert.Contains("[frame-stats] frame time game/bare p50: 0.50", summary);
        Assert.Contains("[frame-stats] frame time game/bare p50, the 10 game frames with frame 1's draws: 2.00", summary);
    }
}
