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
        refs.MetaButton = WorldsButton(root);
        var view = root.SceneObject.AddComponent<MetaView>();
        view.ViewRefs = refs;
        return view;
    }

    /// <summary>The world meta's button: a globe that opens the gallery of worlds; hidden for the maps.</summary>
    private static Engine.UI.Widgets.Button WorldsButton(RectTransform root)
    {
        // Under the coin bar, above the right column: the column's event and offer buttons grow down into the old spot.
        var rect = Place("MetaButton", root, new Vector2(1f, 1f), new Vector2(150f), new Vector2(-120f, -290f));
        Rounded(Place("Shadow", rect, new Vector2(0.5f), new Vector2(150f), new Vector2(0f, -12f)), new Color(0.1f, 0.08f, 0.3f, 0.3f), 75f);
        var face = Rounded(Place("Face", rect, new Vector2(0.5f), new Vector2(150f)), Color.White, 75f, raycast: true);
        Shade(face, Color.FromHex("#8FE3FF"), Color.FromHex("#3C8CF0"));
        Rounded(Place("Shine", rect, new Vector2(0.5f, 1f), new Vector2(90f, 26f), new Vector2(0f, -24f)), new Color(1f, 1f, 1f, 0.45f), 13f);
        Icon("Globe", rect, QVKit.UICommon.Icons.IconKind.Globe, new Vector2(0.5f), 92f);
        var button = rect.SceneObject.AddComponent<Engine.UI.Widgets.Button>();
        button.TargetGraphic = face;
        rect.SceneObject.AddComponent<QVKit.UICommon.ButtonClick>();
        rect.SceneObject.SetActive(false);
        return button;
    }
}
