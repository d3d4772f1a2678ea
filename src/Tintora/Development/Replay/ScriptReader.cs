/*
 * Turns the JSON text of a script into the typed steps that ScriptDriver plays, and refuses the
 * whole script at the first mistake. Load reads the file and hands its text to Read, which finds
 * the array and passes each element to Step; Step picks the kind and leaves the checking of values
 * to the small helpers below it. Those helpers get Step's error factory, so a bad value deep in a
 * step still reports the file and the step index. No state is kept between calls. Describe goes
 * the other way and gives a step a short text for the driver's log.
 */
using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.UIView;
using Tintora.Level.Solutions;

namespace Tintora.Development.Replay;

/// <summary>
/// Reads a <c>--script</c> file strictly: a JSON array of steps (or an object whose only member <c>steps</c> is one),
/// each an object with exactly one kind member from a closed list (<c>solve</c>, <c>tap</c>, <c>tapAt</c>,
/// <c>wait</c>, <c>advance</c>, <c>capture</c>, <c>until</c>, <c>resize</c>, <c>key</c>) and, where the kind waits, an optional <c>frames</c> budget. Anything
/// else is refused with the file, the step index and what is wrong. Relative paths are taken from the working folder.
/// </summary>
public static class ScriptReader
{
    /// <summary>
    /// Only the error messages use this list; the switch in Step decides what is accepted. A new
    /// kind needs an entry here, a case there, an arm in Describe and one in ScriptDriver.Run.
    /// </summary>
    public static readonly IReadOnlyList<string> Kinds = ["solve", "tap", "tapAt", "drag", "wait", "advance", "capture", "until", "resize", "key", "type"];

