/*
 * Describes how to assemble the sample popup: a root, the shared popup frame, a heart, a text and
 * two buttons, with a refs component and a view component on the root. ViewsTestScene registers
 * the template, and ViewsTestDriver then shows it through the same View constant.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using QVKit.UICommon.Icons;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace Tintora.DevScenes.ViewsTest;

/// <summary>The sample popup's template, registered under a view name no built screen uses yet in this scene.</summary>
public static class SamplePopupTemplate
{
    public const Views View = Views.GamePause;

    public static Template Create(BaseButtonConfigs buttons) => new(View.ToString(), () =>
    {
        var root = KitViewTemplates.Root(View);
        var parts = PopupLook.Build(root, new Vector2(920f, 1000f), LocalizedTextKeys.LifeDeduction_Heading, UIColor.Blue);
        var heart = Place("Heart", parts.Content, new Vector2(0.5f, 1f), new Vector2(210f), new Vector2(0f, -150f));
        Rounded(Place("Glow", heart, new Vector2(0.5f), new Vector2(210f)), new Color(1f, 0.45f, 0.5f, 0.16f), 105f);
        Icon("Icon", heart, IconKind.Heart, new Vector2(0.5f), 170f);
        Text(Fill("Body", parts.Content, 10f, 215f, 10f, 275f), LocalizedTextKeys.LifeDeduction_Description, 56f,
            Color.FromHex("#3B3F66"), role: ThemeTextType.Text1);
        var refs = root.SceneObject.AddComponent<SamplePopupViewRefs>();
        // Centres at x -200 and 200 with a width of 360 give spans of -380 to -20 and 20 to 380,
        // leaving 40 units between the two buttons.
        var (leave, _) = ButtonLook.Build(parts.Content, "Leave", new Vector2(0.5f, 0f), new Vector2(360f, 140f), new Vector2(-200f, 96f),
            LocalizedTextKeys.Common_Leave, UIColor.Red, buttons);
        var (stay, _) = ButtonLook.Build(parts.Content, "Stay", new Vector2(0.5f, 0f), new Vector2(360f, 140f), new Vector2(200f, 96f),
            LocalizedTextKeys.Common_Stay, UIColor.Green, buttons);
        refs.Buttons.Add(leave);
        refs.Buttons.Add(stay);
        // The close button is optional in the popup frame. It joins the same list because
        // SamplePopupView attaches its click listener only to the buttons found in refs.Buttons.
        if (parts.CloseButton is { } close)
        {
            refs.Buttons.Add(close);
        }
        parts.BindTo(refs);
        var view = root.SceneObject.AddComponent<SamplePopupView>();
        view.ViewType = View;
        view.ViewRefs = refs;
        return root.SceneObject;
    });
}
