/*
 * Moves an object for ten steps and checks that its trail records them, then empties once emission
 * stops.
 */
using System.Numerics;
using Engine.Effects;

namespace Engine.Tests.Effects;

[Collection("Runtime")]
public sealed class TrailRendererTests : IDisposable
{
    private readonly Testing.TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_trail_follows_its_object_and_its_points_expire()
    {
        var obj = new SceneObject("Rocket");
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        for (var i = 0; i < 10; i++)
        {
            obj.Transform.Position = new Vector3(i * 0.5f, 0, 0);
            _host.Step();
        }
        // Index 0 holds the newest point, 9 × 0.5 = 4.5. Ten frames last 0.17 s, under the 0.25 s
        // limit, so none has expired.
        Assert.Equal(new Vector3(4.5f, 0, 0), trail.Points[0].Position);
        Assert.Equal(10, trail.Points.Count);

        trail.Emitting = false;
        _host.RunFrames(20);
        Assert.Empty(trail.Points);
    }
}