    /// <summary>
    /// Solutions are loaded while the script is read, so a missing or broken solution file stops
    /// the run before the first step is played.
    /// </summary>
    public static IReadOnlyList<ScriptStep> Load(string file)
    {
        ArgumentNullException.ThrowIfNull(file);
        string json;
        try
        {
            json = File.ReadAllText(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A missing file or folder lands here too, since both exceptions derive from
            // IOException.
            throw new AssetLoadException(file, string.Empty, $"cannot be read: {ex.Message}", 0, ex);
        }
        return Read(json, file, path => LevelSolutionReader.Load(Path.GetFullPath(path)));
    }

    /// <param name="loadSolution">Reads the solution a <c>solve</c> step names; its errors pass through.</param>
    public static IReadOnlyList<ScriptStep> Read(string json, string file, Func<string, LevelSolution> loadSolution)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(loadSolution);
        JToken root;
        try
        {
            // Without DateParseHandling.None, a string that looks like a date would become a date
            // token, and Text would refuse it as not being a string.
            using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
            // By default a repeated member silently replaces the earlier one; with Error it raises
            // a JsonReaderException, which the catch below reports like any other syntax error.
            root = JToken.ReadFrom(reader, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
        }
        catch (JsonReaderException ex)
        {
            throw new AssetLoadException(file, ex.Path ?? string.Empty, $"is not valid JSON: {ex.Message}", ex.LineNumber, ex);
        }
        if (root is JObject top)
        {
            // The count check refuses an object that has any member beside "steps", so a misspelt
            // extra is reported instead of ignored.
            if (top.Count != 1 || top["steps"] is not JArray inner)
            {
                throw new AssetLoadException(file, string.Empty, "a script is an array of steps, or an object with only \"steps\"");
            }
            root = inner;
        }
        if (root is not JArray steps)
        {
            throw new AssetLoadException(file, string.Empty, "a script is an array of steps");
        }
        var result = new List<ScriptStep>();
        for (var i = 0; i < steps.Count; i++)
        {
            result.Add(Step(steps[i], file, i, loadSolution));
        }
        return result;
    }

    private static ScriptStep Step(JToken token, string file, int index, Func<string, LevelSolution> loadSolution)
    {
        // Builds the exception without throwing it, so callers write "throw Error(...)" and the
        // compiler knows the path ends there. The index is zero-based, as in the driver's
        // messages.
        AssetLoadException Error(string problem) => new(file, $"[{index}]", $"step {index}: {problem}");
        if (token is not JObject step)
        {
            throw Error("a step is an object such as {\"wait\": 60}");
        }
        // "frames" is set aside before counting: {"tap": "...", "frames": 90} has one kind, while
        // {"frames": 90} has none and is refused.
        var kinds = step.Properties().Where(p => p.Name != "frames").ToList();
        if (kinds.Count != 1)
        {
            throw Error($"a step has exactly one kind of {string.Join(", ", Kinds)} (and at most \"frames\")");
        }
        var kind = kinds[0];
        var value = kind.Value;
        // These are the kinds for which ScriptDriver.Budget returns a limit; keep the two in step,
        // or a budget would be accepted here and have no effect there.
        var waits = kind.Name is "solve" or "tap" or "until";
        if (step["frames"] is not null && !waits)
        {
            throw Error($"\"{kind.Name}\" takes no \"frames\"");
        }
        // An explicit null is still a token, so it goes to Positive and is refused; only a missing
        // member gives the default.
        var budget = step["frames"] is { } frames ? Positive(frames, "frames", Error) : ScriptStep.DefaultBudget;
        switch (kind.Name)
        {
            case "solve":
                var solutionFile = Text(value, kind.Name, Error);
                try
                {
                    return new ScriptStep.Solve(solutionFile, loadSolution(solutionFile), budget);
                }
                catch (AssetLoadException ex)
                {
                    // The loader's error names the solution file; wrapping it adds the script and
                    // the step that asked for it, and keeps the first error as the inner one.
                    throw new AssetLoadException(file, $"[{index}]", $"step {index}: {ex.Message}", 0, ex);
                }
            case "tap":
                // Only the first slash splits, so "GameplayView/Panel/Button" gives the view
                // GameplayView and the path "Panel/Button", which the driver walks name by name.
                var (view, rest) = ViewAndRest(Text(value, kind.Name, Error), '/', Error);
                if (rest.Length == 0)
                {
                    throw Error("\"tap\" names \"<view>/<object name or path>\"");
                }
                return new ScriptStep.Tap(view, rest, budget);
            case "tapAt":
                return new ScriptStep.TapAt(Point(value, "tapAt", Error));
            case "drag":
                if (value is not JObject drag || drag.Count != 2 || drag["from"] is not { } from || drag["to"] is not { } to)
                {
                    throw Error("\"drag\" is {\"from\": {\"x\": fraction, \"y\": fraction}, \"to\": {\"x\": fraction, \"y\": fraction}}");
                }
                return new ScriptStep.Drag(Point(from, "from", Error), Point(to, "to", Error));
            case "wait":
                return new ScriptStep.Wait(Positive(value, "wait", Error));
            case "advance":
                // Fractions of a second are allowed here, unlike frame counts. Zero, negative
                // numbers and NaN fail the "> 0" test.
                return value.Type is JTokenType.Integer or JTokenType.Float && value.Value<double>() is > 0 and var seconds
                    ? new ScriptStep.Advance(seconds)
                    : throw Error($"\"advance\" needs a positive number of seconds, not {value.ToString(Formatting.None)}");
            case "resize":
                if (value is not JObject size || size.Count != 2 || size["width"] is not { } width || size["height"] is not { } height)
                {
                    throw Error("\"resize\" is {\"width\": pixels, \"height\": pixels}");
                }
                return new ScriptStep.Resize(Positive(width, "width", Error), Positive(height, "height", Error));
            case "key":
                var keyName = Text(value, kind.Name, Error);
                // TryParse also accepts numbers, so "5" could pass as the key with that value; the
                // digit test refuses it. Reading the first character is safe because Text never
                // returns an empty string.
                if (!Enum.TryParse<Engine.Devices.Key>(keyName, ignoreCase: false, out var key) || !Enum.IsDefined(key) || char.IsDigit(keyName[0]))
                {
                    throw Error($"\"key\" names a key such as \"R\", not \"{keyName}\"");
                }
                return new ScriptStep.KeyTap(key);
            case "type":
                var typed = Text(value, kind.Name, Error);
                return new ScriptStep.TypeText(typed);
            case "capture":
                var capture = Text(value, kind.Name, Error);
                // Any extension is kept, so "shots/end" becomes "shots/end.png" but "shots/end.1"
                // stays as written.
                return new ScriptStep.Capture(Path.HasExtension(capture) ? capture : capture + ".png");
            case "until":
                // With no space in the text the state comes back empty and falls to the error arm
                // below.
                var (untilView, state) = ViewAndRest(Text(value, kind.Name, Error), ' ', Error);
                return state switch
                {
                    "shown" => new ScriptStep.Until(untilView, true, budget),
                    "hidden" => new ScriptStep.Until(untilView, false, budget),
                    _ => throw Error("\"until\" is \"<view> shown\" or \"<view> hidden\""),
                };
            default:
                throw Error($"unknown kind \"{kind.Name}\" (known: {string.Join(", ", Kinds)})");
        }
    }

    private static Vector2 Point(JToken value, string name, Func<string, Exception> error)
    {
        // Exactly two members, both required, so a third one such as "z" is refused.
        if (value is not JObject point || point.Count != 2 || point["x"] is not { } x || point["y"] is not { } y)
        {
            throw error($"\"{name}\" is {{\"x\": fraction, \"y\": fraction}}");
        }
        return new Vector2(Fraction(x, "x", error), Fraction(y, "y", error));
    }

    /// <summary>
    /// Splits at the first separator and trims the tail; without a separator the whole text is the
    /// view name and the tail is empty, which each caller must check. Case matters in the view
    /// name.
    /// </summary>
    private static (Views View, string Tail) ViewAndRest(string text, char separator, Func<string, Exception> error)
    {
        var at = text.IndexOf(separator, StringComparison.Ordinal);
        var name = at < 0 ? text : text[..at];
        var rest = at < 0 ? string.Empty : text[(at + 1)..].Trim();
        // Names only: a number would name a view by its value, which the script cannot mean.
        if (name.Length == 0 || char.IsDigit(name[0]) || name[0] == '-' || !Enum.TryParse<Views>(name, ignoreCase: false, out var view)
            || !Enum.IsDefined(view))
        {
            throw error($"\"{name}\" is not a view name");
        }
        return (view, rest);
    }

    private static string Text(JToken value, string kind, Func<string, Exception> error) =>
        value.Type == JTokenType.String && value.Value<string>() is { Length: > 0 } text
            ? text
            : throw error($"\"{kind}\" needs a text value");

    /// <summary>
    /// The token must be a JSON integer from 1 to int.MaxValue: 60 passes, while 60.0 is a float
    /// and "60" a string, and both are refused. The upper bound keeps the cast to int from
    /// overflowing.
    /// </summary>
    private static int Positive(JToken value, string name, Func<string, Exception> error) =>
        value.Type == JTokenType.Integer && value.Value<long>() is > 0 and <= int.MaxValue and var n
            ? (int)n
            : throw error($"\"{name}\" needs a positive whole number of frames, not {value.ToString(Formatting.None)}");

    /// <summary>
    /// Both ends count, and whole numbers are accepted, so 0 and 1 name the edges of the window;
    /// ScriptDriver.OnScreen multiplies the result by the screen size.
    /// </summary>
    private static float Fraction(JToken value, string name, Func<string, Exception> error)
    {
        if (value.Type is JTokenType.Integer or JTokenType.Float)
        {
            var f = value.Value<double>();
            if (f is >= 0 and <= 1)
            {
                return (float)f;
            }
        }
        throw error($"\"{name}\" needs a number from 0 to 1, not {value.ToString(Formatting.None)}");
    }

    /// <summary>
    /// Fractions are formatted with the invariant culture, so the log shows a decimal point on
    /// every machine, and points are rounded to three decimals: 0.12345 prints as 0.123.
    /// </summary>
    internal static string Describe(ScriptStep step) => step switch
    {
        ScriptStep.Solve s => $"solve {s.File}",
        ScriptStep.Tap t => $"tap {t.View}/{t.ObjectPath}",
        ScriptStep.TapAt a => string.Format(CultureInfo.InvariantCulture, "tapAt ({0:0.###}, {1:0.###})", a.Point.X, a.Point.Y),
        ScriptStep.Drag d => string.Format(CultureInfo.InvariantCulture, "drag ({0:0.###}, {1:0.###}) to ({2:0.###}, {3:0.###})",
            d.From.X, d.From.Y, d.To.X, d.To.Y),
        ScriptStep.Wait w => $"wait {w.Frames}",
        ScriptStep.Advance a => string.Format(CultureInfo.InvariantCulture, "advance {0} s", a.Seconds),
        ScriptStep.Resize r => $"resize {r.Width} x {r.Height}",
        ScriptStep.Capture c => $"capture {c.File}",
        ScriptStep.KeyTap k => $"key {k.Key}",
        ScriptStep.TypeText t => $"type \"{t.Text}\"",
        ScriptStep.Until u => $"until {u.View} {(u.Shown ? "shown" : "hidden")}",
        _ => step.GetType().Name,
    };
}
