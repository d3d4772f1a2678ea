using Engine;
using Engine.UI;

namespace QVKit.GameMenu;

/// <summary>The home strip's parts: the strip that slides, one rectangle per panel and the point panels snap to.</summary>
public sealed class ScrollRectModel
{
    public RectTransform? Panel { get; set; }

    public RectTransform[] Rects { get; set; } = [];

    public Transform? Center { get; set; }
}
