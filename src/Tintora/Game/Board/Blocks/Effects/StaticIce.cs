using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.Routines;

namespace Tintora.Board.Blocks.Effects;

/// <summary>Intact ice: it vanishes in a quarter second when its lock opens.</summary>
public class StaticIce : StaticEffect
{
    private const float FadeDuration = 0.25f;
    private const float StartAlpha = 0.85f;

    /// <summary>Fades the ice out and then switches it off; an inactive ice does nothing.</summary>
    public void FadeOut()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Fading());
        }
    }

    /// <summary>The colour the fade keeps: that of the renderer's material.</summary>
    protected virtual Color GetColor(Renderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return renderer.EffectiveMaterial?.BaseColor ?? Color.White;
    }

    private IEnumerator Fading()
    {
        for (var elapsed = 0f; elapsed < FadeDuration; elapsed += Time.DeltaTime)
        {
            SetFade(StartAlpha - Math.Clamp(elapsed / FadeDuration, 0f, 1f) * StartAlpha);
            yield return null;
        }
        SetFade(0f);
        yield return null;
        SceneObject.SetActive(false);
    }

    private void SetFade(float alpha)
    {
        if (Renderer is { } renderer)
        {
            renderer.Overrides.BaseColor = GetColor(renderer).WithAlpha(alpha);
        }
    }
}
