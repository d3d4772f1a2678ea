/*
 * Lifts and turns each character of the label on the same object so that its line follows a
 * circle. The work runs on enable and again after each layout rebuild, and disabling unsubscribes
 * and clears the character transforms.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tintora.DevScenes.UiTest;

/// <summary>Bends a label's line of text over an arc of <see cref="Radius"/> canvas units, character by character.</summary>
internal sealed class ArcText : Component
{
    public float Radius { get; set; } = 900f;

    protected override void OnEnable()
    {
        var label = GetComponent<Label>();
        if (label is not null)
        {
            label.LayoutRebuilt += Bend;
            Bend(label);
        }
    }

    protected override void OnDisable()
    {
        var label = GetComponent<Label>();
        if (label is not null)
        {
            label.LayoutRebuilt -= Bend;
            label.ClearCharacterTransforms();
        }
    }

    private void Bend(Label label)
    {
        var chars = label.TextLayout.Characters;
        if (chars.Count == 0)
        {
            return;
        }
        var centre = (chars[0].Origin.X + chars[^1].Origin.X + chars[^1].Advance) * 0.5f;
        for (var i = 0; i < chars.Count; i++)
        {
            // Clamping keeps the square root and arcsine within their domains when text is wider
            // than the circle. With Radius 700 and x 350, lift is about -93.8 and angle -30
            // degrees.
            var x = Math.Clamp(chars[i].MidX - centre, -Radius, Radius);
            var lift = MathF.Sqrt(Radius * Radius - x * x) - Radius;
            var angle = -float.RadiansToDegrees(MathF.Asin(x / Radius));
            label.SetCharacterTransform(i, new Vector2(0f, lift), angle);
        }
    }
}
