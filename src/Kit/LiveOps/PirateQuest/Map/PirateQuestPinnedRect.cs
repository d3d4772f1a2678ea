using Engine;
using Engine.UI;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>A decoration of the quest map that keeps its authored distance from its parent's top or bottom edge.</summary>
public sealed class PirateQuestPinnedRect : Component
{
    private float _x;
    private float _offset;

    /// <summary>The decoration's rectangle; this object's when not set.</summary>
    public RectTransform? Rect { get; set; }

    /// <summary>The rectangle it is measured in; the decoration's parent when not set.</summary>
    public RectTransform? Parent { get; set; }

    public bool PinToTop { get; set; }

    internal RectTransform Target => Rect ?? (RectTransform)Transform;

    internal RectTransform? ParentRect => Parent ?? Target.ParentRect;

    /// <summary>Remembers the horizontal position and the distance from the pinned edge, with the parent's edges given.</summary>
    internal void Cache(float x, float y, float bottom, float top)
    {
        _x = x;
        _offset = PinToTop ? top - y : y - bottom;
    }

    /// <summary>Anchors the decoration at its parent's top or bottom centre, at the remembered distance.</summary>
    internal void Apply()
    {
        var rect = Target;
        var size = rect.Rect.Size;
        var anchor = new System.Numerics.Vector2(0.5f, PinToTop ? 1f : 0f);
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = new System.Numerics.Vector2(_x, PinToTop ? -_offset : _offset);
    }
}
