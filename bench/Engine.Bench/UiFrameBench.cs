/*
 * Times the UI share of a frame on one canvas that holds six grids of labelled cells and a
 * scrolling list. The class is also the list's data source: the list asks it for the row count,
 * row size and filled rows, which come from a template. Setup builds the canvas and runs five
 * frames so that layout and rows exist before timing. Each benchmark then makes its change, if
 * any, runs the runtime frame and only afterwards prepares the draw list, whose vertex count it
 * returns.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Icons;
using Engine.UI.Layout;
using Engine.UI.Widgets;

namespace Engine.Bench;

/// <summary>
/// A canvas of 400 widgets (images and labels in laid-out panels, and one virtualised list): the cost of a frame's
/// UI work when nothing changed (layout is only invalidated, never redone), next to frames where something did.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBench : IListViewDataSource
{
    private const string StarIcon = "bench:star";

    private Runtime _runtime = null!;

    /// <summary>
    /// Registers the star before an instance can build a row that names it.
    /// </summary>
    static UiFrameBench()
    {
        // A five-pointed star, about as many edges as the game's icons.
        var points = Enumerable.Range(0, 10).Select(i =>
        {
            var angle = MathF.PI * i / 5f - MathF.PI / 2f;
            // Even points lie on the outer radius and odd ones on the inner, 36 degrees apart,
            // starting at the top: point 0 is (50, 6), point 1 about (61.8, 35.8).
            var radius = i % 2 == 0 ? 46f : 20f;
            return new Vector2(50f + radius * MathF.Cos(angle), 52f + radius * MathF.Sin(angle));
        }).ToArray();
        IconRegistry.Register(StarIcon, () => [new IconLayer(new VectorPath().AddPolygon(points), Color.FromHex("#FFC531"))]);
    }

    private UiSystem _ui = null!;
    private Label _counter = null!;
    private ListView _list = null!;
    private Template _row = null!;
    /// <summary>
    /// Shared by the changing benchmarks so that each call sets a value different from the last.
    /// </summary>
    private int _tick;

    [GlobalSetup]
    public void Setup()
    {
        var data = Path.Combine(Path.GetTempPath(), "tintora-bench", Guid.NewGuid().ToString("N"));
        _runtime = new Runtime(new RuntimeOptions { DataDirectory = data, WriteLogFile = false });
        _runtime.Install();
        // Read after Install, since the runtime is what provides the current UI system.
        _ui = UiSystem.Current;
        var canvas = RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>();
        var widgets = BuildPanels(canvas.RectTransform);
        // Must exist before ReloadData, because GetCellView takes its rows from this template.
        _row = new Template("bench-row", BuildRow);
        var viewport = RectTransform.Create("List", canvas.RectTransform);
        viewport.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        viewport.SizeDelta = new Vector2(1000f, 600f);
        viewport.SceneObject.AddComponent<Image>();
        viewport.SceneObject.AddComponent<RectMask>();
        _list = viewport.SceneObject.AddComponent<ListView>();
        _list.DataSource = this;
        _list.ReloadData();
        for (var i = 0; i < 5; i++)
        {
            _runtime.RunFrame(1.0 / 60.0);
            _ui.PrepareFrame();
        }
        // Counted after the warm-up frames, when the list has its live rows. Each row adds three
        // graphics: background, icon and label. The panels give 366, six times one background plus
        // 30 cells of two.
        Widgets = widgets + 2 + _list.ActiveCellViews.Count * 3;
    }

    /// <summary>Graphics on the canvas, for the report.</summary>
    public int Widgets { get; private set; }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    /// <summary>A whole frame of the runtime with nothing changing, then the draw list the renderer would take.</summary>
    [Benchmark(Baseline = true)]
    public int SteadyFrame()
    {
        _runtime.RunFrame(1.0 / 60.0);
        return _ui.PrepareFrame()[0].Vertices.Length;
    }

    /// <summary>One label's text changes: its panel's layout and the canvas's draw list are rebuilt.</summary>
    [Benchmark]
    public int FrameAfterATextChange()
    {
        // The new number differs from the previous text, so each call is a real change.
        _counter.Text = (++_tick).ToString(CultureInfo.InvariantCulture);
        _runtime.RunFrame(1.0 / 60.0);
        return _ui.PrepareFrame()[0].Vertices.Length;
    }

    /// <summary>The list scrolls every frame, recycling rows as they leave the view.</summary>
    [Benchmark]
    public int ScrollingFrame()
    {
        // Moves 37 units a call, so a 100-unit row leaves the view about every third call. The
        // wrap at 500,000 stays within the list's 1,000,000 units; tick 13,514 gives 500,018 and
        // so starts again at 18.
        _list.ScrollPosition = (++_tick * 37) % 500_000;
        _runtime.RunFrame(1.0 / 60.0);
        return _ui.PrepareFrame()[0].Vertices.Length;
    }

    public int GetCellCount(ListView list) => 10_000;

    public float GetCellSize(ListView list, int dataIndex) => 100f;

    /// <summary>
    /// A row from GetCell may have shown another index before, so the text is set on each request.
    /// The lookup relies on BuildRow having put exactly one label in the row.
    /// </summary>
    public ListCell GetCellView(ListView list, int dataIndex, int cellIndex)
    {
        var cell = list.GetCell(_row);
        cell.SceneObject.GetComponentInChildren<Label>()!.Text = string.Create(CultureInfo.InvariantCulture, $"Row {dataIndex}");
        return cell;
    }

    /// <summary>
    /// Builds the grids under the given root and returns how many images and labels it added.
    /// </summary>
    private int BuildPanels(RectTransform root)
    {
        var count = 0;
        for (var p = 0; p < 6; p++)
        {
            var panel = RectTransform.Create($"Panel{p}", root);
            panel.SetAnchors(new Vector2(p % 2 * 0.5f, 1f), new Vector2(p % 2 * 0.5f, 1f), new Vector2(0f, 1f));
            panel.SizeDelta = new Vector2(540f, 420f);
            panel.AnchoredPosition = new Vector2(0f, -(p / 2) * 430f);
            var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(100f, 60f);
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 5;
            panel.SceneObject.AddComponent<Image>();
            count++;
            for (var i = 0; i < 30; i++)
            {
                var cell = RectTransform.Create("Cell", panel);
                var image = cell.SceneObject.AddComponent<Image>();
                image.CornerRadius = 12f;
                var text = RectTransform.Create("Text", cell);
                text.Stretch();
                var label = text.SceneObject.AddComponent<Label>();
                label.Text = string.Create(CultureInfo.InvariantCulture, $"#{p * 30 + i}");
                label.FontSize = 28f;
                label.Alignment = TextAnchor.MiddleCenter;
                // Overwritten for each cell, so the last label, #179 in the sixth panel, is the
                // one whose text changes later.
                _counter = label;
                count += 2;
            }
        }
        return count;
    }

    /// <summary>
    /// Builds one row without a parent for the template. The ListCell on its root is what GetCell
    /// hands back, and the label is the one GetCellView fills in.
    /// </summary>
    private static SceneObject BuildRow()
    {
        var rect = RectTransform.Create("Row");
        rect.SceneObject.AddComponent<ListCell>();
        rect.SceneObject.AddComponent<Image>();
        var icon = RectTransform.Create("Icon", rect);
        icon.SizeDelta = new Vector2(60f);
        icon.SceneObject.AddComponent<Image>().Sprite = Sprite.FromIcon(StarIcon);
        var text = RectTransform.Create("Text", rect);
        text.Stretch();
        text.SceneObject.AddComponent<Label>().FontSize = 40f;
        return rect.SceneObject;
    }
}
