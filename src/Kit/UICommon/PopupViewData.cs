/*
 * Carries one set of frame colours with the UIColor that selects it; layers left unset are white,
 * the overlay half-transparent black.
 */
using Engine;

namespace QVKit.UICommon;

/// <summary>One colour row of a popup frame.</summary>
public sealed class PopupViewData
{
    public UIColor State { get; set; }

    public Color BaseColor { get; set; } = Color.White;

    public Color BaseShineSoft { get; set; } = Color.White;

    public Color BaseShineSharp { get; set; } = Color.White;

    public Color OverlayColor { get; set; } = new(0f, 0f, 0f, 0.5f);
}
