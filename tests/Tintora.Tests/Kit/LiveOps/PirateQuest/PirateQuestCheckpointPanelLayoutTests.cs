/*
 * Measures where the quest bar, the checkpoint panel's column and the restart panel stand in
 * several window shapes. A test resizes the window, initializes the top HUD, builds a panel on the
 * canvas and lets frames run before it reads rectangles, since the layout needs them to settle.
 * RectIn brings the pieces into one common space, where Y grows upwards, so YMax is a top edge and
 * YMin a bottom one. The fixture's map, HUD and canvas are shared by the helpers below.
 */
using System.Numerics;
using Engine.UI;
using QVKit.LiveOps.PirateQuest;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>
/// The checkpoint panel's column and the quest bar it hangs from on the booted kit, in the window shapes the game
/// supports: measured as the rectangles the screen draws, in the panel's space.
/// </summary>
[Trait("Category", "Game")]
public sealed class PirateQuestCheckpointPanelLayoutTests : IDisposable
{
    /// <summary>
    /// Booted anew for each case, as xUnit creates an instance per case, so a resized window or a
    /// moved bar does not reach the next one.
    /// </summary>
    private readonly QuestCrowdFixture _f = new(40, streak: 3);

    public void Dispose() => _f.Dispose();

    private PirateQuestTopHudViewController Hud => _f.Parts.Map.TopHud;

    private RectTransform Bar => (RectTransform)Hud.TopPopupTransform!;

    private RectTransform Canvas => (RectTransform)_f.Parts.Map.Root.Parent!;

    /// <summary>
    /// Runs three frames after the change so that the layout has caught up before anything is
    /// measured.
    /// </summary>
    private void Resize(int width, int height)
    {
        _f.Host.Runtime.Screen.Resize(width, height);
        _f.Host.RunFrames(3);
    }

    [Theory]
    [InlineData(540, 960, 0f)]
    [InlineData(1080, 1350, 0f)]
    [InlineData(1125, 2436, 0f)]
    [InlineData(1280, 720, 0f)]
    [InlineData(540, 960, 260f)]
    [InlineData(1125, 2436, 420f)]
    [InlineData(1280, 720, 200f)]
    public void The_texts_stand_under_the_bar_s_resting_bottom_and_the_column_below_keeps_apart_inside_the_screen(int width, int height, float barLower)
    {
        Resize(width, height);
        // A bar standing lower (a taller inset at the top), resting there while it slides.
        Bar.AnchoredPosition -= new Vector2(0f, barLower);
        // Called after the bar is lowered, so that the lowered place counts as its rest.
        Hud.Initialize();
        var panel = PirateQuestMapLook.BuildCheckpointPanel(Canvas, _f.Parts);
        var rect = (RectTransform)panel.Transform;
        panel.SceneObject.SetActive(true);
        Hud.SetPopupOutImmediate();
        _f.Host.RunFrames(2);
        var layout = panel.SceneObject.GetComponent<PirateQuestCheckpointPanelLayout>()!;

        RectTransform Piece(string path) => (RectTransform)rect.Find(path)!;
        UiRect In(RectTransform piece) => piece.RectIn(rect);
        // The bar has been slid out, which lifts it by OutDistance; taking that off again gives
        // its bottom edge at rest, the line the texts must stay under.
        var barBottom = Bar.RectIn(rect).YMin - QVKit.LiveOps.PirateQuest.PirateQuestTopHudViewController.OutDistance;
        var header = In(Piece("Popup/Header"));
        var description = In(Piece("Popup/Description"));
        var stone = Piece("StoneTarget");
        var reward = In(Piece("Popup/RewardView"));
        var leave = In(Piece("Popup/Leave"));
        var stay = In(Piece("Popup/Stay"));
        // Goes into the failure messages, so that one failing window shows the whole column.
        var shown = $"bar bottom {barBottom}, header {header}, sub-line {description}, stone {stone.RectIn(rect)}, reward {reward}, leave {leave}, stay {stay}, scale {layout.ColumnScale}";

        Assert.True(header.YMax <= barBottom, $"the title reaches the bar: {shown}");
        // Top is compared with top and bottom with bottom, so the two text boxes may overlap as
        // long as the sub-line sits lower.
        Assert.True(description.YMax <= header.YMax && description.YMin < header.YMin, $"the sub-line is not under the title: {shown}");
        // The crowd dances on the stone: its highest hop needs the authored room under the sub-line, its foot over the reward.
        var s = layout.ColumnScale;
        var stoneY = stone.RectIn(rect).Center.Y;
        // Distances are authored at scale 1 and shrink with the column: at a scale of 0.5 the room
        // needed is 262.
        Assert.True(description.YMin - stoneY >= 524f * s, $"the stone is too close under the sub-line: {shown}");
        Assert.True(stoneY - reward.YMax >= 130f * s, $"the reward is too close under the stone: {shown}");
        Assert.True(reward.YMin >= leave.YMax, $"the reward and the leave button overlap: {shown}");
        Assert.True(leave.YMin >= stay.YMax, $"the two buttons overlap: {shown}");
        Assert.True(stay.YMin >= rect.Rect.YMin, $"the stay button is off the screen: {shown}");
        // The stone carries a factor of 0.8 of its own on top of the column's scale.
        Assert.True(Math.Abs(stone.LocalScale.X - 0.8f * s) < 1e-3, $"the stone is not drawn at the column's scale: {shown}");
    }

