/*
 * Builds the level number pill and wires a LevelNumberDigitAnimationController to it. LevelCounter
 * lays out the shadow, face, caption and an empty row, then gives the controller that row and
 * Digit as its template. The controller calls Digit when a number needs more digits than the row
 * holds, so the row stays empty until the first Show or UpdateLevelNumber.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Layout;
using QVKit.Localization;
using QVKit.Typography;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.MainMenu;

/// <summary>The no-meta menu's rolling level number: a pill over the play button with "Level" and a row of digits.</summary>
public static partial class SagaMainMenuViewTemplate
{
    private static readonly Vector2 DigitSize = new(56f, 92f);

    private static LevelNumberDigitAnimationController LevelCounter(RectTransform button)
    {
        var pill = Place("LevelCounter", button, new Vector2(0.5f, 1f), new Vector2(420f, 112f), new Vector2(0f, 176f));
        SoftShadow(pill, new Vector2(0.5f), new Vector2(420f, 112f), Vector2.Zero, 56f, 0.7f);
        Shade(Rounded(Fill("Face", pill), Color.White, 56f), Color.FromHex("#3B3F7A"), Color.FromHex("#2A2D5E"));
        var caption = Text(Place("Caption", pill, new Vector2(0f, 0.5f), new Vector2(200f, 80f), new Vector2(30f, 0f)), LocalizedTextKeys.Common_Level,
            50f, Color.White, FontType.ExtraBold, alignment: TextAnchor.MiddleRight, fallback: "Level");
        caption.Label!.Wrap = false;
        var digits = Place("Digits", pill, new Vector2(0f, 0.5f), new Vector2(180f, DigitSize.Y), new Vector2(244f, 0f));
        var row = digits.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // The row places the digits from the left but leaves their size alone, so each keeps its
        // DigitSize; three digits of 56 take 168 of the row's 180.
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var counter = pill.SceneObject.AddComponent<LevelNumberDigitAnimationController>();
        // Container and template must both be set before the first Show, as EnsureDigits makes no
        // digit while either is null.
        counter.DigitsContainer = digits;
        counter.DigitTemplate = Digit;
        return counter;
    }

    private static CounterDigit Digit(Transform parent)
    {
        var column = RectTransform.Create("Digit", parent);
        column.SizeDelta = DigitSize;
        // The mask cuts the labels off at the column's edge, so a rolling digit does not show over
        // the rest of the pill.
        column.SceneObject.AddComponent<RectMask>();
        var digit = column.SceneObject.AddComponent<CounterDigit>();
        digit.Container = column;
        // Both labels fill the same column, so the old digit can leave while the new one comes in.
        digit.TextActive = DigitLabel(column, "TextA");
        digit.TextHidden = DigitLabel(column, "TextB");
        return digit;
    }

    private static Label DigitLabel(RectTransform column, string name)
    {
        var label = Label(Fill(name, column), 80f, Color.White, bold: true);
        label.Effect = TextEffects.DarkPurpleStroke;
        label.Wrap = false;
        return label;
    }
}
