/*
 * Builds and drives a popup whose only wired action is closing. The static Build assembles the
 * node tree, stores the close button in a refs component, then attaches the view and hands it
 * those refs. InitializeButtons later reads the button from the refs and routes its click to
 * OnClose, which animates the popup out and asks the UI system to hide it.
 */
using System.Numerics;
using Engine;
using QVKit.UICommon.Icons;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the delete-account confirmation until the cloud delete is built: a popup that says it is coming
/// soon and closes; nothing is deleted.
/// </summary>
public sealed class DeleteStatePopupViewStandIn : BasePopUpView<DeleteStatePopupViewStandInRefs>
{
    public override void Show(object? model)
    {
        base.Show(model);
        StandInRecording.Record<DeleteStatePopupViewStandIn>(nameof(Show));
    }

    public void OnClose()
    {
        PlayButtonImpact();
        // Hiding is passed as AnimateOut's callback, not called directly, and names the same view
        // key that Build assigns to ViewType.
        AnimateOut(() => Configs.SystemConfigs.UISystem.HideView(Views.DeleteStatePopupView));
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    /// <summary>
    /// With no close button in the refs, no listener is added and OnClose is not reached by a
    /// click.
    /// </summary>
    protected override void InitializeButtons() => ViewRefs.CloseButton?.OnClick.AddListener(OnClose);

    public static SceneObject Build()
    {
        var root = KitViewTemplates.Root(Views.DeleteStatePopupView);
        var parts = PopupLook.Build(root, new Vector2(900f, 820f), LocalizedTextKeys.GameSettings_DeleteAccount, UIColor.Red);
        var halo = Place("Halo", parts.Content, new Vector2(0.5f, 1f), new Vector2(280f), new Vector2(0f, -20f));
        // Each corner radius is half its square's side, so both layers come out as circles: 280 /
        // 2 = 140 here, 210 / 2 = 105 for the inner one.
        Rounded(Fill("Outer", halo), Color.FromHex("#F0566A").WithAlpha(0.14f), 140f);
        Rounded(Place("Inner", halo, new Vector2(0.5f), new Vector2(210f)), Color.FromHex("#F0566A").WithAlpha(0.22f), 105f);
        Icon("Trash", halo, IconKind.Trash, new Vector2(0.5f), 140f, tint: Color.FromHex("#E8435A"));
        Text(Place("Subtitle", parts.Content, new Vector2(0.5f, 0f), new Vector2(760f, 120f), new Vector2(0f, 60f)), LocalizedTextKeys.GameMenu_ComingSoon,
            64f, Color.FromHex("#3B3F66"), FontType.ExtraBold, role: ThemeTextType.Text1, fallback: "Coming soon");
        var refs = root.SceneObject.AddComponent<DeleteStatePopupViewStandInRefs>();
        parts.BindTo(refs);
        // Assigned separately from BindTo because CloseButton is declared on this popup's own refs
        // class, not inherited from the base refs.
        refs.CloseButton = parts.CloseButton;
        var view = root.SceneObject.AddComponent<DeleteStatePopupViewStandIn>();
        view.ViewType = Views.DeleteStatePopupView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}
