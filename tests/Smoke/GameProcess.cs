using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Smoke;

/// <summary>Runs the built game as a child process, the way a player starts it, and collects what it printed.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Path of the game assembly next to the smoke tests (the project references the game).</summary>
    public static string GameAssembly => Path.Combine(AppContext.BaseDirectory, "Tintora.dll");

    /// <summary>
    /// Runs the windowed game on a fresh data folder with <paramref name="args"/> and captures its last frame as
    /// artifacts/screenshots/<paramref name="pngName"/>; checks a clean exit and a full-size picture.
    /// </summary>
    public static Result Capture(string pngName, TimeSpan timeout, params string[] args)
    {
        var capture = Path.Combine(Artifacts.Screenshots, pngName);
        File.Delete(capture);
        var data = Artifacts.NewDataDirectory();
        try
        {
            var result = Run(timeout, [.. args, "--capture", capture, "--data-dir", data]);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
            Assert.True(File.Exists(capture), "No capture was written.");
            Assert.Equal((540, 960), Artifacts.PngSize(capture));
            return result;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    public static string CapturePath(string pngName) => Path.Combine(Artifacts.Screenshots, pngName);

    /// <summary>
    /// Plays a level from a recorded solution in the window on a fresh data folder and captures
    /// <paramref name="frames"/> (counted from the replay's first touch) as artifacts/screenshots/NAME-FRAME.png;
    /// <paramref name="prepare"/> gets the data folder first and names the level and solution files to play. Checks a
    /// clean exit and full-size pictures and returns everything the game printed.
    /// </summary>
    public static string Replay(string name, IReadOnlyList<int> frames, TimeSpan timeout, Func<string, (string Level, string Solution)> prepare,
        params string[] more) => Replay(name, frames, timeout, prepare, 0, more);

    /// <summary>The same, for a run that must end with <paramref name="exitCode"/> (4: the solution left the level unfinished).</summary>
    public static string Replay(string name, IReadOnlyList<int> frames, TimeSpan timeout, Func<string, (string Level, string Solution)> prepare,
        int exitCode, string[] more, IReadOnlyDictionary<string, string>? environment = null)
    {
        ArgumentNullException.ThrowIfNull(frames);
        ArgumentNullException.ThrowIfNull(prepare);
        var prefix = CapturePath(name);
        var captures = frames.Select(f => $"{prefix}-{f}.png").ToArray();
        foreach (var capture in captures)
        {
            File.Delete(capture);
        }
        var data = Artifacts.NewDataDirectory();
        try
        {
            var (level, solution) = prepare(data);
            var result = Run(timeout, environment ?? new Dictionary<string, string>(), ["--level", level, "--replay", solution,
                "--capture-at", string.Join(",", frames.Select(f => f.ToString(CultureInfo.InvariantCulture))), prefix, "--data-dir", data, .. more]);
            return Checked(result, captures, exitCode);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Plays a <c>--script</c> in the window as a player would, on a fresh data folder, for at most
    /// <paramref name="frames"/> frames; <paramref name="prepare"/> gets the data folder first, seeds what the run
    /// needs and returns the steps (see <see cref="ScriptSteps"/>) and any more arguments. Checks a clean exit and
    /// full-size captures and returns everything the game printed.
    /// </summary>
    public static string Script(string name, TimeSpan timeout, int frames, Func<string, (JsonObject[] Steps, string[] Arguments)> prepare,
        IReadOnlyDictionary<string, string>? environment = null, (int Width, int Height)? windowSize = null)
    {
        ArgumentNullException.ThrowIfNull(prepare);
        var data = Artifacts.NewDataDirectory();
        try
        {
            var (steps, more) = prepare(data);
            var captures = steps.Where(s => s["capture"] is not null).Select(s => (string)s["capture"]!).ToList();
            foreach (var capture in captures)
            {
                File.Delete(capture);
            }
            var scriptFile = Path.Combine(data, name + ".script.json");
            File.WriteAllText(scriptFile, new JsonArray([.. steps]).ToJsonString());
            var result = Run(timeout, environment ?? new Dictionary<string, string>(),
                ["--script", scriptFile, "--data-dir", data, "--frames", frames.ToString(CultureInfo.InvariantCulture), .. more]);
            return Checked(result, captures, windowSize: windowSize);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    public static Result Run(TimeSpan timeout, params string[] args) => Run(timeout, new Dictionary<string, string>(), args);

    /// <summary>Starts the game and lets it run; its output is read and dropped. The caller stops it.</summary>
    public static Process Start(params string[] args) => Start(new Dictionary<string, string>(), args);

    /// <summary>The same, with <paramref name="environment"/> added to the game's environment.</summary>
    public static Process Start(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var info = StartInfo(environment, args);
        var free = Display.Assign(info);
        var process = Process.Start(info) ?? throw new InvalidOperationException("Could not start the game.");
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) => free();
        if (process.HasExited)
        {
            free();
        }
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>The same, with <paramref name="environment"/> added to the game's environment (development hooks).</summary>
    public static Result Run(TimeSpan timeout, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var result = RunOnce(timeout, environment, args);
        // A virtual display shared by several classes' games can refuse a connection for a moment on a loaded machine;
        // the game then exits before its window opened, having played nothing, so one more start is the same run.
        return result.ExitCode == 3 && (result.Output + result.Errors).Contains("Failed to open display", StringComparison.Ordinal)
            ? RunOnce(timeout, environment, args)
            : result;
    }

    private static Result RunOnce(TimeSpan timeout, IReadOnlyDictionary<string, string> environment, string[] args)
    {
        var info = StartInfo(environment, args);
        var free = Display.Assign(info);
        try
        {
            using var process = Process.Start(info) ?? throw new InvalidOperationException("Could not start the game.");
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(HangGuard(timeout)))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The game did not exit within {HangGuard(timeout).TotalSeconds:0} s.");
            }
            return new Result(process.ExitCode, output.GetAwaiter().GetResult(), errors.GetAwaiter().GetResult());
        }
        finally
        {
            free();
        }
    }

    /// <summary>
    /// A run's limit guards against a hung game, it is no speed check: the limits were set for two classes side by
    /// side, so where TINTORA_SMOKE_SIDE_BY_SIDE runs more, each game's share of the machine shrinks and the limit
    /// grows with it (the games end themselves at their frame counts).
    /// </summary>
    private static TimeSpan HangGuard(TimeSpan timeout) =>
        int.TryParse(Environment.GetEnvironmentVariable("TINTORA_SMOKE_SIDE_BY_SIDE"), NumberStyles.None, CultureInfo.InvariantCulture, out var classes) && classes > 2
            ? timeout * (classes / 2.0)
            : timeout;

    private static ProcessStartInfo StartInfo(IReadOnlyDictionary<string, string> environment, string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var (name, value) in environment)
        {
            info.Environment[name] = value;
        }
        info.ArgumentList.Add(GameAssembly);
        // The tests read the game's info lines, which a normal start keeps to its log file.
        info.ArgumentList.Add("--verbose");
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        return info;
    }

    /// <summary>
    /// The exit code asked for (a clean exit by default) and every capture written at the window's size (540 x 960
    /// unless given); returns everything the game printed.
    /// </summary>
    private static string Checked(Result result, IEnumerable<string> captures, int exitCode = 0, (int Width, int Height)? windowSize = null)
    {
        var output = result.Output + result.Errors;
        Assert.True(result.ExitCode == exitCode, $"exit {result.ExitCode}\n{output}");
        foreach (var capture in captures)
        {
            Assert.True(File.Exists(capture), $"No capture {capture}.\n{output}");
            Assert.Equal(windowSize ?? (540, 960), Artifacts.PngSize(capture));
        }
        return output;
    }
}
