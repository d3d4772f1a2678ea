/*
 * Builds the onboarding overlay and hands its layers, continue button and three speech bubbles to
 * BattlePassFTUE, which runs them. Layers stack in creation order: the blocker with its dimming,
 * then the continue button with the spotlight layer inside it, then the bubbles. Content placed in
 * the spotlight layer thus appears above the dimming. Steps are added in the order 0, 1, 2, and
 * that list order is what their index refers to.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.BattlePass.View;

public static partial class BattlePassViewTemplate
{
    /// <summary>The onboarding's layers: the dimming, the continue button over it, the spotlight layer and three bubbles.</summary>
    private static BattlePassFTUE Tutorial(RectTransform container)
    {
        var root = Fill("Tutorial", container);
        var ftue = root.SceneObject.AddComponent<BattlePassFTUE>();
        // Starts with zero alpha but raycast on, so it is invisible and still catches presses
        // meant for the screen below.
        var blocker = Rounded(Fill("Blocker", root), new Color(0.06f, 0.04f, 0.16f, 0f), 0f, raycast: true);
        ftue.Blocker = blocker;
        ftue.DimmedLayer = Fill("Dimmed", (RectTransform)blocker.Transform);
        var continueRect = Fill("ContinueButton", root);
        // Fully transparent; it exists to give the button a surface that can be pressed.
        var continueFace = Rounded(continueRect, new Color(0f, 0f, 0f, 0f), 0f, raycast: true);
        ftue.ContinueButton = continueRect.SceneObject.AddComponent<Button>();
        ftue.ContinueButton.TargetGraphic = continueFace;
        ftue.SpotlightLayer = Fill("Spotlight", continueRect);

        // Bubble offsets count from the container's top left corner, so going down is negative and
        // follows the header's height.
        var lead = HeaderHeight - 10f;
        ftue.Steps.Add(Bubble(root, "Step0", new Vector2(40f, -(lead + 440f)), -90f, out var step0));
        var first = Text(Fill("Text", step0, 30f, 20f, 30f, 20f), LocalizedTextKeys.BattlePassFTUE_Step2Text, 46f, Ink, FontType.ExtraBold,
            fallback: "Every tier has a reward for you!");
        _ = first;
        ftue.Steps.Add(Bubble(root, "Step1", new Vector2(40f, -(lead + 150f)), -60f, out var step1));
        ftue.Step1Label = Label(Fill("Text", step1, 30f, 20f, 30f, 20f), 44f, Ink, bold: true);
        // Its arrow sits at 460 + 90 against 40 - 90 for step 0, which is 600 further right: the
        // distance between the free and premium card centres, twice CardX.
        ftue.Steps.Add(Bubble(root, "Step2", new Vector2(460f, -(lead + 440f)), 90f, out var step2));
        ftue.Step2Text = Text(Place("Title", step2, new Vector2(0.5f, 1f), new Vector2(520f, 70f), new Vector2(0f, -18f)),
            LocalizedTextKeys.BattlePassFTUE_Step3Text1, 54f, Color.FromHex("#F08A2C"), FontType.ExtraBold, FontStroke.None, fallback: "Activate");
        // The top inset of 86 keeps this text clear of the title, which is 70 high and set 18
        // below the edge.
        ftue.Step3Label = Label(Fill("Text", step2, 30f, 20f, 30f, 86f), 40f, Ink, bold: true);
        return ftue;
    }

    /// <summary>
    /// Returns the step and, through body, the inner node that floats. Text must go under body to
    /// move along with the bubble and its arrow.
    /// </summary>
    private static BattlePassFTUEStep Bubble(RectTransform root, string name, Vector2 position, float arrowX, out RectTransform body)
    {
        var size = new Vector2(580f, 220f);
        var holder = Place(name, root, new Vector2(0f, 1f), size, position);
        // Bubbles lie above the continue button, so they let presses through to it.
        holder.SceneObject.AddComponent<CanvasGroup>().CatchesPointer = false;
        var step = holder.SceneObject.AddComponent<BattlePassFTUEStep>();
        // A separate node inside the holder, so floating moves the bubble while the holder keeps
        // the laid-out position.
        var bubble = Place("Bubble", holder, new Vector2(0.5f), size);
        Rounded(Place("Shadow", bubble, new Vector2(0.5f), size, new Vector2(0f, -10f)), new Color(0f, 0f, 0f, 0.3f), 50f);
        Rounded(Fill("Body", bubble), Color.White, 50f);
        var arrow = Icon("Arrow", bubble, IconKind.Arrow, new Vector2(0.5f, 1f), 110f, new Vector2(arrowX, 70f), Color.White);
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        step.Arrow = arrow;
        step.Floater = bubble;
        step.FloatAxis = Axis.Vertical;
        body = bubble;
        return step;
    }
}
