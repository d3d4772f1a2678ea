using System.Numerics;
using Engine;
using Engine.UI;

namespace QVKit.UICommon.Look;

/// <summary>
/// Sets a badge beside a centred text instead of over it: while a badge is shown the text and the badge stand side by
/// side with a gap, the pair centred where the text alone would be; with no badge shown the text is back in the middle.
/// </summary>
public sealed class BadgeBesideText : Component
{
    private readonly List<RectTransform> _badges = [];

    public Label? Text { get; set; }

    /// <summary>Space between the end of the text and the badge.</summary>
    public float Gap { get; set; } = 16f;

    /// <summary>Badges of which at most one shows at a time (for example Hard and Super Hard).</summary>
    public void AddBadge(RectTransform badge) => _badges.Add(badge);

    protected override void Update() => Arrange();

    /// <summary>Places text and badge for the text's current layout and the badge shown.</summary>
    public void Arrange()
    {
        if (Text is not { } text)
        {
            return;
        }
        var badge = _badges.FirstOrDefault(b => b.SceneObject.ActiveSelf);
        var textRect = text.RectTransform;
        if (badge is null)
        {
            textRect.AnchoredPosition = new Vector2(0f, textRect.AnchoredPosition.Y);
            return;
        }
        var textWidth = text.TextLayout.Size.X;
        var badgeWidth = badge.Size.X;
        var left = -(textWidth + Gap + badgeWidth) * 0.5f;
        textRect.AnchoredPosition = new Vector2(left + textWidth * 0.5f, textRect.AnchoredPosition.Y);
        badge.AnchoredPosition = new Vector2(left + textWidth + Gap + badgeWidth * 0.5f, badge.AnchoredPosition.Y);
    }
}
