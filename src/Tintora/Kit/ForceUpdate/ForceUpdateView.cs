/*
 * Builds the forced-update screen in code and ties its button to the store page. Create makes the
 * whole hierarchy, leaves it hidden and returns the view; the caller then uses Show to reveal it,
 * and a press runs OpenStore with the link from the config handed to Create. The canvas and this
 * component sit on the same root object, so switching that object on or off shows or hides
 * everything at once.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Links;

namespace QVKit.ForceUpdate;

/// <summary>
/// The blocking update screen, drawn on the UI layer above everything: a card with a header, a short text and one
/// button that opens the store page. It has no close button and stays until the game is restarted.
/// </summary>
public sealed class ForceUpdateView : Component
{
    public const string Header = "Update available";
    public const string Description = "A new version of Tintora is ready. Please update to keep playing.";
    public const string ButtonCaption = "Update";

    /// <summary>
    /// Set by Create straight after the component is added; if it is still null, OpenStore passes a
    /// null address on.
    /// </summary>
    private ForceUpdateConfig? _config;

    public Button? UpdateButton { get; private set; }

    public bool IsShown => SceneObject.ActiveSelf;

    public static ForceUpdateView Create(ForceUpdateConfig config)
    {
        var canvasRect = RectTransform.Create(ForceUpdateSystem.UpdateView);
        // Keeps the root, and with it the card and button, alive when another scene loads.
        SceneObject.DontDestroyOnLoad(canvasRect.SceneObject);
        var canvas = canvasRect.SceneObject.AddComponent<Canvas>();
        // The sizes below are in units of this portrait reference: at 1080 wide, the 860 card
        // leaves 110 on each side.
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);
        canvas.SortOrder = Canvas.OverlaySortOrder;
        var view = canvasRect.SceneObject.AddComponent<ForceUpdateView>();
        view._config = config;

        var dim = RectTransform.Create("Dim", canvasRect);
        dim.Stretch();
        var dimImage = dim.SceneObject.AddComponent<Image>();
        dimImage.Color = new Color(0.12f, 0.08f, 0.25f, 0.7f);

        var card = Box("Card", canvasRect, new Vector2(0.5f, 0.5f), new Vector2(860f, 720f), Vector2.Zero).SceneObject.AddComponent<Image>();
        card.Color = Color.White;
        card.CornerRadius = 60f;
        Text("Header", card.Transform, Header, 80f, Color.FromHex("#3B2F7A"), new Vector2(0.5f, 0.82f), new Vector2(780f, 120f), bold: true);
        var text = Text("Description", card.Transform, Description, 46f, Color.FromHex("#6B6390"), new Vector2(0.5f, 0.52f), new Vector2(740f, 260f), bold: false);
        text.Wrap = true;

        var buttonImage = Box("UpdateButton", card.Transform, new Vector2(0.5f, 0.18f), new Vector2(520f, 140f), Vector2.Zero).SceneObject.AddComponent<Image>();
        buttonImage.Color = Color.FromHex("#3CC46B");
        buttonImage.CornerRadius = 70f;
        view.UpdateButton = buttonImage.SceneObject.AddComponent<Button>();
        view.UpdateButton.OnClick.AddListener(view.OpenStore);
        Text("Caption", buttonImage.Transform, ButtonCaption, 60f, Color.White, new Vector2(0.5f, 0.5f), new Vector2(500f, 120f), bold: true);
        // Hidden only once it is fully built, so IsShown is false until Show is called.
        canvasRect.SceneObject.SetActive(false);
        return view;
    }

    public void Show() => SceneObject.SetActive(true);

    /// <summary>The button's action: the store page, through the one link opener (https only).</summary>
    public void OpenStore() => KitLinks.OpenPage(_config?.UrlAndroid);

    /// <summary>
    /// Both anchors are the same point, so SizeDelta is the real size. On the 720-high card, an
    /// anchor of 0.18 puts the button's centre 129.6 above the bottom edge.
    /// </summary>
    private static RectTransform Box(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SetAnchors(anchor, anchor, new Vector2(0.5f, 0.5f));
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    private static Label Text(string name, Transform parent, string text, float size, Color color, Vector2 anchor, Vector2 box, bool bold)
    {
        var label = Box(name, parent, anchor, box, Vector2.Zero).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = TextAnchor.MiddleCenter;
        // Lets a press on the caption reach the button image under it.
        label.RaycastTarget = false;
        return label;
    }
}
