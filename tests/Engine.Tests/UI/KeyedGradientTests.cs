/*
 * Exercises gradient evaluation and blending on a shared three-colour, two-alpha example. Colour
 * and alpha stops are separate lists with their own times, so each is interpolated by itself. The
 * evaluation test compares with a small tolerance, while the blend test uses halves that floats
 * hold exactly.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A gradient of colour and alpha stops: its value between and beyond the stops, and the stop-by-stop blend.</summary>
public sealed class KeyedGradientTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    private static GradientKeys ThreeStops() => new(
        [new GradientColorKey(Red, 0f), new GradientColorKey(Color.White, 0.5f), new GradientColorKey(Blue, 1f)],
        [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);

    /// <summary>
    /// At t = 0.25 the colour is halfway from red to white, (1, 0.5, 0.5), while alpha has gone a
    /// quarter of the way from 1 to 0, giving 0.75.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 1f, 0.5f, 0.5f, 0.75f)]
    [InlineData(0.5f, 1f, 1f, 1f, 0.5f)]
    [InlineData(0.75f, 0.5f, 0.5f, 1f, 0.25f)]
    [InlineData(2f, 0f, 0f, 1f, 0f)]
    public void A_gradient_interpolates_between_its_stops_and_holds_beyond_them(float t, float r, float g, float b, float a)
    {
        var c = ThreeStops().Evaluate(t);
        Assert.Equal((r, g, b, a), (c.R, c.G, c.B, c.A), new Approx());
    }

    [Fact]
    public void A_blend_moves_each_stop_toward_its_partner_keeping_the_start_times()
    {
        var start = ThreeStops();
        var target = new GradientKeys([new GradientColorKey(Blue, 0.2f), new GradientColorKey(Red, 0.9f)], [new GradientAlphaKey(0f, 0.3f), new GradientAlphaKey(1f, 0.6f)]);
        // The buffer starts as a copy, so it already has as many stops as the start gradient.
        var buffer = start.Copy();

        start.BlendInto(target, 0.5f, buffer);

        Assert.Equal([0f, 0.5f, 1f], buffer.ColorKeys.Select(k => k.Time));
        // Stops are paired by index, not by time: red meets blue here, and white meets red in the
        // next one.
        Assert.Equal(new Color(0.5f, 0f, 0.5f), buffer.ColorKeys[0].Color);
        Assert.Equal(new Color(1f, 0.5f, 0.5f), buffer.ColorKeys[1].Color);
        // The third stop has no partner and stays.
        Assert.Equal(Blue, buffer.ColorKeys[2].Color);
        Assert.Equal([(0.5f, 0f), (0.5f, 1f)], buffer.AlphaKeys.Select(k => (k.Alpha, k.Time)));
        // Blending writes to the buffer alone and leaves the start gradient as it was.
        Assert.Equal(Red, start.ColorKeys[0].Color);
    }

    private sealed class Approx : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            Math.Abs(x.Item1 - y.Item1) < 1e-4f && Math.Abs(x.Item2 - y.Item2) < 1e-4f && Math.Abs(x.Item3 - y.Item3) < 1e-4f && Math.Abs(x.Item4 - y.Item4) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }
}
