using System.Numerics;
using Engine;
using Engine.UI;

namespace QVKit.UICommon.Look;

/// <summary>
/// Keeps a button's icon and caption together in the middle of the face: the caption is set left-aligned beside the
/// icon, and the pair moves right by half the room the text leaves free, so a short word and a long one both sit
/// centred with the same gap after the icon.
/// </summary>
public sealed class IconCaptionGroup : Component
{
    private Label? _caption;

    /// <summary>The rectangle holding icon and caption; it is moved, never resized, so the caption's size stays put.</summary>
    public RectTransform? Group { get; set; }

    public Label? Caption
    {
        get => _caption;
        set
        {
            if (_caption is not null)
            {
                _caption.LayoutRebuilt -= Recentre;
            }
            _caption = value;
            if (_caption is not null && IsActiveAndEnabled)
            {
                _caption.LayoutRebuilt += Recentre;
            }
        }
    }

    /// <summary>Where the group would sit for the caption's current layout: half the width the text leaves unused.</summary>
    public float Shift => _caption is null ? 0f : MathF.Max(0f, _caption.RectTransform.Size.X - _caption.TextLayout.Size.X) * 0.5f;

    protected override void OnEnable()
    {
        if (_caption is not null)
        {
            _caption.LayoutRebuilt += Recentre;
            Recentre(_caption);
        }
    }

    protected override void OnDisable()
    {
        if (_caption is not null)
        {
            _caption.LayoutRebuilt -= Recentre;
        }
    }

    private void Recentre(Label caption)
    {
        if (Group is { } group)
        {
            group.AnchoredPosition = new Vector2(Shift, group.AnchoredPosition.Y);
        }
    }
}
