/*
 * Starts the views-test scene in a child process and checks the picture and output it leaves. The
 * first test runs the scene with its default content, while the theory picks one view and look
 * through environment variables. Both keep the result outside the try block, so the temporary data
 * folder is gone before any assertion runs, and the capture stays in the screenshots folder for
 * viewing.
 */
namespace Smoke;

public sealed class ViewsTestSceneTests
{
    [SkippableFact]
    public void The_views_test_scene_captures_a_popup_with_two_buttons_and_a_toast_without_errors()
    {
        Display.Require();
        var capture = Path.Combine(Artifacts.Screenshots, "views-test.png");
        // Clears the previous run's picture, so the existence check proves that this run wrote
        // one.
        File.Delete(capture);

        var data = Artifacts.NewDataDirectory();
        GameProcess.Result result;
        try
        {
            result = GameProcess.Run(TimeSpan.FromMinutes(2), "--scene", "views-test", "--frames", "45", "--capture", capture, "--data-dir", data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        Assert.True(result.ExitCode == 0, result.Output + result.Errors);
        Assert.True(File.Exists(capture), "No capture was written.");
        Assert.Equal((540, 960), Artifacts.PngSize(capture));
        Assert.DoesNotContain("[Loc]", result.Output + result.Errors);
        Assert.DoesNotContain("Exception", result.Output + result.Errors);
    }

    /// <summary>A view of the catalogue alone over the backdrop, in a look, for its layout to be looked at.</summary>
    [SkippableTheory]
    [InlineData("SagaGateInfoView", "")]
    [InlineData("SagaGateInfoView", "German")]
    [InlineData("RVBlockPopup", "")]
    [InlineData("RVBlockPopup", "Dark")]
    public void A_named_view_shows_alone_in_the_views_test_scene(string view, string look)
    {
        Display.Require();
        // The look joins the name only when it has a length, so each case keeps its own picture:
        // RVBlockPopup with Dark gives views-test-RVBlockPopup-Dark.png, and without a look
        // views-test-RVBlockPopup.png.
        var capture = Path.Combine(Artifacts.Screenshots, $"views-test-{view}{(look.Length > 0 ? "-" + look : "")}.png");
        File.Delete(capture);
        var data = Artifacts.NewDataDirectory();
        GameProcess.Result result;
        try
        {
            // The view and look reach the game as variables of the child process, not as
            // arguments.
            var environment = new Dictionary<string, string> { ["TINTORA_VIEWS_SHOW"] = view, ["TINTORA_VIEWS_LOOK"] = look };
            result = GameProcess.Run(TimeSpan.FromMinutes(2), environment, "--scene", "views-test", "--frames", "60", "--capture", capture, "--data-dir", data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        // The output serves as the failure message, since the data folder is already deleted by
        // now.
        Assert.True(result.ExitCode == 0, result.Output + result.Errors);
        Assert.True(File.Exists(capture), "No capture was written.");
        Assert.DoesNotContain("Exception", result.Output + result.Errors);
    }
}
