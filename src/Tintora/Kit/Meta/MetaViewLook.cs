using System.Numerics;
using Engine;
using Engine.UI;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Meta;

/// <summary>Builds the home meta panel into a rectangle of the main menu.</summary>
public static class MetaViewLook
{
    /// <summary>A meta panel filling <paramref name="parent"/>: a soft sky, the map's place and a light vignette.</summary>
    public static MetaView Create(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = Fill("MetaView", parent);
        var refs = root.SceneObject.AddComponent<MetaViewRefs>();
        var sky = Rounded(Fill("Sky", root), Color.White, 0f);
        refs.BgMaterial = Shade(sky, Color.FromHex("#BFE3FF"), Color.FromHex("#FFE6F4"));
        var sun = Place("Sun", root, new Vector2(0.86f, 0.9f), new Vector2(10f));
        refs.Sun = sun.SceneObject.AddComponent<CanvasGroup>();
        for (var i = 3; i >= 0; i--)
        {
            // A sun made of soft rings that fade outwards.
            var size = 170f + (i * 120f);
            Rounded(Place($"Ring{i}", sun, new Vector2(0.5f), new Vector2(size)), new Color(1f, 0.97f, 0.8f, 0.42f - (i * 0.09f)), size / 2f);
        }
        refs.MetaContainer = Fill("MetaContainer", root);
        var vignette = RectTransform.Create("Vignette", root);
        vignette.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        vignette.SizeDelta = new Vector2(0f, 160f);
        refs.MainMenuVignette = Rounded(vignette, new Color(0.12f, 0.16f, 0.42f, 0.35f), 0f);
        Shade(refs.MainMenuVignette, new Color(1f, 1f, 1f, 0.6f), new Color(1f, 1f, 1f, 0f));
        var view = root.SceneObject.AddComponent<MetaView>();
        view.ViewRefs = refs;
        return view;
    }
}
