/*
 * Flattens a material and a renderer's optional overrides into one immutable value: a set override
 * replaces the material's value, except that alphas multiply, while render mode, lighting and
 * smoothness come from the material alone.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>The values one draw uses: a material with a renderer's overrides applied.</summary>
public readonly record struct ResolvedMaterial(
    Material Source,
    Color BaseColor,
    Color EmissionColor,
    Texture? Texture,
    Vector4 TilingOffset,
    RenderMode RenderMode,
    float AlphaClip,
    CullMode CullMode,
    bool Lit,
    float Smoothness,
    bool HasClipPlane,
    Vector4 ClipPlane,
    int Queue)
{
    /// <summary>
    /// Decided by the nudged queue, not by RenderMode: a cutout at 2450 nudged by 51 reaches 2501
    /// and counts as transparent.
    /// </summary>
    public bool IsTransparent => Queue >= RenderQueue.FirstTransparent;

    public static ResolvedMaterial Resolve(Material material, MaterialOverrides? overrides, int queueNudge = 0)
    {
        var color = material.BaseColor;
        if (overrides is not null)
        {
            if (overrides.BaseColor is { } c)
            {
                // Alphas multiply so a faded material stays faded under a tint: 0.5 over 0.5 gives
                // 0.25, and an Alpha override of 0.5 then makes it 0.125.
                color = c with { A = c.A * material.BaseColor.A };
            }
            if (overrides.Alpha is { } a)
            {
                color = color with { A = color.A * a };
            }
        }
        var clip = overrides?.ClipPlane;
        // Without an override, modes other than Cutout get -1, a threshold below any alpha from 0
        // to 1.
        return new ResolvedMaterial(
            material,
            color,
            overrides?.EmissionColor ?? material.EmissionColor,
            overrides?.Texture ?? material.Texture,
            overrides?.TilingOffset ?? material.TilingOffset,
            material.RenderMode,
            overrides?.AlphaClip ?? (material.RenderMode == RenderMode.Cutout ? material.AlphaClip : -1f),
            overrides?.CullMode ?? material.CullMode,
            material.Lit,
            material.Smoothness,
            clip is not null,
            clip?.Equation ?? Vector4.Zero,
            material.Queue + queueNudge);
    }
}
