/*
 * Builds the scene nodes of the booster bar and wires them into the components that run it,
 * keeping no state of its own. Build places the container and adds one slot per booster through
 * Button, whose type argument picks the view component that receives the references.
 * GameplayViewTemplate calls Build while it assembles the HUD, and GameplayView later initialises,
 * shows and hides the returned BoostersView, so the references are set here before any of that
 * runs.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Widgets;
using QVKit.Boosters.UseViews;
using QVKit.Localization;
using QVKit.Typography;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Gameplay.InGamePanel;

/// <summary>
/// The booster bar under the board: three round white buttons with the booster's icon, a stock badge, a price tag,
/// a lock with the unlock level and the bubble that tells it. Buttons of boosters the game does not offer stay off.
/// </summary>
public static class BoosterBarTemplate
{
    /// <summary>
    /// Side of the square slot, shadow and face; half of it, 95, is the corner radius that turns
    /// the squares into circles.
    /// </summary>
    private const float ButtonSize = 190f;

    public static BoostersView Build(RectTransform root)
    {
        var container = Place("BoostersContainer", root, new Vector2(0.5f, 0f), new Vector2(900f, 260f), new Vector2(0f, 190f));
        var bar = container.SceneObject.AddComponent<BoostersView>();
        bar.BoostersContainer = container;
        // Offsets of -250, 0 and 250 with a width of 190 leave gaps of 60 between the buttons, and
        // the outer edges at 345 stay inside the container's half width of 450.
        bar.BoosterUseViews.Add(Button<FreezeTimeBoosterUseView>(container, -250f, IconKind.BoosterTimeFreeze, "#7FD3FF"));
        bar.BoosterUseViews.Add(Button<PunchBoosterUseView>(container, 0f, IconKind.BoosterPunch, "#FFB36B"));
        bar.BoosterUseViews.Add(Button<MagnetBoosterUseView>(container, 250f, IconKind.BoosterMagnet, "#FF8FA8"));
        return bar;
    }

    /// <summary>
    /// Builds one slot as a tree: the slot carries T and the bubble, the slider inside it holds the
    /// shadow and the face, and the face holds the button's visible parts. Moving the slider
    /// therefore leaves the bubble where it is.
    /// </summary>
    private static T Button<T>(RectTransform container, float x, IconKind icon, string tint)
        where T : BaseBoosterUseView, new()
    {
        var slot = Place(typeof(T).Name, container, new Vector2(0.5f), new Vector2(ButtonSize), new Vector2(x, 0f));
        var view = slot.SceneObject.AddComponent<T>();
        var slider = Place("Slider", slot, new Vector2(0.5f), new Vector2(ButtonSize));
        view.BoosterTransform = slider;
        view.ShadowImg = Rounded(Place("Shadow", slider, new Vector2(0.5f), new Vector2(ButtonSize), new Vector2(0f, -12f)),
            new Color(0.1f, 0.1f, 0.3f, 0.25f), ButtonSize / 2f);
        var face = Place("Face", slider, new Vector2(0.5f), new Vector2(ButtonSize));
        view.BoosterViewRect = face;
        // The disc asks for raycasts and becomes the Button's target graphic, so a press on the
        // round face reaches the button.
        var disc = Rounded(Fill("Disc", face), Color.White, ButtonSize / 2f, raycast: true);
        Rounded(Place("Tint", face, new Vector2(0.5f), new Vector2(ButtonSize - 30f)), Color.FromHex(tint).WithAlpha(0.35f), (ButtonSize - 30f) / 2f);
        Icon("Icon", face, icon, new Vector2(0.5f), ButtonSize * 0.62f);
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = disc;
        view.UseButton = button;
        var pressed = face.SceneObject.AddComponent<BoosterButtonPressed>();
        pressed.Face = face;
        view.ButtonPressed = pressed;

        var stock = Place("Inventory", face, new Vector2(1f, 1f), new Vector2(76f), new Vector2(-14f, -14f));
        Shade(Rounded(Fill("Face", stock), Color.White, 38f), Color.FromHex("#FF6B8A"), Color.FromHex("#E0355A"));
        view.InventoryText = Label(Fill("Count", stock), 44f, Color.White, bold: true);
        // Fills the same badge as the count, so the two overlap unless one of them is switched
        // off.
        var infinity = Label(Fill("Infinity", stock), 50f, Color.White, bold: true);
        infinity.Text = "\u221e";
        view.InfinityObj = infinity.SceneObject;
        view.InventoryObject = stock.SceneObject;

        var price = Place("Cost", face, new Vector2(0.5f, 0f), new Vector2(150f, 60f), new Vector2(0f, 6f));
        Rounded(Fill("Face", price), UiPalette.Ink, 30f);
        Icon("Coin", price, IconKind.Coin, new Vector2(0f, 0.5f), 52f, new Vector2(10f, 0f));
        view.CostText = Label(Fill("Amount", price, 52f, 0f, 10f, 0f), 38f, Color.White, bold: true);
        view.CostObject = price.SceneObject;
        // Takes the same anchor and offset as the coin tag, so the two are alternatives for one
        // place.
        var rv = Place("CostRV", face, new Vector2(0.5f, 0f), new Vector2(110f, 60f), new Vector2(0f, 6f));
        Shade(Rounded(Fill("Face", rv), Color.White, 30f), Color.FromHex("#6BE38F"), Color.FromHex("#2FBF62"));
        Icon("Plus", rv, IconKind.Plus, new Vector2(0.5f), 44f);
        view.CostObjectRVDriven = rv.SceneObject;

        // Added after the face's other parts so that the dim lies over the icon, the badge and the
        // price.
        var locked = Place("Locked", face, new Vector2(0.5f), new Vector2(ButtonSize));
        Rounded(Fill("Dim", locked), new Color(0.23f, 0.25f, 0.4f, 0.6f), ButtonSize / 2f);
        Icon("Lock", locked, IconKind.Lock, new Vector2(0.5f), 84f, new Vector2(0f, 14f));
        view.UnlockLevelText = Label(Place("Level", locked, new Vector2(0.5f, 0f), new Vector2(170f, 50f), new Vector2(0f, 22f)), 36f, Color.White, bold: true);
        view.LockedObject = locked.SceneObject;

        // Centred over the bar's middle button, so the bubble of an end button stays on screen too.
        var bubble = Place("UnlockBubble", slot, new Vector2(0.5f, 1f), new Vector2(460f, 96f), new Vector2(-x * 0.35f, 84f));
        // For the left button x = -250 shifts the bubble by 87.5, which puts its centre 162.5 left
        // of the bar's middle and its left edge at 392.5, still within the container's half width
        // of 450.
        SoftShadow(bubble, new Vector2(0.5f), new Vector2(460f, 96f), Vector2.Zero, 48f, 0.7f);
        Rounded(Fill("Face", bubble), Color.White, 48f);
        view.UnlockLevelBubbleText = Text(Fill("Text", bubble, 20f, 0f, 20f, 0f), LocalizedTextKeys.Common_LiveOpsUnlockDescription, 36f, UiPalette.Ink,
            FontType.ExtraBold, fallback: "Unlocks at level");
        view.UnlockBubbleObject = bubble.SceneObject;
        bubble.SceneObject.SetActive(false);
        return view;
    }
}