    [Fact]
    public void The_bar_comes_back_to_its_anchored_place_after_a_resize_even_one_in_the_middle_of_its_slide()
    {
        Resize(540, 960);
        Hud.Initialize();
        // The gap between the top of the canvas and the top of the resting bar. Positions differ
        // between window sizes, but this gap must not, so it is what gets compared.
        var margin = Canvas.Rect.YMax - Bar.RectIn(Canvas).YMax;

        Resize(1125, 2436);
        Hud.SetPopupView(isInProgress: true, animatePopup: true);
        _f.Seconds(1);
        Assert.Equal(margin, Canvas.Rect.YMax - Bar.RectIn(Canvas).YMax, 2);
        Assert.True(Hud.IsAtDefault());

        Hud.SetPopupView(isInProgress: true, animatePopup: true);
        _f.Seconds(0.2);
        // The window changes 0.2 s into the slide, so the bar must end at its place in the new
        // window and not at the one it set out for.
        Resize(540, 960);
        _f.Seconds(1);
        Assert.Equal(margin, Canvas.Rect.YMax - Bar.RectIn(Canvas).YMax, 2);

        Hud.AnimatePopupOut(0.3f, Engine.Tweening.Ease.Linear);
        _f.Seconds(0.1);
        Resize(1125, 2436);
        _f.Seconds(1);
        // Sliding out lifts the bar, so the gap shrinks by OutDistance, even though the resize
        // came 0.1 s into a slide of 0.3 s.
        Assert.Equal(margin - PirateQuestTopHudViewController.OutDistance, Canvas.Rect.YMax - Bar.RectIn(Canvas).YMax, 2);
        // No frame runs between Reset and the check, so Reset has to put the bar back at once.
        Hud.Reset();
        Assert.Equal(margin, Canvas.Rect.YMax - Bar.RectIn(Canvas).YMax, 2);
    }

    [Theory]
    [InlineData(1125, 2436)]
    [InlineData(1080, 1350)]
    [InlineData(1280, 720)]
    public void The_restart_panel_s_card_and_coin_counter_stand_under_the_bar_in_a_window_resized_after_the_screen_opened(int width, int height)
    {
        Resize(540, 960);
        Hud.Initialize();
        var restart = PirateQuestMapLook.BuildRestartPanel(Canvas, _f.Parts);
        // Resized only after the panel is built, so a place worked out once for the 540 by 960
        // window would show up below as an overlap.
        Resize(width, height);
        Hud.Reset();
        _f.Host.RunFrames(2);

        var bar = Bar.RectIn(Canvas);
        var card = ((RectTransform)restart.Transform.Find("Container/Panel")!).RectIn(Canvas);
        var counter = ((RectTransform)restart.Transform.Find("Container/CoinCounter")!).RectIn(Canvas);
        // Pins the bar near the top first, so that the next check measures against a bar in its
        // proper place.
        Assert.True(Canvas.Rect.YMax - bar.YMax < 60f, $"the bar {bar} is not at the top of the {Canvas.Rect} screen");
        Assert.True(card.YMax <= bar.YMin && counter.YMax <= bar.YMin, $"the bar {bar} reaches the card {card} or the counter {counter}");
    }
}
