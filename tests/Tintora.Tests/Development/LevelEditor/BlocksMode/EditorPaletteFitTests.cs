/*
 * Measures the shape palette as drawn at several window sizes, to catch shapes cut off by the edge
 * of the bottom bar. The test resizes the window, lets the layout settle, and projects the corners
 * of the bar, the palette's viewport and the cells into screen coordinates. It then compares those
 * rectangles at the start of the list and again after a jump to its last entry.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Widgets;
using Tintora.Development.LevelEditor.Blocks;

namespace Tintora.Tests.Development.LevelEditor.BlocksMode;

/// <summary>The shape palette in the bottom bar at the editor's window sizes, measured on screen as drawn.</summary>
[Trait("Category", "Game")]
public sealed class EditorPaletteFitTests : IDisposable
{
    /// <summary>
    /// Tolerance in screen units for rounding in layout and projection. It widens the test for
    /// being inside and narrows the test for overlapping, so a cell that merely touches the edge
    /// counts as neither cut nor in sight.
    /// </summary>
    private const float Slack = 0.5f;

    private readonly BlocksModeDriver _d = new();

    public void Dispose() => _d.Dispose();

    private ListView List => _d.Mode.Scroller!.List!;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 1000)]
    [InlineData(1080, 1920)]
    public void The_shapes_in_sight_are_whole_at_the_start_and_the_last_one_scrolls_whole_into_the_bar(int width, int height)
    {
        // Frames must run after the resize, or the rectangles would still be those of the old
        // layout.
        _d.Host.Runtime.Screen.Resize(width, height);
        _d.Host.RunFrames(5);
        var viewport = Screen(List.ScrollRect.Viewport);
        var bar = Screen((RectTransform)_d.Shell.BottomHud!.Transform);
        Assert.True(Inside(viewport, bar), $"palette {viewport} outside the bar {bar}");
        Assert.True(Inside(bar, (0f, 0f, width, height)), $"bar {bar} off the {width}×{height} window");

        var shown = Shown(viewport);
        // A minimum is needed because the check that follows would pass with no shapes in sight at
        // all.
        Assert.True(shown.Count >= 3, $"{shown.Count} shapes in sight");
        Assert.All(shown, c => Assert.True(Inside(Screen(c.RectTransform), viewport), $"{c.Entry!.Type} at {Screen(c.RectTransform)} cut by the palette's edge {viewport}"));

        List.JumpToDataIndex(List.CellCount - 1);
        _d.Host.RunFrames(3);

        // The cell is found by its entry, so the test does not depend on the order of the active
        // views. The viewport measured earlier still serves, since scrolling moves the cells
        // within it.
        var last = List.ActiveCellViews.Cast<EditorBlocksModeScrollerCell>().Single(c => c.Entry == _d.Mode.PaletteEntries[^1]);
        Assert.True(Inside(Screen(last.RectTransform), viewport), $"the last shape {last.Entry!.Type} at {Screen(last.RectTransform)} cut by {viewport}");
        Assert.All(Shown(viewport), c => Assert.True(Inside(Screen(c.RectTransform), viewport), $"{c.Entry!.Type} cut at the end"));
    }

    /// <summary>The cells that show any part of themselves in the palette.</summary>
    private List<EditorBlocksModeScrollerCell> Shown((float X0, float Y0, float X1, float Y1) viewport) =>
        [.. List.ActiveCellViews.Cast<EditorBlocksModeScrollerCell>().Where(c => c.SceneObject.ActiveInHierarchy && Overlaps(Screen(c.RectTransform), viewport))];

    /// <summary>
    /// Projects two opposite corners and sorts them, so X0 and Y0 are the smaller values whichever
    /// way the screen axes run.
    /// </summary>
    private static (float X0, float Y0, float X1, float Y1) Screen(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var a = rect.Canvas!.Camera.WorldToScreenPoint(corners[0]);
        var b = rect.Canvas.Camera.WorldToScreenPoint(corners[2]);
        return (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    private static bool Inside((float X0, float Y0, float X1, float Y1) r, (float X0, float Y0, float X1, float Y1) outer) =>
        r.X0 >= outer.X0 - Slack && r.Y0 >= outer.Y0 - Slack && r.X1 <= outer.X1 + Slack && r.Y1 <= outer.Y1 + Slack;

    /// <summary>
    /// With the outer left edge at 10, a rectangle ending at 10.4 does not count as overlapping,
    /// while one ending at 10.6 does.
    /// </summary>
    private static bool Overlaps((float X0, float Y0, float X1, float Y1) r, (float X0, float Y0, float X1, float Y1) outer) =>
        r.X1 > outer.X0 + Slack && r.X0 < outer.X1 - Slack && r.Y1 > outer.Y0 + Slack && r.Y0 < outer.Y1 - Slack;
}
