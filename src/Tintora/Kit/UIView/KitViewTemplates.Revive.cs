/*
 * Builds the node tree of the revive choice popup: a root that fills the view container, the popup
 * parts inside it, and a description and a continue button in their content area. It then adds the
 * view and its refs to the root and points the refs at the nodes just built, which is how the view
 * reaches its texts and buttons.
 */
using System.Numerics;
using Engine;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView.Placeholders;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.UIView;

public static partial class KitViewTemplates
{
    /// <summary>The revive choice until the revive screen exists: why the board is stuck, go on, or give up.</summary>
    private static SceneObject ReviveChoicePlaceholder(BaseButtonConfigs buttons)
    {
        var root = Root(Views.Revive);
        var parts = PopupLook.Build(root, new Vector2(900f, 760f), LocalizedTextKeys.Revive_DebuggerHeading, UIColor.Purple);
        // This key and the heading's are only starting values: ReviveChoicePlaceholderView.Show
        // sets both again from the revive type at each showing.
        var description = Text(Fill("Description", parts.Content, 10f, 230f, 10f, 40f), LocalizedTextKeys.Revive_ResizeGateDescription, 58f,
            Color.FromHex("#3B3F66"), role: ThemeTextType.Text1, fallback: "Keep going!");
        var (continueButton, _) = ButtonLook.Build(parts.Content, "ContinueButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 100f),
            LocalizedTextKeys.Common_Continue, UIColor.Green, buttons);
        var view = root.SceneObject.AddComponent<ReviveChoicePlaceholderView>();
        view.ViewType = Views.Revive;
        var refs = root.SceneObject.AddComponent<ReviveChoicePlaceholderViewRefs>();
        refs.Overlay = parts.Overlay;
        refs.ContainerRect = parts.Container;
        refs.PopupView = parts.Frame;
        refs.Heading = parts.Title;
        refs.Description = description;
        refs.ContinueButton = continueButton;
        refs.CloseButton = parts.CloseButton;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}
