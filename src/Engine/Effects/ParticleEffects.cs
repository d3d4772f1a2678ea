namespace Engine.Effects;

/// <summary>Operations on a whole layered effect: an object whose children carry particle systems.</summary>
public static class ParticleEffects
{
    /// <summary>
    /// The longest any system of the effect (children included, active or not) can be seen after one play:
    /// the largest of its systems' duration plus largest start lifetime. 0 without systems.
    /// </summary>
    public static float LongestDuration(SceneObject effect)
    {
        var longest = 0f;
        foreach (var system in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            longest = MathF.Max(longest, system.TotalDuration);
        }
        return longest;
    }

    /// <summary>Whether any system of the effect still emits or has live particles.</summary>
    public static bool IsAlive(SceneObject effect)
    {
        foreach (var system in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            if (system.IsAlive)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Lets an effect outlive what carried it: the effect moves to the root of its scene where it stands, and is
    /// destroyed after <paramref name="seconds"/> (by default, when its longest system has finished).
    /// </summary>
    public static void DetachAndDestroy(SceneObject effect, float? seconds = null, bool unscaledTime = false)
    {
        effect.Transform.SetParent(null, worldPositionStays: true);
        var destroy = effect.GetOrAddComponent<AutoDestroy>();
        destroy.UnscaledTime = unscaledTime;
        destroy.Remaining = seconds ?? LongestDuration(effect);
    }
}
