/*
 * Runs the toast views inside the booted kit, showing them through the UI system and stepping the
 * host's clock to watch them move and close. The constructor waits for initialization and then
 * hides all views, so the open-view counts start from zero. Each toast carries its data in the
 * view model, and a model of the wrong type makes the show itself throw.
 */
using System.Numerics;
using QVKit.Floaters;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Floaters;

[Trait("Category", "Game")]
public sealed class GameFloaterViewTests : IDisposable
{
    private readonly KitHost _kit = new();

    public GameFloaterViewTests()
    {
        _kit.RunUntilInitialized();
        Ui.HideAllViews();
    }

    private IUISystem Ui => _kit.Registry.UISystem;

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void A_second_toast_replaces_the_first_at_once_and_the_view_closes_once_after_it()
    {
        var toast = (GameFloaterView)Ui.ShowView(new UIViewDataModel(Views.GameFloaterView, new FloaterData(Vector3.Zero, false, "first")));
        _kit.Host.Step(0.4);
        Ui.ShowView(new UIViewDataModel(Views.GameFloaterView, new FloaterData(Vector3.Zero, false, "second")));

        // Read through the reference from the first show, so the second show reused the same view
        // instance, and one view is open rather than two.
        Assert.Equal("second", toast.ViewRefs.Floater!.Text);
        Assert.Equal(1, Ui.GetOpenViewsCount());
        // By now the first toast would be 1.8 seconds old and the second 1.4. The view is still
        // open, and closed 0.2 seconds later, so only the second toast's time counts.
        StepSeconds(1.4);
        Assert.True(Ui.IsViewActive(Views.GameFloaterView));
        StepSeconds(0.2);
        Assert.False(Ui.IsViewActive(Views.GameFloaterView));
        Assert.Equal(0, Ui.GetOpenViewsCount());
    }

    [Fact]
    public void A_toast_without_a_custom_position_starts_at_the_template_s_place()
    {
        // The flag is false, so the position (5, 900, 0) is ignored; the show further down passes
        // true and starts there.
        var toast = (GameFloaterView)Ui.ShowView(new UIViewDataModel(Views.GameFloaterView, new FloaterData(new Vector3(5f, 900f, 0f), false, "x")));
        var container = toast.ViewRefs.FloaterContainer!;
        Assert.Equal(toast.DefaultPosition, container.Position);

        Ui.ShowView(new UIViewDataModel(Views.GameFloaterView, new FloaterData(new Vector3(5f, 900f, 0f), true, "y")));
        Assert.Equal(new Vector3(5f, 900f, 0f), container.Position);
        StepSeconds(1.1);
        Assert.Equal(900f + toast.Rise, container.Position.Y, 2);
    }

    [Fact]
    public void A_toast_of_the_wrong_model_fails_the_show()
    {
        Assert.Throws<ArgumentException>(() => Ui.ShowView(new UIViewDataModel(Views.GameFloaterView, "text")));
    }

    [Fact]
    public void The_unlock_toast_formats_its_level_line_and_shows_beside_a_plain_toast()
    {
        var unlock = (UnlockFloaterView)Ui.ShowView(new UIViewDataModel(Views.UnlockFloaterView, new UnlockFloaterData(12, "Streaks")));
        Ui.ShowView(new UIViewDataModel(Views.GameFloaterView, new FloaterData(Vector3.Zero, false, "hello")));

        var refs = (UnlockFloaterViewRefs)unlock.ViewRefs;
        Assert.Equal("Unlocks at level 12", refs.LevelText!.Label!.Text);
        Assert.Equal("Streaks", refs.FeatureNameText!.Text);
        // Toasts under different view names do not replace each other.
        Assert.Equal(2, Ui.GetOpenViewsCount());
    }

    private void StepSeconds(double seconds)
    {
        // Advances in slices of at most 0.05 seconds and shortens the last one, so 0.12 runs as
        // 0.05, 0.05 and 0.02. The tolerance keeps a rounding error in the running sum from adding
        // a sliver of a step at the end.
        for (var t = 0.0; t < seconds - 1e-9; t += 0.05)
        {
            _kit.Host.Step(Math.Min(0.05, seconds - t));
        }
    }
}
