using System.Globalization;
using System.Text.Json.Nodes;

namespace Smoke;

/// <summary>
/// The scripts of several tests that start from the same seed and only look, played one after another in one game run:
/// one boot serves them all. The run starts when a test first asks for its part and is kept for the others (its
/// failure too, so a broken run is not started again per test). Each test then checks its own part as its own run
/// would have: every one of its steps over, its captures written at its window's size, a clean exit and no exception
/// in what the game printed; a step that fails later in the run leaves the parts before it standing.
/// </summary>
public sealed class SharedScript
{
    /// <summary>One test's steps, the frames and seconds its own run was given, and its window's size once its steps are played.</summary>
    public sealed record Part(string Name, JsonObject[] Steps, int Frames, TimeSpan Timeout, (int Width, int Height) WindowSize);

    private sealed record Played(int ExitCode, string Output);

    private readonly string _name;
    private readonly IReadOnlyList<Part> _parts;
    private readonly Func<string, string[]> _prepare;
    private readonly IReadOnlyDictionary<string, string> _environment;
    private readonly Lazy<Played> _run;

    /// <param name="name">The run's name (its script file).</param>
    /// <param name="parts">The tests' parts, in the order they play.</param>
    /// <param name="prepare">Gets the fresh data folder, seeds it and returns the run's further arguments.</param>
    /// <param name="environment">Added to the game's environment.</param>
    public SharedScript(string name, IEnumerable<Part> parts, Func<string, string[]>? prepare = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        _name = name;
        _parts = [.. parts ?? throw new ArgumentNullException(nameof(parts))];
        if (_parts.Select(p => p.Name).Distinct(StringComparer.Ordinal).Count() != _parts.Count)
        {
            throw new ArgumentException("Each part needs a name of its own.", nameof(parts));
        }
        _prepare = prepare ?? (_ => []);
        _environment = environment ?? new Dictionary<string, string>();
        _run = new Lazy<Played>(Run, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>
    /// Plays the run if no test has yet, checks the part named <paramref name="name"/> and returns everything the game printed.
    /// </summary>
    public string Check(string name)
    {
        var index = _parts.Select((p, i) => (p, i)).Single(x => x.p.Name == name).i;
        var part = _parts[index];
        var first = _parts.Take(index).Sum(p => p.Steps.Length);
        var last = first + part.Steps.Length - 1;
        var played = _run.Value;
        var output = played.Output;

        var over = OverLine(output, last);
        Assert.True(over >= 0, $"Step {last}, the last of {name}, was not played (exit {played.ExitCode}).\n{output}");
        var allPlayed = output.Contains($"[--script] {_parts.Sum(p => p.Steps.Length)} steps of", StringComparison.Ordinal);
        // A run that failed only after this part's steps fails the later parts, not this one; any other exit fails all.
        Assert.True(played.ExitCode == 0 || (played.ExitCode == 4 && !allPlayed),
            $"exit {played.ExitCode} after every step of {name} was played\n{output}");

        foreach (var capture in Captures(part))
        {
            Assert.True(File.Exists(capture), $"No capture {capture}.\n{output}");
            Assert.Equal(part.WindowSize, Artifacts.PngSize(capture));
        }

        // Warnings and errors come on the error stream, which has no order against the output's step lines, so an
        // exception anywhere in the run fails every part: more than each test's own run would, never less.
        Assert.DoesNotContain("Exception", output);
        return output;
    }

    private Played Run()
    {
        var data = Artifacts.NewDataDirectory();
        try
        {
            var more = _prepare(data);
            foreach (var capture in _parts.SelectMany(Captures))
            {
                File.Delete(capture);
            }
            var scriptFile = Path.Combine(data, _name + ".script.json");
            File.WriteAllText(scriptFile, new JsonArray([.. _parts.SelectMany(p => p.Steps).Select(s => s.DeepClone())]).ToJsonString());
            var frames = _parts.Sum(p => p.Frames).ToString(CultureInfo.InvariantCulture);
            var timeout = _parts.Aggregate(TimeSpan.Zero, (sum, p) => sum + p.Timeout);
            var result = GameProcess.Run(timeout, _environment, ["--script", scriptFile, "--data-dir", data, "--frames", frames, .. more]);
            return new Played(result.ExitCode, result.Output + result.Errors);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static IEnumerable<string> Captures(Part part) =>
        part.Steps.Where(s => s["capture"] is not null).Select(s => (string)s["capture"]!);

    /// <summary>Where the line that reports step <paramref name="step"/> over begins its text, or -1.</summary>
    private static int OverLine(string output, int step)
    {
        var marker = $"[--script] Step {step.ToString(CultureInfo.InvariantCulture)} (";
        for (var at = output.IndexOf(marker, StringComparison.Ordinal); at >= 0; at = output.IndexOf(marker, at + 1, StringComparison.Ordinal))
        {
            var end = EndOfLine(output, at);
            if (output.AsSpan(at, end - at).Contains(") over after ", StringComparison.Ordinal))
            {
                return at;
            }
        }
        return -1;
    }

    private static int EndOfLine(string output, int at)
    {
        var end = output.IndexOf('\n', at);
        return end < 0 ? output.Length : end + 1;
    }
}
