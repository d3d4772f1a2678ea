/*
 * Checks which object a pointer press reaches: a button, something covering it, or the game board
 * beneath the UI. Tests place buttons with MakeButton, step once to settle the layout, then send
 * presses in window pixels through the host and step again to have them handled. Click lists and
 * the Board's counter record the outcome, which tells a swallowed press from one that fell
 * through. At the canvas scale of 0.5, sizes in canvas units are halved on screen.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// Board reads the static Input and UiSystem.Current.
/// </summary>
[Collection("Runtime")]
public sealed class PointerTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Board _board;

    public PointerTests()
    {
        // The board gets no graphic, so it is not found by UI hits and learns of presses only by
        // polling in Update.
        _board = new SceneObject("board").AddComponent<Board>();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Click_on_a_button_inside_a_full_screen_blocker_reaches_the_button_not_the_board()
    {
        var blocker = Blocker();
        var (button, clicks) = MakeButton(blocker, new Vector2(300f, 120f));
        _ui.Host.Step();

        Tap(_ui.ScreenCentre(button.RectTransform));
        Assert.Single(clicks);
        Assert.Equal(0, _board.Presses);

        // The button covers 150 by 60 pixels round the window's centre, so this corner point meets
        // only the blocker, which must keep the press from the board.
        Tap(new Vector2(20f, 20f));
        Assert.Single(clicks);
        Assert.Equal(0, _board.Presses);
    }

    [Fact]
    public void Without_a_blocker_a_press_on_empty_space_reaches_the_board()
    {
        var blocker = Blocker();
        // The full-screen image stays in place, so this switch alone decides that the press goes
        // through.
        blocker.SceneObject.AddComponent<CanvasGroup>().CatchesPointer = false;
        _ui.Host.Step();

        Tap(new Vector2(20f, 20f));

        Assert.Equal(1, _board.Presses);
    }

    [Fact]
    public void Releasing_outside_a_button_does_not_click_it()
    {
        var (button, clicks) = MakeButton(_ui.Root, new Vector2(300f, 120f));
        _ui.Host.Step();
        var centre = _ui.ScreenCentre(button.RectTransform);

        _ui.Host.PointerDown(centre);
        _ui.Host.Step();
        Assert.True(button.IsPressed);
        // The button's 300 units are 150 pixels, so a point 200 pixels from the centre is well
        // past the edge at 75.
        _ui.Host.PointerMove(centre + new Vector2(200f, 0f));
        _ui.Host.Step();
        _ui.Host.PointerUp();
        _ui.Host.Step();

        Assert.Empty(clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Not_interactable_button_swallows_the_press_without_clicking()
    {
        var (button, clicks) = MakeButton(_ui.Root, new Vector2(300f, 120f));
        // A disabled button must not become a hole in the UI: it still covers the board, so both
        // counts stay at zero.
        button.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        _ui.Host.Step();

        Tap(_ui.ScreenCentre(button.RectTransform));

        Assert.Empty(clicks);
        Assert.Equal(0, _board.Presses);
        Assert.Equal(StateTints.Default.Disabled, button.TargetGraphic!.StateTint);
    }

    [Fact]
    public void The_later_sibling_is_hit_first_and_reordering_changes_it()
    {
        var (under, underClicks) = MakeButton(_ui.Root, new Vector2(300f, 300f));
        var (over, overClicks) = MakeButton(_ui.Root, new Vector2(300f, 300f));
        _ui.Host.Step();
        var centre = _ui.ScreenCentre(over.RectTransform);

        Tap(centre);
        // Both buttons share one spot and the same point is tapped twice. If the new order were
        // ignored, this button would get two clicks and the other none.
        over.Transform.SetAsFirstSibling();
        Tap(centre);

        Assert.Single(overClicks);
        Assert.Single(underClicks);
    }

    [Fact]
    public void The_overlay_canvas_is_hit_before_canvases_made_after_it()
    {
        var overlay = _ui.Ui.OverlayCanvas;
        var (top, topClicks) = MakeButton(overlay.RectTransform, new Vector2(400f, 400f));
        // Made after the overlay, this canvas would be hit first if creation order alone decided.
        var late = RectTransform.Create("late").SceneObject.AddComponent<Canvas>();
        var (bottom, bottomClicks) = MakeButton(late.RectTransform, new Vector2(400f, 400f));
        _ui.Host.Step();

        Tap(_ui.ScreenCentre(bottom.RectTransform));

        Assert.Single(topClicks);
        Assert.Empty(bottomClicks);
        Assert.Same(top.TargetGraphic, _ui.Ui.RaycastAll(_ui.ScreenCentre(bottom.RectTransform))[0]);
    }

    [Fact]
    public void Part_of_a_button_outside_its_mask_cannot_be_pressed()
    {
        var window = UiFixture.Rect("window", _ui.Root, new Vector2(200f, 200f));
        window.SceneObject.AddComponent<RectMask>();
        var (button, clicks) = MakeButton(window, new Vector2(600f, 100f));
        _ui.Host.Step();
        var centre = _ui.ScreenCentre(button.RectTransform);

        // The mask ends 50 pixels from the centre and the button 150, so a point 120 pixels out is
        // on the button but beyond the mask.
        Tap(centre + new Vector2(120f, 0f));
        Assert.Empty(clicks);
        Tap(centre);
        Assert.Single(clicks);
    }

    [Fact]
    public void A_card_turned_to_show_its_back_is_neither_drawn_nor_hit()
    {
        var (button, clicks) = MakeButton(_ui.Root, new Vector2(300f, 300f));
        // A half turn about the upright axis through the centre leaves the outline where it was,
        // so the miss comes from the facing and not from the place.
        button.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        _ui.Host.Step();

        Tap(_ui.ScreenCentre(button.RectTransform));

        Assert.Empty(clicks);
        Assert.Equal(1, _board.Presses);
        var lists = _ui.Ui.PrepareFrame();
        Assert.Equal(0, lists[0].Vertices.Length);
    }

    [Fact]
    public void Holding_a_press_still_reports_one_hold_after_the_hold_time()
    {
        var (button, _) = MakeButton(_ui.Root, new Vector2(300f, 120f));
        var holds = button.SceneObject.AddComponent<HoldCounter>();
        _ui.Host.Step();

        _ui.Host.PointerDown(_ui.ScreenCentre(button.RectTransform));
        _ui.Host.Step();
        // The press is 21 frames old at the first check and 41 at the second, so the hold must
        // fall between them; the 60 frames after that show that it does not repeat.
        _ui.Host.RunFrames(20);
        Assert.Equal(0, holds.Count);
        _ui.Host.RunFrames(20);
        Assert.Equal(1, holds.Count);
        _ui.Host.RunFrames(60);
        Assert.Equal(1, holds.Count);
    }

    [Fact]
    public void Board_asks_whether_the_pointer_is_over_the_ui()
    {
        var (button, _) = MakeButton(_ui.Root, new Vector2(300f, 120f));
        _ui.Host.Step();

        // No press is sent, as moving the pointer is enough to update what lies under it.
        _ui.Host.PointerMove(_ui.ScreenCentre(button.RectTransform));
        _ui.Host.Step();
        Assert.True(_ui.Ui.IsPointerOverUi);
        Assert.Same(button.TargetGraphic, _ui.Ui.GraphicUnderPointer);

        _ui.Host.PointerMove(new Vector2(5f, 5f));
        _ui.Host.Step();
        Assert.False(_ui.Ui.IsPointerOverUi);
    }

    private RectTransform Blocker()
    {
        var blocker = RectTransform.Create("blocker", _ui.Root);
        blocker.Stretch();
        // A fully transparent image still takes hits, so it blocks without being seen.
        blocker.SceneObject.AddComponent<Image>().Color = Color.Clear;
        return blocker;
    }

    private static (Button Button, List<int> Clicks) MakeButton(Transform parent, Vector2 size)
    {
        var rect = UiFixture.Rect("button", parent, size);
        rect.SceneObject.AddComponent<Image>();
        var button = rect.SceneObject.AddComponent<Button>();
        // The handler and the caller share this list, so clicks made after the return are seen; an
        // int in the tuple would be a copy and stay at zero.
        var clicks = new List<int>();
        button.OnClick.AddListener(() => clicks.Add(clicks.Count));
        return (button, clicks);
    }

    private void Tap(Vector2 screen)
    {
        _ui.Host.Pointer.Click(screen);
        _ui.Host.Step();
    }

    /// <summary>Stands in for the board: it acts on presses the UI did not take.</summary>
    private sealed class Board : Component
    {
        public int Presses { get; private set; }

        protected override void Update()
        {
            // GetPointerDown alone would also count presses on buttons; the second condition
            // leaves those to the UI.
            if (Input.GetPointerDown() && !UiSystem.Current.IsPointerOverUi)
            {
                Presses++;
            }
        }
    }

    private sealed class HoldCounter : Component, IPointerHoldHandler
    {
        public int Count { get; private set; }

        public void OnPointerHold(PointerEventData eventData) => Count++;
    }
}
