/*
 * Checks how the UI system opens, stacks, hides, loads and reloads views. The constructor
 * registers counting views under two names and hides whatever the boot left open, so the open
 * count starts at zero. Tests then call the system through Ui and read the results from its count,
 * its active flags and the counters of CountingView. A is made to close explicitly and B is not,
 * which matters only for HideAllViews.
 */
using QVKit.UIView;

namespace Tintora.Tests.Kit.UIView;

[Trait("Category", "Game")]
public sealed class UISystemTests : IDisposable
{
    private const Views A = Views.Shop;
    private const Views B = Views.BattlePassInfoView;
    private readonly KitHost _kit = new();

    public UISystemTests()
    {
        _kit.RunUntilInitialized();
        var templates = _kit.Host.Runtime.Resources.Templates;
        templates.Register(CountingView.Template(A, closeExplicitly: true));
        templates.Register(CountingView.Template(B));
        // The exact counts in the tests rely on this; a view still open from the boot would raise
        // them.
        Ui.HideAllViews();
    }

    private IUISystem Ui => _kit.Registry.UISystem;

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Hide_view_closes_the_top_view_first_and_does_nothing_once_none_is_open()
    {
        var home = Ui.GetOpenViewsCount();
        Ui.ShowView(new UIViewDataModel(A, null));
        Ui.ShowView(new UIViewDataModel(B, null));

        Ui.HideView();
        Assert.False(Ui.IsViewActive(B));
        Assert.True(Ui.IsViewActive(A));
        Ui.HideView();
        Assert.False(Ui.IsViewActive(A));
        Assert.Equal(home, Ui.GetOpenViewsCount());
        // Nothing is open any more, so this call must neither throw nor push the count below zero.
        Ui.HideView();
        Assert.Equal(0, Ui.GetOpenViewsCount());
        Assert.False(Ui.GetView(A).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Showing_an_open_view_again_runs_show_again_and_initialize_once_and_brings_it_to_the_front()
    {
        var a = (CountingView)Ui.ShowView(new UIViewDataModel(A, "first"));
        Ui.ShowView(new UIViewDataModel(B, null));
        Ui.ShowView(new UIViewDataModel(A, "second"));

        // Showing A again must not add a second entry: two views are open after three shows.
        Assert.Equal(2, Ui.GetOpenViewsCount());
        Assert.Equal(2, a.Shows);
        Assert.Equal(1, a.Initializations);
        Assert.Equal("second", a.LastModel);
        // The last sibling is drawn over the others, so this index means that A is in front of B.
        Assert.Equal(a.Transform.Parent!.ChildCount - 1, a.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Hide_all_views_spares_a_view_that_closes_explicitly()
    {
        Ui.ShowView(new UIViewDataModel(A, null));
        Ui.ShowView(new UIViewDataModel(B, null));

        Ui.HideAllViews();

        Assert.Equal(1, Ui.GetOpenViewsCount());
        // A survives only through its closeExplicitly flag; HideView in the first test closes it
        // like any other view.
        Assert.True(Ui.IsViewActive(A));
        Assert.False(Ui.IsViewActive(B));
    }

    [Fact]
    public void Get_view_loads_an_inactive_instance_that_a_later_show_uses_and_initialises()
    {
        var loaded = (CountingView)Ui.GetView(B);

        Assert.False(loaded.SceneObject.ActiveSelf);
        Assert.False(Ui.IsViewActive(B));
        Assert.Equal(0, Ui.GetOpenViewsCount());
        // Loading alone does not initialise; that waits for the first show, which uses this same
        // instance.
        Assert.Equal(0, loaded.Initializations);
        Assert.Same(loaded, Ui.ShowView(new UIViewDataModel(B, null)));
        Assert.Equal(1, loaded.Initializations);
        Assert.True(loaded.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Hiding_a_view_never_loaded_does_not_load_it()
    {
        // Loaded views are children of this container, so an unchanged child count shows that
        // hiding created nothing.
        var container = ((UISystem)Ui).Data!.ViewContainer!;
        var children = container.ChildCount;

        Ui.HideView(B);

        Assert.Equal(children, container.ChildCount);
    }

    [Fact]
    public void After_a_reload_a_show_makes_a_new_instance_and_initialises_it_again()
    {
        var first = (CountingView)Ui.ShowView(new UIViewDataModel(B, null));
        Ui.HideAllViews();

        ((UISystem)Ui).Uninitialize();
        Ui.Initialize();
        // A frame runs after the reload, before the new show and the check that the first instance
        // is destroyed.
        _kit.Host.RunFrames(1);
        var second = (CountingView)Ui.ShowView(new UIViewDataModel(B, null));

        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        // The counter belongs to the new instance, so 1 means that it was initialised itself,
        // although the first one had been too.
        Assert.Equal(1, second.Initializations);
    }

    [Fact]
    public void The_view_system_joins_the_reload_set_when_it_initialises()
    {
        var reload = _kit.Registry.ApplicationReloaderSystem.ReloadSubscription;
        // The set is refreshed before it is read, as a new subscriber may not be listed until
        // then.
        reload.RefreshSubscribers();
        Assert.Contains(Ui, reload.Subscribers.ToArray().Cast<object>());
    }

    [Fact]
    public void A_view_without_a_template_cannot_be_shown()
    {
        // No template is registered under this name, and the message must name the view so that
        // the missing one can be found.
        var error = Assert.Throws<KeyNotFoundException>(() => Ui.ShowView(new UIViewDataModel(Views.PoolPartyClaimRewardsView, null)));
        Assert.Contains("PoolPartyClaimRewardsView", error.Message);
    }

    [Fact]
    public void Only_the_gameplay_view_open_is_told_by_the_count_and_the_open_map()
    {
        _kit.Host.Runtime.Resources.Templates.Register(CountingView.Template(Views.GameplayView));
        Ui.ShowView(new UIViewDataModel(Views.GameplayView, null));
        // Both halves are needed: once B opens, the gameplay view is still active, and only the
        // count of 2 makes the test false.
        Assert.True(Ui.IsViewActive(Views.GameplayView) && Ui.GetOpenViewsCount() == 1);
        Ui.ShowView(new UIViewDataModel(B, null));
        Assert.False(Ui.IsViewActive(Views.GameplayView) && Ui.GetOpenViewsCount() == 1);
    }
}
