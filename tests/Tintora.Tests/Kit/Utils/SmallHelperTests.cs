/*
 * Covers random ranges, curve formulas and the lookup of the current git branch. The ranges accept
 * a Random, so the tests pass a seeded one or a FixedRandom that returns a chosen draw. The branch
 * tests build a small folder tree in the temp directory and write .git/HEAD by hand.
 */
using System.Numerics;
using QVKit.Utils;
using Testing;

namespace Tintora.Tests.Kit.Utils;

public sealed class SmallHelperTests
{
    [Fact]
    public void An_integer_range_never_yields_its_maximum_and_reaches_its_minimum()
    {
        var range = new ValueRangeInt(0, 3);
        // The fixed seed makes the 300 draws repeatable.
        var random = new Random(5);
        var seen = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            seen.Add(range.GetRandomValue(random));
        }

        Assert.Equal([0, 1, 2], seen.Order());
    }

    [Fact]
    public void A_float_range_of_one_value_always_yields_it_and_can_yield_both_ends()
    {
        Assert.Equal(1f, new ValueRange(1, 1).GetRandomValue());
        var range = new ValueRange(2, 4);

        // A draw d maps to 2 + (4 - 2) * d / 2^24, so 1 << 24 gives 4, 0 gives 2 and 1 << 23 gives
        // 3.
        Assert.Equal(4f, range.GetRandomValue(new FixedRandom(1 << 24)));
        Assert.Equal(2f, range.GetRandomValue(new FixedRandom(0)));
        Assert.Equal(3f, range.GetRandomValue(new FixedRandom(1 << 23)));
    }

    [Fact]
    public void Catmull_rom_runs_through_its_inner_points()
    {
        var p0 = new Vector3(-1, 0, 0);
        var p1 = new Vector3(0, 0, 0);
        var p2 = new Vector3(1, 1, 0);
        var p3 = new Vector3(2, 1, 0);

        // The curve runs from p1 at t = 0 to p2 at t = 1, while p0 and p3 just shape the bend
        // between them.
        Assert.Equal(p1, CatmullRomSpline.GetPoint(p0, p1, p2, p3, 0f));
        Assert.Equal(p2, CatmullRomSpline.GetPoint(p0, p1, p2, p3, 1f));
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), CatmullRomSpline.GetPoint(p0, p1, p2, p3, 0.5f));
    }

    [Fact]
    public void Bezier_points_take_their_time_argument_where_each_form_puts_it()
    {
        // The quadratic form takes the time last and the cubic form takes it first.
        Assert.Equal(new Vector3(1, 1, 0),
            BezierCurves.CalculateQuadraticBezierPoint(Vector3.Zero, new Vector3(1, 2, 0), new Vector3(2, 0, 0), 0.5f));
        Assert.Equal(new Vector3(2, 3, 0),
            BezierCurves.CalculateCubicBezierPoint(0.5f, Vector3.Zero, new Vector3(0, 4, 0), new Vector3(4, 4, 0), new Vector3(4, 0, 0)));
    }

    [Fact]
    public void The_branch_comes_from_the_repository_above_the_content_folder()
    {
        var root = Path.Combine(Path.GetTempPath(), "tintora-tests", Guid.NewGuid().ToString("N"));
        var content = Path.Combine(root, "content");
        Directory.CreateDirectory(Path.Combine(root, ".git"));
        Directory.CreateDirectory(content);
        try
        {
            // The "ref: refs/heads/" prefix and the line break are removed, but the slash within
            // the branch name stays.
            File.WriteAllText(Path.Combine(root, ".git", "HEAD"), "ref: refs/heads/feature/kit\n");
            Assert.Equal("feature/kit", GitBranchUtility.GetBranchName(content));

            // A detached HEAD holds a commit hash, which is returned as it is. The trailing
            // separator on the path must not change which folder counts as the parent.
            File.WriteAllText(Path.Combine(root, ".git", "HEAD"), "3f2a9c1\n");
            Assert.Equal("3f2a9c1", GitBranchUtility.GetBranchName(content + Path.DirectorySeparatorChar));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Without_a_repository_the_branch_is_unknown_and_the_path_is_logged()
    {
        using var log = new LogCapture();
        var content = Path.Combine(Path.GetTempPath(), "tintora-tests", Guid.NewGuid().ToString("N"), "content");

        Assert.Equal("unknown", GitBranchUtility.GetBranchName(content));

        var warning = Assert.Single(log.Warnings);
        Assert.StartsWith(".git/HEAD not found at ", warning);
        Assert.EndsWith(Path.Combine(".git", "HEAD"), warning);
    }

    /// <summary>
    /// Ignores the bounds, so it can return 1 &lt;&lt; 24 even as an upper limit. It works as long
    /// as ValueRange draws through this overload.
    /// </summary>
    private sealed class FixedRandom(int value) : Random
    {
        public override int Next(int minValue, int maxValue) => value;
    }
}
