using System.Diagnostics;

namespace Tintora.Tests.Boot;

/// <summary>The built game started as a player starts it: without a display it says why in one line; a normal start keeps the console quiet.</summary>
[Trait("Category", "Game")]
public sealed class ProgramStartTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("tintora-start-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private static (int ExitCode, string Output, string Errors) Run(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tintora.dll"));
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        using var process = Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not exit.");
        }
        return (process.ExitCode, output.GetAwaiter().GetResult(), errors.GetAwaiter().GetResult());
    }

    [Fact]
    public void Without_a_display_the_window_start_says_so_in_one_line_and_exits_3()
    {
        var (code, output, errors) = Run("--data-dir", _data, "--frames", "30");

        Assert.Equal(3, code);
        Assert.Equal(string.Empty, output);
        Assert.Equal("no display: set DISPLAY or WAYLAND_DISPLAY, run under xvfb-run, or pass --headless", errors.Trim());
    }

    [Fact]
    public void A_normal_headless_start_into_the_first_level_prints_nothing_below_warnings_and_keeps_the_detail_in_the_log_file()
    {
        var (code, output, errors) = Run("--headless", "--data-dir", _data, "--frames", "900");

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Equal(string.Empty, output);
        Assert.All(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries),
            line => Assert.True(line.StartsWith("[warning] ", StringComparison.Ordinal) || line.StartsWith("[error] ", StringComparison.Ordinal), line));
        var log = File.ReadAllText(Path.Combine(_data, "tintora.log"));
        Assert.Contains("[debug] Community_System PAYLOAD", log);
        Assert.Contains("[BoardSystem] Level 1:", log);
    }

    [Fact]
    public void A_second_start_offline_names_each_cached_topic_in_the_log_and_prints_one_line_for_them_all()
    {
        var first = Run("--headless", "--data-dir", _data, "--frames", "300");
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}\n{first.Errors}");
        File.Delete(Path.Combine(_data, "tintora.log"));

        var (code, _, errors) = Run("--headless", "--data-dir", _data, "--frames", "300");

        Assert.True(code == 0, $"exit {code}\n{errors}");
        var consoleLines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.Contains("cached payload", StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.Single(consoleLines);
        var logged = File.ReadAllLines(Path.Combine(_data, "tintora.log")).Count(l => l.Contains("Offline fallback: Using CACHED payload for TIN_", StringComparison.Ordinal));
        Assert.True(logged > 10, $"{logged} topics named in the log");
    }
}
