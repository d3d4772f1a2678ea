namespace Engine.UI;

/// <summary>
/// A gradient of colour stops and alpha stops, each sorted by time; between two stops the value is interpolated,
/// before the first and after the last it holds.
/// </summary>
public sealed class GradientKeys
{
    public GradientKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ColorKeys = colorKeys ?? [];
        AlphaKeys = alphaKeys ?? [];
    }

    public GradientColorKey[] ColorKeys { get; }

    public GradientAlphaKey[] AlphaKeys { get; }

    /// <summary>A two-stop gradient from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public static GradientKeys Vertical(Color bottom, Color top) =>
        new([new GradientColorKey(bottom with { A = 1f }, 0f), new GradientColorKey(top with { A = 1f }, 1f)],
            [new GradientAlphaKey(bottom.A, 0f), new GradientAlphaKey(top.A, 1f)]);

    public GradientKeys Copy() => new((GradientColorKey[])ColorKeys.Clone(), (GradientAlphaKey[])AlphaKeys.Clone());

    /// <summary>The gradient's colour at <paramref name="t"/> (0 bottom, 1 top).</summary>
    public Color Evaluate(float t)
    {
        var color = ColorAt(t);
        return color with { A = AlphaAt(t) };
    }

    /// <summary>
    /// Writes into <paramref name="into"/> each stop of this gradient moved <paramref name="t"/> of the way toward the
    /// same-index stop of <paramref name="target"/>, keeping this gradient's stop times; a stop without a partner stays.
    /// </summary>
    public void BlendInto(GradientKeys target, float t, GradientKeys into)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(into);
        for (var i = 0; i < ColorKeys.Length && i < into.ColorKeys.Length; i++)
        {
            var to = i < target.ColorKeys.Length ? target.ColorKeys[i].Color : ColorKeys[i].Color;
            into.ColorKeys[i] = new GradientColorKey(Color.LerpUnclamped(ColorKeys[i].Color, to, t), ColorKeys[i].Time);
        }
        for (var i = 0; i < AlphaKeys.Length && i < into.AlphaKeys.Length; i++)
        {
            var to = i < target.AlphaKeys.Length ? target.AlphaKeys[i].Alpha : AlphaKeys[i].Alpha;
            into.AlphaKeys[i] = new GradientAlphaKey(AlphaKeys[i].Alpha + (to - AlphaKeys[i].Alpha) * t, AlphaKeys[i].Time);
        }
    }

    private Color ColorAt(float t)
    {
        var keys = ColorKeys;
        if (keys.Length == 0)
        {
            return Color.White;
        }
        if (t <= keys[0].Time)
        {
            return keys[0].Color;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var span = keys[i].Time - keys[i - 1].Time;
                return Color.LerpUnclamped(keys[i - 1].Color, keys[i].Color, span <= 0f ? 1f : (t - keys[i - 1].Time) / span);
            }
        }
        return keys[^1].Color;
    }

    private float AlphaAt(float t)
    {
        var keys = AlphaKeys;
        if (keys.Length == 0)
        {
            return 1f;
        }
        if (t <= keys[0].Time)
        {
            return keys[0].Alpha;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var span = keys[i].Time - keys[i - 1].Time;
                var f = span <= 0f ? 1f : (t - keys[i - 1].Time) / span;
                return keys[i - 1].Alpha + (keys[i].Alpha - keys[i - 1].Alpha) * f;
            }
        }
        return keys[^1].Alpha;
    }
}
