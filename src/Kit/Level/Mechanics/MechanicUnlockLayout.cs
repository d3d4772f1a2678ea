using System.Numerics;
using Engine;
using Engine.UI;

namespace QVKit.Level.Mechanics;

/// <summary>
/// Keeps the unlock screen's heading, card and button between the gameplay HUD and the screen's bottom at every window
/// shape: the group shrinks (never grows) and moves down until its top clears the HUD's bar and counters.
/// </summary>
public sealed class MechanicUnlockLayout : Component
{
    /// <summary>From the screen's top: the HUD's bar and the counters under it, with a margin.</summary>
    public const float HudClearance = 420f;

    private const float BottomMargin = 30f;
    private const float SideMargin = 20f;

    /// <summary>The group's extent at scale 1, from its rectangle's middle: its lowest and highest points and its width.</summary>
    public float ContentBottom { get; set; }

    public float ContentTop { get; set; }

    public float ContentWidth { get; set; }

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        if (Transform is not RectTransform group || group.ParentRect is not { } parent)
        {
            return;
        }
        var size = parent.Rect.Size;
        var top = size.Y / 2f - HudClearance;
        var bottom = -size.Y / 2f + BottomMargin;
        var height = ContentTop - ContentBottom;
        if (height <= 0f || ContentWidth <= 0f)
        {
            return;
        }
        var scale = MathF.Min(1f, MathF.Min((top - bottom) / height, (size.X - 2f * SideMargin) / ContentWidth));
        scale = MathF.Max(scale, 0.1f);
        // Centred in the room left, unless the full size fits around the middle as it is.
        var y = ContentTop * scale <= top && ContentBottom * scale >= bottom ? 0f : (top + bottom) / 2f - (ContentTop + ContentBottom) / 2f * scale;
        group.LocalScale = new Vector3(scale, scale, 1f);
        group.AnchoredPosition = new Vector2(0f, y);
    }
}
