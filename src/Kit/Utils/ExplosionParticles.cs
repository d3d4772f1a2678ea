using Engine;
using Engine.Effects;

namespace QVKit.Utils;

/// <summary>The one explosion recipe of the board and the power-ups: fire and sparks flung out, a smoke puff after them.</summary>
public static class ExplosionParticles
{
    /// <summary>The fire on <paramref name="obj"/> and the smoke on its child "Smoke"; returns the fire, which plays both.</summary>
    public static ParticleSystem Add(SceneObject obj, ExplosionLook look)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(look);
        var fire = obj.AddComponent<ParticleSystem>();
        var s = fire.Settings;
        s.Duration = look.FireDuration;
        s.StartLifetime = look.FireLifetime;
        s.StartSpeed = look.FireSpeed;
        s.StartSize = look.FireSize;
        s.StartColor = Color.FromHex("#FFB238");
        s.StartColorAlternative = Color.FromHex("#FF5A36");
        s.Shape = EmitterShape.Sphere;
        s.ShapeRadius = 0.15f;
        s.GravityModifier = look.FireGravity;
        s.EndSizeMultiplier = look.FireEndSize;
        s.Bursts.Add(new ParticleBurst(0f, look.Sparks));
        var smokeObject = new SceneObject("Smoke", parent: obj.Transform);
        var smoke = smokeObject.AddComponent<ParticleSystem>().Settings;
        smoke.Duration = look.SmokeDuration;
        smoke.StartLifetime = look.SmokeLifetime;
        smoke.StartSpeed = look.SmokeSpeed;
        smoke.StartSize = look.SmokeSize;
        smoke.StartColor = look.SmokeColor;
        smoke.Shape = EmitterShape.Sphere;
        smoke.ShapeRadius = 0.2f;
        smoke.GravityModifier = look.SmokeGravity;
        smoke.EndSizeMultiplier = look.SmokeEndSize;
        smoke.Bursts.Add(new ParticleBurst(look.SmokeDelay, look.SmokePuffs));
        return fire;
    }
}
