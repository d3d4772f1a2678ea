/*
 * Builds small pieces of UI under a 1080 by 1920 screen and measures where the layout helpers put
 * them. Each test sets its texts first, then triggers the layout by reading TextLayout or calling
 * Arrange or Share, and only then compares positions or font sizes. The kit is initialised in the
 * constructor because the button configs come from its UI system.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using QVKit.Localization;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace Tintora.Tests.Kit.UICommon;

/// <summary>The layout helpers that keep icons, badges and captions beside one another in every language.</summary>
[Trait("Category", "Game")]
public sealed class LookLayoutTests : IDisposable
{
    private readonly KitHost _kit = new();
    private readonly RectTransform _screen;

    public LookLayoutTests()
    {
        _kit.RunUntilInitialized();
        _screen = RectTransform.Create("Screen");
        _screen.SizeDelta = new Vector2(1080f, 1920f);
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Left edge of the drawn text, not of the label: half the unused width is added to the label's
    /// own left edge, which holds only for horizontally centred text. A 300 wide text in a 560 wide
    /// label starts 130 in.
    /// </summary>
    private static float Left(Label label) => label.RectTransform.Position.X + label.RectTransform.Rect.XMin
        + (label.RectTransform.Size.X - label.TextLayout.Size.X) * 0.5f;

    [Theory]
    [InlineData("Go")]
    [InlineData("Hervatten")]
    [InlineData("Weitermachen jetzt")]
    public void A_button_icon_and_its_caption_stand_centred_together_with_one_gap(string caption)
    {
        var buttons = ((UISystem)_kit.Registry.UISystem).ButtonConfigs;
        var (button, _) = ButtonLook.Build(_screen, "Resume", new Vector2(0.5f), new Vector2(440f, 126f), Vector2.Zero, LocalizedTextKeys.None,
            UIColor.Green, buttons, IconKind.Play);
        var icon = (RectTransform)button.Transform.Find("Face/Content/Icon")!;
        var label = button.Transform.Find("Face/Content/Caption")!.SceneObject.GetComponent<Label>()!;

        label.Text = caption;
        // The value is discarded; the read is made for its effect alone, before any position below
        // is measured.
        _ = label.TextLayout;

        var iconRight = icon.Position.X + icon.Rect.XMax;
        var iconLeft = icon.Position.X + icon.Rect.XMin;
        // Takes the label's own edge as the start of the text, unlike Left, so the caption must
        // begin at the left of its rectangle.
        var textLeft = label.RectTransform.Position.X + label.RectTransform.Rect.XMin;
        var textRight = textLeft + label.TextLayout.Size.X;
        // The gap is a tenth of the button's height of 126, so 12.6 for each caption length.
        Assert.Equal(126f * 0.1f, textLeft - iconRight, 1);
        // The middle of the span from the icon's left edge to the text's right edge must fall on
        // the button's position.
        Assert.Equal(0f, (iconLeft + textRight) * 0.5f - button.Transform.Position.X, 1);
    }

    [Fact]
    public void A_difficulty_badge_stands_beside_the_level_label_and_the_pair_is_centred()
    {
        var title = Place("Title", _screen, new Vector2(0.5f), new Vector2(560f, 70f));
        var label = Label(Fill("LevelText", title), 58f, Color.Black, bold: true);
        label.Text = "LVL 100";
        var badge = Place("Hard", title, new Vector2(0.5f), new Vector2(170f, 60f));
        var beside = title.SceneObject.AddComponent<BadgeBesideText>();
        beside.Text = label;
        beside.AddBadge(badge);

        // No frame runs in this test, so the arrangement is requested by hand once text and badge
        // are set.
        beside.Arrange();

        var textRight = Left(label) + label.TextLayout.Size.X;
        var badgeLeft = badge.Position.X + badge.Rect.XMin;
        Assert.Equal(beside.Gap, badgeLeft - textRight, 1);
        Assert.Equal(title.Position.X, (Left(label) + badge.Position.X + badge.Rect.XMax) * 0.5f, 1);

        // A hidden badge must take no room: after a second Arrange the text alone is centred on
        // the title.
        badge.SceneObject.SetActive(false);
        beside.Arrange();
        Assert.Equal(title.Position.X, Left(label) + label.TextLayout.Size.X * 0.5f, 1);
    }

    [Fact]
    public void Captions_of_one_set_take_the_smallest_size_any_of_them_needs_and_grow_back_with_shorter_texts()
    {
        var group = Place("Entries", _screen, new Vector2(0.5f), new Vector2(600f, 200f));
        var shared = group.SceneObject.AddComponent<SharedTextSize>();
        var labels = new[] { "Support", "Privacy", "Delete" }.Select((text, i) =>
        {
            var label = Label(Place($"Caption{i}", group, new Vector2(0.5f), new Vector2(250f, 100f)), 44f, Color.Black, bold: true);
            label.Text = text;
            shared.Add(label);
            // ToArray below runs this lambda once per text; left as a lazy query, it would build
            // and add new labels on each enumeration.
            return label;
        }).ToArray();

        // The longer word no longer fits its 250 wide label at size 44, so it dictates the size
        // for the other two as well.
        labels[0].Text = "Ondersteuning";
        shared.Share();
        var small = labels[0].RenderedFontSize;
        Assert.True(small < 44f);
        Assert.All(labels, l => Assert.Equal(small, l.RenderedFontSize, 1));

        labels[0].Text = "Help";
        shared.Share();
        // Sharing again must start from the full 44, not from the smaller size shared before, or
        // the captions could never grow back.
        Assert.All(labels, l => Assert.Equal(44f, l.RenderedFontSize, 1));
    }
}
