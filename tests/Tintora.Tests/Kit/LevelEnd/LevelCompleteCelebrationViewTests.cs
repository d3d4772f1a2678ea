/*
 * Shows the celebration view through the UI system of a booted kit, once with a model whose
 * callback counts its calls and once with none.
 */
using QVKit.Level.Flow;
using QVKit.LevelEnd;
using QVKit.UIView;

namespace Tintora.Tests.Kit.LevelEnd;

[Trait("Category", "Game")]
public sealed class LevelCompleteCelebrationViewTests
{
    [Fact]
    public void The_celebration_calls_back_once_after_its_delay_and_stays_open()
    {
        using var kit = new LevelEndKit();
        var calls = 0;
        kit.UI.ShowView(new UIViewDataModel(Views.LevelCompleteCelebrationView, new LevelCompleteCelebrationViewData(() => calls++)));
        var view = (LevelCompleteCelebrationView)kit.UI.GetView(Views.LevelCompleteCelebrationView);
        var delay = view.ViewRefs.LevelCompleteCelebrationViewDelay;

        // Stops a tenth of a second short of the delay read from the view itself, so the check
        // follows the configured value; the 30 frames afterwards carry the clock past it.
        kit.Kit.Host.Step(delay - 0.1);
        Assert.Equal(0, calls);
        kit.Kit.Host.RunFrames(30);

        Assert.Equal(1, calls);
        Assert.True(kit.UI.IsViewActive(Views.LevelCompleteCelebrationView));
        // A callback that repeats would raise the count here.
        kit.Kit.Host.RunFrames(200);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_celebration_without_a_model_just_plays()
    {
        using var kit = new LevelEndKit();

        kit.UI.ShowView(new UIViewDataModel(Views.LevelCompleteCelebrationView, null));
        kit.Kit.Host.RunFrames(200);

        Assert.True(kit.UI.IsViewActive(Views.LevelCompleteCelebrationView));
    }
}
