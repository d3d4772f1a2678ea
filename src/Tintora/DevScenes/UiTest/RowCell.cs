/*
 * Builds and fills one recycled row of the long list. RowSource asks the list for a cell of
 * Template, whose Build callback creates the objects and stores the widgets in the cell's fields,
 * and then calls Show with the data index. A cell may come back carrying another row's content, so
 * Show must set everything that varies by row.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Widgets;

namespace Tintora.DevScenes.UiTest;

/// <summary>One row of the long list: a numbered badge, the level's name and up to three stars.</summary>
internal sealed class RowCell : ListCell
{
    public const string RowTemplateName = "ui-test-row";

    private static readonly Color _even = Color.FromHex("#F4F6FB");
    private static readonly Color _odd = Color.White;

    private Image _background = null!;
    private Label _number = null!;
    private Label _title = null!;
    private readonly Image[] _stars = new Image[3];

    public static Template Template { get; } = new(RowTemplateName, Build);

    public void Show(int dataIndex)
    {
        // Data indexes start at 0 and shown levels at 1, so index 9999 reads 10000 in the badge
        // and "Level 10,000" in the title.
        var level = dataIndex + 1;
        _background.Color = dataIndex % 2 == 0 ? _even : _odd;
        _number.Text = level.ToString(CultureInfo.InvariantCulture);
        _title.Text = string.Create(CultureInfo.InvariantCulture, $"Level {level:N0}");
        // Sample stars, not saved progress: levels 1, 2, 3 and 4 earn 3, 2, 1 and 0, and the
        // pattern then repeats.
        var earned = (level * 7) % 4;
        for (var i = 0; i < _stars.Length; i++)
        {
            _stars[i].Sprite = Sprite.FromIcon(i < earned ? IconKind.StarFull : IconKind.StarEmpty);
        }
    }

    private static SceneObject Build()
    {
        var root = RectTransform.Create("Row");
        var cell = root.SceneObject.AddComponent<RowCell>();
        cell._background = root.SceneObject.AddComponent<Image>();
        cell._background.RaycastTarget = true;
        var badge = RectTransform.Create("Badge", root);
        badge.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        badge.SizeDelta = new Vector2(76f);
        badge.AnchoredPosition = new Vector2(70f, 0f);
        var disc = badge.SceneObject.AddComponent<Image>();
        disc.Color = UiParts.Blue;
        // Half the badge's 76 units, which turns the square into a disc; change both together.
        disc.CornerRadius = 38f;
        disc.RaycastTarget = false;
        cell._number = UiParts.Text("Number", badge, "1", 30f, Color.White, TextAnchor.MiddleCenter, bold: true);
        cell._number.RectTransform.Stretch();
        // Lets long numbers such as 10000 shrink from 30 towards 16 to fit the disc.
        cell._number.AutoSize = true;
        cell._number.MinFontSize = 16f;
        cell._number.MaxFontSize = 30f;
        cell._title = UiParts.Text("Title", root, "Level", 40f, UiParts.Ink);
        cell._title.RectTransform.Stretch();
        cell._title.RectTransform.OffsetMin = new Vector2(140f, 0f);
        cell._title.RectTransform.OffsetMax = new Vector2(-250f, 0f);
        for (var i = 0; i < 3; i++)
        {
            var star = UiParts.Icon("Star", root, IconKind.StarEmpty, 56f);
            star.RectTransform.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
            // Gives positions -190, -124 and -58 from the right edge, leaving 10 units between
            // 56-unit stars; the title's right inset of 250 keeps it clear of them.
            star.RectTransform.AnchoredPosition = new Vector2(-190f + i * 66f, 0f);
            cell._stars[i] = star;
        }
        return root.SceneObject;
    }
}
