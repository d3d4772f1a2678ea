/*
 * Turns particles and trail segments into textured quads in rlgl's immediate-mode batch. Both Draw
 * overloads bind the texture, open a quad run, pass four corners per quad to Corner, then unbind.
 * Neither sets matrices, blending, culling or depth state, so the caller must have those in place
 * and keep them until the batch is flushed.
 */
using System.Numerics;
using Engine.Effects;
using Raylib_cs;

namespace Engine.Raylib.Scene3D;

/// <summary>Draws particles as camera-facing soft dots and trails as camera-facing ribbons, through Raylib's batch.</summary>
internal static class ParticleDrawer
{
    public static void Draw(ParticleSystem system, Matrix4x4 world, Vector3 cameraRight, Vector3 cameraUp, uint dotTexture)
    {
        var settings = system.Settings;
        var tint = system.Overrides.BaseColor ?? Color.White;
        var local = !settings.WorldSpace;
        Rlgl.SetTexture(dotTexture);
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (ref readonly var p in system.Particles)
        {
            var t = p.Progress;
            var c = p.StartColor * Color.LerpUnclamped(Color.White, settings.EndTint, t) * tint;
            // Size runs linearly from StartSize to StartSize times EndSizeMultiplier: start 2,
            // multiplier 0.5 and t 0.5 give 2 * 0.75 * 0.5 = 0.75, half of a 1.5 wide dot.
            var half = p.StartSize * (1f + (settings.EndSizeMultiplier - 1f) * t) * 0.5f;
            // Only the centre goes through the world matrix, so its scale and rotation move a dot
            // but never resize or turn it.
            var center = local ? Vector3.Transform(p.Position, world) : p.Position;
            var r = cameraRight * half;
            var u = cameraUp * half;
            Rlgl.Color4f(c.R, c.G, c.B, c.A);
            Corner(center - r + u, 0, 1);
            Corner(center - r - u, 0, 0);
            Corner(center + r - u, 1, 0);
            Corner(center + r + u, 1, 1);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void Draw(TrailRenderer trail, Vector3 cameraPosition, uint texture)
    {
        var points = trail.Points;
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var (a, ageA) = points[i];
            var (b, ageB) = points[i + 1];
            var along = b - a;
            if (along.LengthSquared() < 1e-10f)
            {
                continue;
            }
            // Perpendicular to both the segment and the line to the camera, which turns the
            // ribbon's flat side to the viewer. It vanishes when the segment points straight at
            // the camera, and normalizing it would then give NaN.
            var side = Vector3.Cross(along, cameraPosition - a);
            if (side.LengthSquared() < 1e-10f)
            {
                continue;
            }
            side = Vector3.Normalize(side);
            var ta = Math.Clamp(ageA / trail.Time, 0f, 1f);
            var tb = Math.Clamp(ageB / trail.Time, 0f, 1f);
            var wa = (trail.StartWidth + (trail.EndWidth - trail.StartWidth) * ta) * 0.5f;
            var wb = (trail.StartWidth + (trail.EndWidth - trail.StartWidth) * tb) * 0.5f;
            var ca = Color.LerpUnclamped(trail.StartColor, trail.EndColor, ta);
            var cb = Color.LerpUnclamped(trail.StartColor, trail.EndColor, tb);
            Rlgl.Color4f(ca.R, ca.G, ca.B, ca.A);
            Corner(a + side * wa, 0.5f, 1);
            Corner(a - side * wa, 0.5f, 0);
            Rlgl.Color4f(cb.R, cb.G, cb.B, cb.A);
            Corner(b - side * wb, 0.5f, 0);
            Corner(b + side * wb, 0.5f, 1);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        // rlgl stamps the current texture coordinate onto the next vertex, so it has to be set
        // first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
