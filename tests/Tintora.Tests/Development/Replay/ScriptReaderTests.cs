/*
 * Checks how a JSON script is turned into a list of steps and how a bad script is refused. The
 * reader is given the text, a file name to use in its messages and a function that loads the
 * solution a "solve" step names. That function returns a fixed solution here, so no solution file
 * is opened. One test covers valid steps, a table of small scripts covers the refusals, and the
 * last test makes the loading function itself fail.
 */
using System.Numerics;
using Engine.Assets;
using QVKit.UIView;
using Tintora.Level.Solutions;
using Tintora.Development.Replay;

namespace Tintora.Tests.Development.Replay;

public sealed class ScriptReaderTests
{
    /// <summary>
    /// One drag from (0.5, 0.5), as the single-value constructor sets both parts, to (1.5, 0.5).
    /// The same instance is handed to the reader and expected back in the Solve step.
    /// </summary>
    private static readonly LevelSolution OneDrag = new([new SolutionDrag(new Vector2(0.5f), [new Vector2(1.5f, 0.5f)])]);

    /// <summary>
    /// The path given in the script is ignored by the loading function, so any file name yields
    /// OneDrag.
    /// </summary>
    private static IReadOnlyList<ScriptStep> Read(string json) => ScriptReader.Read(json, "run.json", _ => OneDrag);

    [Fact]
    public void Every_kind_of_step_is_read_in_order_with_its_budget()
    {
        // This script is an object with a "steps" array, while the refusals below mostly use a
        // bare array. The reader takes both forms.
        var steps = Read("""
            {"steps": [
              {"solve": "content/Levels/Main/level-01.solution.json"},
              {"until": "LevelComplete shown", "frames": 600},
              {"wait": 45},
              {"capture": "shots/complete"},
              {"tap": "LevelComplete/ClaimButtons/NextButton", "frames": 120},
              {"tapAt": {"x": 0.5, "y": 0.8}},
              {"drag": {"from": {"x": 0.5, "y": 0.3}, "to": {"x": 0.5, "y": 0.7}}},
              {"resize": {"width": 900, "height": 700}},
              {"until": "Revive hidden"}
            ]}
            """);

        // Some values change on the way: "shots/complete" gains ".png", and
        // "LevelComplete/ClaimButtons/NextButton" is split at its first slash into the view and
        // the path inside it. "shown" and "hidden" become true and false, and a solve or until
        // step without "frames" gets the default budget.
        Assert.Equal<ScriptStep>([
            new ScriptStep.Solve("content/Levels/Main/level-01.solution.json", OneDrag, ScriptStep.DefaultBudget),
            new ScriptStep.Until(Views.LevelComplete, true, 600),
            new ScriptStep.Wait(45),
            new ScriptStep.Capture("shots/complete.png"),
            new ScriptStep.Tap(Views.LevelComplete, "ClaimButtons/NextButton", 120),
            new ScriptStep.TapAt(new Vector2(0.5f, 0.8f)),
            new ScriptStep.Drag(new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.7f)),
            new ScriptStep.Resize(900, 700),
            new ScriptStep.Until(Views.Revive, false, ScriptStep.DefaultBudget),
        ], steps);
    }

    /// <summary>
    /// Steps are counted from zero, so a bad second element is reported as step 1. The "1/Button"
    /// row matters because .NET's enum parsing accepts numbers, while a script has to use a view's
    /// name. Each expected text is only a part of the message, so the wording after it can change
    /// freely.
    /// </summary>
    [Theory]
    [InlineData("""[{"wait": 5}, {"jump": 3}]""", "step 1: unknown kind \"jump\"")]
    [InlineData("""[{"wait": 5, "capture": "x"}]""", "step 0: a step has exactly one kind")]
    [InlineData("""[{"frames": 5}]""", "step 0: a step has exactly one kind")]
    [InlineData("""[{"wait": 0}]""", "step 0: \"wait\" needs a positive whole number")]
    [InlineData("""[{"wait": 2.5}]""", "step 0: \"wait\" needs a positive whole number")]
    [InlineData("""[{"wait": 5, "frames": 9}]""", "step 0: \"wait\" takes no \"frames\"")]
    [InlineData("""[{"tap": "NoSuchView/Button"}]""", "step 0: \"NoSuchView\" is not a view name")]
    [InlineData("""[{"tap": "1/Button"}]""", "step 0: \"1\" is not a view name")]
    [InlineData("""[{"tap": "LevelComplete"}]""", "step 0: \"tap\" names")]
    [InlineData("""[{"tapAt": {"x": 1.5, "y": 0.5}}]""", "step 0: \"x\" needs a number from 0 to 1")]
    [InlineData("""[{"tapAt": {"x": 0.5}}]""", "step 0: \"tapAt\" is")]
    [InlineData("""[{"drag": {"from": {"x": 0.5, "y": 0.5}}}]""", "step 0: \"drag\" is")]
    [InlineData("""[{"drag": {"from": {"x": 0.5, "y": 0.5}, "to": {"x": 0.5, "y": -1}}}]""", "step 0: \"y\" needs a number from 0 to 1")]
    [InlineData("""[{"until": "LevelComplete open"}]""", "step 0: \"until\" is")]
    [InlineData("""[{"resize": {"width": 900}}]""", "step 0: \"resize\" is")]
    [InlineData("""[{"resize": {"width": 0, "height": 700}}]""", "step 0: \"width\" needs a positive whole number")]
    [InlineData("""[{"capture": 3}]""", "step 0: \"capture\" needs a text value")]
    [InlineData("""{"steps": [], "more": 1}""", "a script is an array of steps, or an object")]
    [InlineData("""[{"wait": 1}, 7]""", "step 1: a step is an object")]
    public void A_step_the_runner_cannot_play_is_refused_naming_the_file_and_the_step(string json, string problem)
    {
        var error = Assert.Throws<AssetLoadException>(() => Read(json));

        // The file name is checked apart from the problem, since whoever reads the message needs
        // both to find the step.
        Assert.Contains("run.json", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_broken_solution_is_refused_as_a_problem_of_its_step()
    {
        // The loading function fails with an error that names only the solution file. The reader
        // has to report it again with the script's name and the step, here 1 for the second
        // element, and keep the solution's name in the message.
        var error = Assert.Throws<AssetLoadException>(() => ScriptReader.Read("""[{"wait": 1}, {"solve": "bad.solution.json"}]""", "run.json",
            file => throw new AssetLoadException(file, "drags[0]", "needs a from point")));

        Assert.Contains("run.json", error.Message);
        Assert.Contains("step 1:", error.Message);
        Assert.Contains("bad.solution.json", error.Message);
    }
}
