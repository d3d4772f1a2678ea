/*
 * Builds the toast templates. Toast makes the pill and its label, adds the view and references
 * components to the root and links them; UnlockToast starts from that result and adds two lines of
 * its own to the same body.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.Floaters;
using QVKit.Localization;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.UIView;

public static partial class KitViewTemplates
{
    private static SceneObject UnlockToast()
    {
        var root = Toast<UnlockFloaterView, UnlockFloaterViewRefs>(Views.UnlockFloaterView);
        // Toast has just added this component to the root, so the lookup finds it.
        var refs = root.GetComponent<UnlockFloaterViewRefs>()!;
        var body = refs.FloaterContainer!;
        // The shared label fills the body, so it is emptied to leave the space to the two lines
        // below.
        refs.Floater!.Text = string.Empty;
        refs.FeatureNameText = Label(Place("Feature", body, new Vector2(0.5f, 0.68f), new Vector2(720f, 70f)), 52f, true);
        // The lines sit at 0.68 and 0.3 of the 170 high body, about 65 apart, which just fits
        // boxes 70 and 60 high.
        refs.LevelText = Text(Place("Level", body, new Vector2(0.5f, 0.3f), new Vector2(720f, 60f)), LocalizedTextKeys.SagaLevelButton_InfoText, 42f,
            Color.FromHex("#FFE9A8"), FontType.Regular, fallback: "Unlocks at level {0}");
        return root;
    }

    /// <summary>A toast: a dark rounded pill with a soft shadow and a white line of text, low on the screen.</summary>
    private static SceneObject Toast<TView, TRefs>(Views view)
        where TView : GameFloaterView, new()
        where TRefs : GameFloaterViewRefs, new()
    {
        var root = Root(view);
        var size = new Vector2(820f, 170f);
        var body = Place("Floater", root, new Vector2(0.5f, 0.13f), size);
        var group = body.SceneObject.AddComponent<CanvasGroup>();
        // Lets touches through to whatever lies under the toast.
        group.CatchesPointer = false;
        SoftShadow(body, new Vector2(0.5f), size, Vector2.Zero, 85f, 0.8f);
        // A radius of 85 is half the height of 170, which makes the ends full half circles.
        Rounded(Place("Pill", body, new Vector2(0.5f), size), UiPalette.ToastBody, 85f);
        Rounded(Place("Shine", body, new Vector2(0.5f, 1f), new Vector2(size.X - 120f, 8f), new Vector2(0f, -10f)), new Color(1f, 1f, 1f, 0.18f), 4f);
        var label = Label(Fill("Text", body, 50f, 20f, 50f, 20f), 54f, true);
        var floater = root.SceneObject.AddComponent<TView>();
        floater.ViewType = view;
        var refs = root.SceneObject.AddComponent<TRefs>();
        refs.Floater = label;
        refs.FloaterContainer = body;
        refs.FloaterCanvasGroup = group;
        refs.ContainerRect = body;
        floater.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>
    /// Hides the imported helper of the same name inside this class, so the call to that one must
    /// be qualified with UiNodes.
    /// </summary>
    private static Label Label(RectTransform rect, float size, bool bold)
    {
        var label = UiNodes.Label(rect, size, Color.White, bold);
        label.Effect = TextEffect.Shadow(new Color(0f, 0f, 0f, 0.35f), new Vector2(0f, -3f));
        // Plain text (no key) that still takes the typography's font, so every language's script shows.
        var text = label.SceneObject.AddComponent<AdaptiveText>();
        text.Label = label;
        text.FontStyle = bold ? FontType.ExtraBold : FontType.Regular;
        return label;
    }
}
