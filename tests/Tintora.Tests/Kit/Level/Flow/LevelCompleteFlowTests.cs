using QVKit.LiveOps;
using QVKit.Frame;
using System.Numerics;
using QVKit.Level.Flow;
using QVKit.StandIns;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Level.Flow;

[Trait("Category", "Game")]
public sealed class LevelCompleteFlowTests : IDisposable
{
    private readonly FlowKit _kit = new();

    public LevelCompleteFlowTests()
    {
        var data = _kit.Kit.Registry.LevelSystem.LevelMode.Data;
        // With 3, wins at index 0 and 1 lead to levels 1 and 2 and skip the view, while the win at
        // index 2 leads to level 3 and shows it.
        data.LevelsToSkipLevelComplete = 3;
        data.CanShowLevelCompleteCelebrationView = true;
        RecordingView.Register(_kit.Kit, Views.LevelCompleteCelebrationView);
        RecordingView.Register(_kit.Kit, Views.LevelComplete);
    }

    public void Dispose() => _kit.Dispose();

    private bool IsOpen(Views view) => _kit.Kit.Registry.UISystem.IsViewActive(view);

    private void Win() => _kit.Kit.Registry.GameSystem.LevelComplete();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Wins_leading_to_the_skipped_levels_slide_straight_into_the_next_level(int won)
    {
        _kit.Play(won);
        var boardRoot = _kit.Camera.SlideTransition!;
        var root = ((Tintora.Core.TintoraController)_kit.Kit.Registry.GameStateSystem.CurrentGameController!).GameRefs!.BoardRoot!;
        var home = root.Position;
        // Cleared after Play, whose own load and start would otherwise be counted below.
        StandInCalls.Clear();

        Win();
        // The HUD stays up through the whole slide: the next level comes in under it.
        var hudAlwaysUp = true;
        // Passes the condition through unchanged and notes on the way whether the HUD was open, so
        // one poll without it makes the flag false for good.
        bool Watch(bool condition)
        {
            hudAlwaysUp &= IsOpen(Views.GameplayView);
            return condition;
        }
        Assert.True(_kit.Kit.Host.RunUntil(() => Watch(boardRoot.IsTransitionActive), 120) > 0);
        // Counted once the slide is under way, to show that the next level is not loaded before
        // the slide begins.
        var loadsBefore = _kit.Count(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LoadGame)));
        // Waits until the board is more than one unit left of its place, so that the end is
        // awaited only after real movement.
        _kit.Kit.Host.RunUntil(() => Watch(root.Position.X < home.X - 1f), 120);
        _kit.Kit.Host.RunUntil(() => Watch(!boardRoot.IsTransitionActive), 240);

        Assert.True(hudAlwaysUp);
        Assert.Equal(0, loadsBefore);
        Assert.Equal(1, _kit.Count(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LoadGame))));
        Assert.Equal(1, _kit.Count(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LevelStart))));
        Assert.Equal(won + 1, _kit.Kit.Registry.LevelSystem.ActiveLevelInfo.LevelId);
        Assert.False(IsOpen(Views.LevelCompleteCelebrationView));
        Assert.False(IsOpen(Views.LevelComplete));
        // Board and camera must both return to rest, or each slide would shift the next level a
        // little.
        Assert.True(Vector3.Distance(home, root.Position) < 1e-3f);
        Assert.True(Vector3.Distance(_kit.Camera.RestPosition, _kit.Camera.CameraPosition) < 1e-3f);
    }

    [Fact]
    public void The_win_leading_to_the_first_shown_level_celebrates_and_then_shows_the_level_complete_view()
    {
        _kit.Play(2);

        Win();

        Assert.True(IsOpen(Views.LevelCompleteCelebrationView));
        Assert.False(IsOpen(Views.LevelComplete));
        var celebration = RecordingView.Of(_kit.Kit, Views.LevelCompleteCelebrationView);
        var model = Assert.IsType<LevelCompleteCelebrationViewData>(Assert.Single(celebration.Models));

        // Plays the part of the celebration finishing: it closes that view and opens the level
        // complete view.
        model.OnHide();

        Assert.False(IsOpen(Views.LevelCompleteCelebrationView));
        Assert.True(IsOpen(Views.LevelComplete));
        Assert.False(_kit.Camera.SlideTransition!.IsTransitionActive);
    }

    [Fact]
    public void Next_on_the_level_complete_view_loads_the_next_level_and_home_goes_home()
    {
        _kit.Play(2);
        Win();
        ((LevelCompleteCelebrationViewData)RecordingView.Of(_kit.Kit, Views.LevelCompleteCelebrationView).Models[0]!).OnHide();
        // Cleared after the win, so the single load counted below belongs to NextClicked.
        StandInCalls.Clear();

        _kit.Flow.LevelCompleteFlow.NextClicked();

        Assert.False(IsOpen(Views.LevelComplete));
        Assert.Equal(1, _kit.Count(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LoadGame))));
        Assert.Equal(3, _kit.Kit.Registry.LevelSystem.ActiveLevelInfo.LevelId);

        // This win at index 3 is also past the skipped levels, so it records a second celebration
        // model, read at index 1 below.
        Win();
        ((LevelCompleteCelebrationViewData)RecordingView.Of(_kit.Kit, Views.LevelCompleteCelebrationView).Models[1]!).OnHide();
        _kit.Flow.LevelCompleteFlow.HomeClicked();
        Assert.Contains(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LoadHomeView), LoadHomeContextType.LevelComplete), StandInCalls.All);
    }
}
