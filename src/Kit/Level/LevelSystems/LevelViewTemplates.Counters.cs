/*
 * Builds the widget trees of two level-mode HUD rows in code, the moves counter and the star row,
 * and returns each one's view component with its parts assigned. The moves counter is complete on
 * return: plates, digit columns and a first theme pass. The star row comes back empty, holding
 * only a delegate that makes one star under a given parent.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Layout;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Level.LevelSystems;

public static partial class LevelViewTemplates
{
    /// <summary>
    /// Three columns of 58 take 174 of the inner plate's 212; a fourth would need 232 and outgrow
    /// it, so the plates must widen along with this count.
    /// </summary>
    private const int MovesDigitColumns = 3;
    private static readonly Vector2 DigitSize = new(58f, 96f);

    /// <summary>The moves counter: a "MOVES" tag beside a rimmed plate of rolling digits, with a warning layer over the plate.</summary>
    public static MovesLevelView MovesCounter(RectTransform parent)
    {
        var root = Place("MovesLevelView", parent, new Vector2(0.5f), new Vector2(520f, 130f));
        var header = Rounded(Place("Header", root, new Vector2(0f, 0.5f), new Vector2(230f, 84f), new Vector2(20f, 0f)), Color.White, 42f);
        Text(Fill("Title", header.RectTransform, 14f, 6f, 14f, 6f), LocalizedTextKeys.Common_Moves, 46f, Color.White, FontType.ExtraBold, fallback: "MOVES");
        var plateAt = new Vector2(-20f, 0f);
        var border2 = Rounded(Place("Border2", root, new Vector2(1f, 0.5f), new Vector2(236f, 124f), plateAt), Color.White, 36f);
        // Each plate is 12 smaller than the one behind it and shifted 6 further left from the
        // right edge, which leaves an even rim of 6 on all sides.
        var border1 = Rounded(Place("Border1", root, new Vector2(1f, 0.5f), new Vector2(224f, 112f), plateAt + new Vector2(-6f, 0f)), Color.White, 31f);
        var inner = Rounded(Place("Inner", root, new Vector2(1f, 0.5f), new Vector2(212f, 100f), plateAt + new Vector2(-12f, 0f)), Color.White, 26f);
        var warning = Rounded(Fill("Warning", inner.RectTransform), Color.White, 26f);
        var digits = Place("Digits", inner.RectTransform, new Vector2(0.5f), new Vector2(DigitSize.X * MovesDigitColumns, DigitSize.Y));

        var view = root.SceneObject.AddComponent<MovesLevelView>();
        view.MovesHeaderBG = header;
        view.MovesCounterBorder2BG = border2;
        view.MovesCounterBorder1BG = border1;
        view.MovesCounterInnerBG = inner;
        view.MovesCounterWarningBG = warning;
        warning.Color = view.MovesViewConfigs.CounterBGNormalColor;
        for (var i = 0; i < MovesDigitColumns; i++)
        {
            // Centres the columns around zero: with three of them x is -58, 0 and 58.
            var x = (i - ((MovesDigitColumns - 1) * 0.5f)) * DigitSize.X;
            var column = Place($"Digit{i}", digits, new Vector2(0.5f), DigitSize, new Vector2(x, 0f));
            // Clips both labels to the column, so a digit rolling out of it does not show over the
            // plate.
            column.SceneObject.AddComponent<RectMask>();
            var digit = column.SceneObject.AddComponent<MovesCounterDigit>();
            digit.TextActive = DigitText(column, "TextA", view);
            digit.TextHidden = DigitText(column, "TextB", view);
            view.DigitColumns.Add(digit);
        }
        // Comes last because the plates and digit labels must already be assigned to the view for
        // the theme to reach them.
        view.ApplyTheme(ThemeType.Light);
        return view;
    }

    /// <summary>The star row: the level's stars side by side, centred.</summary>
    public static StarsLevelView StarsRow(RectTransform parent)
    {
        var root = Place("StarsLevelView", parent, new Vector2(0.5f), new Vector2(620f, 130f));
        var row = Fill("Stars", root);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 6f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // The group only positions the stars; they keep the 124 set in RowStar. Four stars with
        // gaps take 514 of the 620 width, five would take 644.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        var view = root.SceneObject.AddComponent<StarsLevelView>();
        view.Container = row;
        view.ViewConfigs = new StarsViewConfigs { StarView = RowStar };
        return view;
    }

    /// <summary>One star of the row: the theme's socket behind a gold star.</summary>
    public static StarsView RowStar(Transform parent)
    {
        var root = RectTransform.Create("Star", parent);
        root.SizeDelta = new Vector2(124f);
        Icon("Shadow", root, IconKind.StarFull, new Vector2(0.5f), 128f, new Vector2(0f, -6f), new Color(0.1f, 0.1f, 0.3f, 0.2f));
        var baseStar = Icon("Base", root, IconKind.StarFull, new Vector2(0.5f), 124f);
        // At 108 over a base of 124, the fill leaves a rim of 8 of the socket visible.
        var fill = Icon("Fill", root, IconKind.StarFull, new Vector2(0.5f), 108f, default, Color.FromHex("#FFC93C"));
        var star = root.SceneObject.AddComponent<StarsView>();
        star.StarBaseImage = baseStar;
        star.StarFillImage = fill;
        return star;
    }

    /// <summary>
    /// Adds the label to the view's two flat lists as well as returning it, so column i owns
    /// entries 2i (TextA) and 2i + 1 (TextB).
    /// </summary>
    private static Label DigitText(RectTransform column, string name, MovesLevelView view)
    {
        var text = Text(Fill(name, column), LocalizedTextKeys.None, 84f, view.MovesViewConfigs.TextNormalColor, FontType.ExtraBold, fallback: "0");
        view.DigitAdaptiveTexts.Add(text);
        view.DigitTexts.Add(text.Label!);
        return text.Label!;
    }
}
