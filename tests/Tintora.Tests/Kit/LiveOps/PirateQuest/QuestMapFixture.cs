/*
 * Builds a scrollable quest map by hand and drives it without a screen. The constructor creates
 * the canvas, viewport, content, world and stone area, then hands them to the scroller and the
 * stone pool. Generate must come next: it computes the stone scale and path, gives the scroller a
 * bind callback and realises the first stones, and the queries by level depend on its result. Drag
 * feeds pointer input to the host frame by frame, after which the queries show which stones are
 * realised and where they stand. Disposing the fixture disposes the host.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.LiveOps.PirateQuest;
using QVKit.Meta;
using Testing;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>
/// A quest map on the headless host: the engine's scroll view with the quest's scroll behaviour over a full-screen
/// viewport, the world, the stone area and a pool of plain stones, the path laid out for the level count asked for.
/// </summary>
internal sealed class QuestMapFixture : IDisposable
{
    public const int Visible = 15;
    public static readonly Vector2 StoneSize = new(440f, 330f);

    private readonly PirateQuestStepControllerConfig _stepConfigs = new();

    public QuestMapFixture()
    {
        Host = new TestHost();
        Canvas = RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>();
        Viewport = RectTransform.Create("Viewport", Canvas.RectTransform);
        Viewport.Stretch();
        // The pivot is off centre, so local heights in the viewport are not measured from its
        // middle; code needing the centre must work it out, as Drag does from the corners.
        Viewport.Pivot = new Vector2(0.5f, 0.35f);
        // The image is a raycast target, which gives a press on the empty map something to hit.
        Viewport.SceneObject.AddComponent<Image>().RaycastTarget = true;
        Scroll = Viewport.SceneObject.AddComponent<ScrollRect>();
        Content = RectTransform.Create("Content", Viewport);
        Scroll.Content = Content;
        QuestScroll = Viewport.SceneObject.AddComponent<PirateQuestScrollRect>();
        var world = RectTransform.Create("World", Content);
        world.Stretch();
        Steps = RectTransform.Create("Steps", world);
        // Anchors and pivot all sit at bottom centre, so the size below is absolute and the area's
        // lower edge lies 150 units above the world's.
        Steps.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        Steps.SizeDelta = new Vector2(1080f, 1340f);
        Steps.AnchoredPosition = new Vector2(0f, 150f);
        StepsParent = RectTransform.Create("Stones", Steps);
        var poolObject = RectTransform.Create("Pool", Steps);
        Pool = poolObject.SceneObject.AddComponent<PirateQuestStepPool>();
        Pool.StepsParent = StepsParent;
        // The factory builds a separate stone on each run, and each stone is its own visual root,
        // so scaling one leaves the others alone.
        Pool.Prefab = new Template("TestStone", () =>
        {
            var rect = RectTransform.Create("TestStone");
            rect.SizeDelta = StoneSize;
            rect.SceneObject.AddComponent<PirateQuestStepView>().VisualRoot = rect;
            return rect.SceneObject;
        });
        var buttonRect = RectTransform.Create("ScrollToCurrent", Canvas.RectTransform);
        buttonRect.SizeDelta = new Vector2(140f);
        Arrow = RectTransform.Create("Arrow", buttonRect);
        Arrow.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        Button = buttonRect.SceneObject.AddComponent<ScrollToCurrentLevelButton>();
        Button.Button = buttonRect.SceneObject.AddComponent<Button>();
        Scroller = Canvas.SceneObject.AddComponent<PirateQuestStepScroller>();
        Scroller.ScrollRect = QuestScroll;
        Scroller.Layout = new PirateQuestScrollerLayout { WorldRoot = world, StepsContainer = Steps };
        Scroller.Pool = Pool;
        Scroller.ScrollToCurrentLevelButton = Button;
        Scroller.ScrollToCurrentArrow = Arrow;
        // One frame runs only once the whole tree is wired, before a caller can generate a map.
        Host.Step();
    }

    public TestHost Host { get; }

    public Canvas Canvas { get; }

    public RectTransform Viewport { get; }

    public RectTransform Content { get; }

    public RectTransform Steps { get; }

    public RectTransform StepsParent { get; }

    public ScrollRect Scroll { get; }

    public PirateQuestScrollRect QuestScroll { get; }

    public PirateQuestStepPool Pool { get; }

    public PirateQuestStepScroller Scroller { get; }

    public ScrollToCurrentLevelButton Button { get; }

    public RectTransform Arrow { get; }

    public PirateQuestCurveLayout Layout { get; } = new();

    /// <summary>
    /// Grows by one entry per bind and is not cleared by Generate, so a stone bound again, or a
    /// second map, adds to the earlier entries.
    /// </summary>
    public List<(PirateQuestStepView Stone, int Level)> Bound { get; } = [];

    public int Levels { get; private set; }

    /// <summary>Lays out <paramref name="levels"/> stones and generates the map, the current stone <paramref name="current"/>.</summary>
    public void Generate(int levels, int current = 0, int minLevel = 0)
    {
        Levels = levels;
        var area = Steps.Rect;
        // Scale is worked out for the stones that can be visible, not for the whole path: 40
        // levels count as 15, while 8 levels count as 8.
        var metrics = PirateQuestStepsViewController.CalculateDynamicStepData(_stepConfigs, Math.Min(levels, Visible), area.Width, area.Height, StoneSize.X, StoneSize.Y);
        var hs = StoneSize.Y * metrics.Scale.Y;
        Layout.Initialize(Visible, levels, _stepConfigs.StepContainerInnerPadding, area.Width, area.Height, metrics, hs);
        // Scrollable height is the viewport plus whatever the path overflows the area. With a
        // scaled stone of 200 and a path of 3000, 200 + 3000 - 1340 adds 1860; a path that fits
        // adds 0 rather than a negative amount.
        var world = MathF.Max(0f, hs + Layout.PathHeight - area.Height) + Viewport.Rect.Height;
        Scroller.Initialize((stone, level) =>
        {
            stone.Transform.LocalScale = metrics.Scale;
            Bound.Add((stone, level));
        }, null);
        Scroller.GenerateSteps(levels, Visible, Layout.StepPositions, world, minLevel, current);
        Scroller.UpdateVisible();
    }

    /// <summary>
    /// Sorted because callers compare levels, not pool order. The query is lazy, so it reads the
    /// pool when enumerated, not when called.
    /// </summary>
    public IEnumerable<int> RealisedLevels() => Pool.ActiveSteps.Select(s => s.LevelIndex).Order();

    /// <summary>The stones' heights in viewport space, by level, and the viewport's bottom and top.</summary>
    public (float Bottom, float Top) ViewEdges() => (Viewport.Rect.YMin, Viewport.Rect.YMax);

    /// <summary>
    /// Goes from stone space through world space into viewport space, so the result moves with the
    /// scroll and compares directly with ViewEdges. The level must be an index into the generated
    /// path.
    /// </summary>
    public float ViewportY(int level) =>
        Viewport.InverseTransformPoint(StepsParent.TransformPoint(new Vector3(0f, Layout.StepPositions[level].Y, 0f))).Y;

    public Vector2 Screen(Vector2 canvasPoint) => Canvas.Camera.WorldToScreenPoint(new Vector3(canvasPoint, 0f));

    /// <summary>A press at the viewport's centre moved by <paramref name="canvasDelta"/> over <paramref name="steps"/> frames; released when asked.</summary>
    public void Drag(Vector2 canvasDelta, int steps = 6, bool release = true)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Viewport.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so their average is the true centre whatever the
        // pivot.
        var centre = new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
        var from = Screen(centre);
        var to = Screen(centre + canvasDelta);
        Host.PointerDown(from);
        Host.Step();
        // Starts at 1 and includes the last step, so the final move lands exactly on the target;
        // with 6 steps the fractions run from 1/6 to 1. The cast keeps the division from
        // truncating to zero.
        for (var i = 1; i <= steps; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }
        // Without the release the pointer stays down after return, which lets a test look at the
        // map in mid-drag.
        if (release)
        {
            Host.PointerUp();
            Host.Step();
        }
    }

    public void Dispose() => Host.Dispose();
}
