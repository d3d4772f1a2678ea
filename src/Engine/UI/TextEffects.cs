/*
 * Builds the shared label styles once and indexes them by field name, so that configuration text
 * can pick one. Static initialisers run in textual order, so each preset has to stand above
 * whatever reads it: StrokeAndShadow copies DarkBlueStroke, and the lookup table copies them all.
 * A preset moved below its reader would be captured as a default struct, with no error to show it.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>The outline and shadow styles the game's texts use, by name.</summary>
public static class TextEffects
{
    public static readonly TextEffect None = TextEffect.None;
    public static readonly TextEffect BlackStroke = TextEffect.Outline(Color.FromHex("#000000"), 4f);
    public static readonly TextEffect BlackThickStroke = TextEffect.Outline(Color.FromHex("#000000"), 8f);
    public static readonly TextEffect DarkBlueStroke = TextEffect.Outline(Color.FromHex("#1B3A73"), 5f);
    public static readonly TextEffect DarkBrownStroke = TextEffect.Outline(Color.FromHex("#4A2B12"), 5f);
    public static readonly TextEffect DarkGreenStroke = TextEffect.Outline(Color.FromHex("#1F5B23"), 5f);
    public static readonly TextEffect DarkOrangeStroke = TextEffect.Outline(Color.FromHex("#8A3C00"), 5f);
    public static readonly TextEffect DarkPurpleStroke = TextEffect.Outline(Color.FromHex("#3D1F66"), 5f);
    public static readonly TextEffect DarkRedStroke = TextEffect.Outline(Color.FromHex("#6E1010"), 5f);
    public static readonly TextEffect GreyStroke = TextEffect.Outline(Color.FromHex("#555B66"), 4f);
    public static readonly TextEffect LightBlueStroke = TextEffect.Outline(Color.FromHex("#2E7BC4"), 5f);
    /// <summary>
    /// Canvas y points up, so the negative offset puts the shadow 5 units below the text; Shadow
    /// passes a zero width, which keeps the outline off.
    /// </summary>
    public static readonly TextEffect DropShadow = TextEffect.Shadow(new Color(0f, 0f, 0f, 0.45f), new Vector2(0f, -5f));
    public static readonly TextEffect StrokeAndShadow = DarkBlueStroke.WithShadow(new Color(0f, 0f, 0.1f, 0.5f), new Vector2(0f, -6f));

    /// <summary>
    /// Keys come from nameof, so renaming a field also changes the name configuration must use, and
    /// a new preset is found only once it has an entry here. Case is ignored: "dropshadow" finds
    /// DropShadow.
    /// </summary>
    private static readonly Dictionary<string, TextEffect> _byName = new(StringComparer.OrdinalIgnoreCase)
    {
        [nameof(None)] = None,
        [nameof(BlackStroke)] = BlackStroke,
        [nameof(BlackThickStroke)] = BlackThickStroke,
        [nameof(DarkBlueStroke)] = DarkBlueStroke,
        [nameof(DarkBrownStroke)] = DarkBrownStroke,
        [nameof(DarkGreenStroke)] = DarkGreenStroke,
        [nameof(DarkOrangeStroke)] = DarkOrangeStroke,
        [nameof(DarkPurpleStroke)] = DarkPurpleStroke,
        [nameof(DarkRedStroke)] = DarkRedStroke,
        [nameof(GreyStroke)] = GreyStroke,
        [nameof(LightBlueStroke)] = LightBlueStroke,
        [nameof(DropShadow)] = DropShadow,
        [nameof(StrokeAndShadow)] = StrokeAndShadow,
    };

    /// <summary>Looks a preset up by its name (as configuration files write it).</summary>
    public static bool TryGet(string name, out TextEffect effect) => _byName.TryGetValue(name, out effect);
}
