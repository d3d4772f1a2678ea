namespace Tintora.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Frame_stats_bare_frames_an_uncapped_window_and_the_start_up_probe_are_read()
    {
        var options = CommandLine.Parse(["--frame-stats", "run.csv", "--bare-frames", "120", "--bare-at", "300", "--uncapped", "--quit-at-home"]);

        Assert.Equal("run.csv", options.FrameStatsFile);
        Assert.Equal(120, options.BareFrames);
        Assert.Equal(300, options.BareAt);
        Assert.True(options.Uncapped);
        Assert.True(options.QuitAtHome);
    }

    [Theory]
    [InlineData("--bare-frames needs --frame-stats", "--bare-frames", "60")]
    [InlineData("--bare-frames needs a positive whole number", "--frame-stats", "a.csv", "--bare-frames", "0")]
    [InlineData("--frame-stats needs a value", "--frame-stats")]
    [InlineData("--bare-at needs --bare-frames", "--frame-stats", "a.csv", "--bare-at", "30")]
    [InlineData("--bare-at needs a positive whole number", "--frame-stats", "a.csv", "--bare-frames", "60", "--bare-at", "x")]
    public void A_frame_stats_option_that_cannot_work_is_refused_with_a_message(string message, params string[] args)
    {
        var error = Assert.Throws<ArgumentException>(() => CommandLine.Parse(args));

        Assert.StartsWith(message, error.Message);
    }

#if DEBUG
    [Fact]
    public void A_replay_and_frame_captures_are_read_with_the_level_they_belong_to()
    {
        var options = CommandLine.Parse(["--level", "a.json", "--replay", "a.solution.json", "--capture-at", "30,8,30,12", "shots/run"]);

        Assert.Equal("a.solution.json", options.ReplayFile);
        Assert.Equal([8, 12, 30], options.CaptureFrames);
        Assert.Equal("shots/run", options.CapturePrefix);
    }

    [Theory]
    [InlineData("--replay needs --level", "--replay", "a.solution.json")]
    [InlineData("--capture-at needs positive whole frame numbers", "--capture-at", "8,x", "p")]
    [InlineData("--capture-at needs positive whole frame numbers", "--capture-at", "0", "p")]
    [InlineData("--capture-at needs a value", "--capture-at", "8")]
    [InlineData("--script and --replay both drive the pointer", "--level", "a.json", "--replay", "a.solution.json", "--script", "run.json")]
    public void A_replay_or_capture_option_that_cannot_work_is_refused_with_a_message(string message, params string[] args)
    {
        var error = Assert.Throws<ArgumentException>(() => CommandLine.Parse(args));

        Assert.StartsWith(message, error.Message);
    }
#else
    [Theory]
    [InlineData("--replay", "a.solution.json")]
    [InlineData("--capture-at", "8", "p")]
    [InlineData("--script", "run.json")]
    public void A_release_build_knows_no_replay_or_frame_capture_options(params string[] args)
    {
        var error = Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--level", "a.json", .. args]));

        Assert.StartsWith("Unknown option", error.Message);
    }
#endif
}
