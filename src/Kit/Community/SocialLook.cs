/*
 * Builds a network's badge from nested UI shapes and text under the given parent and returns its
 * root. Measures are fractions of the requested size, so the proportions hold at any size.
 * Facebook returns early with its disc and letter; any other type falls through to the camera
 * tile.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Community;

/// <summary>The networks' badges drawn in code: a blue disc with a bold "f", and a sunset tile with a camera ring.</summary>
public static class SocialLook
{
    public static readonly Color FacebookBlue = Color.FromHex("#1877F2");
    public static readonly Color InstagramTop = Color.FromHex("#8A3AB9");
    public static readonly Color InstagramBottom = Color.FromHex("#F58529");

    public static RectTransform Badge(Transform parent, SocialType type, Vector2 anchor, float size, Vector2 position = default)
    {
        var badge = Place($"{type}Icon", parent, anchor, new Vector2(size), position);
        if (type == SocialType.Facebook)
        {
            Rounded(Fill("Disc", badge), FacebookBlue, size / 2f);
            Label(Fill("Glyph", badge, size * 0.12f, 0f, 0f, size * 0.04f), size * 0.78f, Color.White, bold: true).Text = "f";
            return badge;
        }
        // Nothing is cut out: each hole is a smaller shape in the tile's colours laid over a white
        // one, so the nodes must be created back to front. At size 100 the frame is 68 and its
        // hole 54, leaving a white border 7 wide.
        Shade(Rounded(Fill("Tile", badge), Color.White, size * 0.28f), InstagramTop, InstagramBottom);
        Rounded(Place("Frame", badge, new Vector2(0.5f), new Vector2(size * 0.68f)), Color.White, size * 0.2f);
        Shade(Rounded(Place("FrameHole", badge, new Vector2(0.5f), new Vector2(size * 0.54f)), Color.White, size * 0.14f), InstagramTop, InstagramBottom);
        Rounded(Place("Lens", badge, new Vector2(0.5f), new Vector2(size * 0.32f)), Color.White, size * 0.16f);
        Shade(Rounded(Place("LensHole", badge, new Vector2(0.5f), new Vector2(size * 0.2f)), Color.White, size * 0.1f), InstagramTop, InstagramBottom);
        Rounded(Place("Dot", badge, new Vector2(0.5f), new Vector2(size * 0.08f), new Vector2(size * 0.17f, size * 0.17f)), Color.White, size * 0.04f);
        return badge;
    }
}
