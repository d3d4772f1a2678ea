/*
 * Builds the reusable pieces of the settings screens as node trees, with their sizes, layers and
 * component wiring. Every builder places its parts from back to front, since later siblings cover
 * earlier ones. SwitchRow combines IconDisc and Switch, and EntryButton also uses IconDisc. Rows
 * and entry buttons add their themed images to the SettingsRowColors passed in, which is how a
 * theme change reaches them later. The builders attach no click handlers and read no setting; the
 * returned components do that once they are initialised and shown. FollowHeight stands apart and
 * adapts an existing frame to a changing height.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Settings;

/// <summary>
/// The building blocks of the settings screens: round setting buttons with a strike-through, phone-style
/// switches, switch rows and light list buttons with an icon in a coloured disc.
/// </summary>
public static class SettingsLook
{
    public static readonly Color SoftInk = Color.FromHex("#8A8FB3");
    public static readonly Color RowFace = Color.FromHex("#EEF1FA");
    public static readonly Color RowEdge = Color.FromHex("#C9CFE4");
    /// <summary>
    /// The lower colour of the gradient on the "on" layer; SwitchOff colours the track beneath it,
    /// which shows while that layer is transparent.
    /// </summary>
    public static readonly Color SwitchOn = Color.FromHex("#35C063");
    public static readonly Color SwitchOff = Color.FromHex("#C4CADD");

    /// <summary>
    /// The handle's centre rests 33 from the middle of the track. That leaves 75 - 33 - 34 = 8 at
    /// the end, the same as the (84 - 68) / 2 = 8 above and below, so a change to one of these
    /// sizes calls for the others to be adjusted.
    /// </summary>
    private static readonly Vector2 TrackSize = new(150f, 84f);
    private const float HandleSize = 68f;
    private const float HandleTravel = 33f;

    /// <summary>A round button of one setting: an icon on a shaded disc, its name below, and the strike-through shown while off.</summary>
    public static GameSettingsToggleButton ToggleButton(Transform parent, GameSettingsType type, IconKind icon, LocalizedTextKeys caption,
        Color top, Color bottom, Color edge, Vector2 position, float size = 170f)
    {
        // The extra 70 below the disc holds the caption, which is 56 high and raised by 6, so 8
        // remain under the disc. At the default size of 170 the root is 170 by 240.
        var root = Place(type + "Button", parent, new Vector2(0.5f, 1f), new Vector2(size, size + 70f), position);
        var disc = Place("Disc", root, new Vector2(0.5f, 1f), new Vector2(size), Vector2.Zero);
        // The shadow sits 16 lower and the edge 9 lower than the face, which gives the button its
        // depth. Each radius is half the width of its layer, so all of them are circles.
        Rounded(Place("Shadow", disc, new Vector2(0.5f), new Vector2(size + 6f), new Vector2(0f, -16f)), new Color(0.08f, 0.07f, 0.2f, 0.18f), size * 0.5f + 3f);
        Rounded(Place("Edge", disc, new Vector2(0.5f), new Vector2(size), new Vector2(0f, -9f)), edge, size * 0.5f);
        var face = Rounded(Place("Face", disc, new Vector2(0.5f), new Vector2(size)), Color.White, size * 0.5f, raycast: true);
        Shade(face, top, bottom);
        Rounded(Place("Shine", disc, new Vector2(0.5f, 1f), new Vector2(size * 0.56f, size * 0.16f), new Vector2(0f, -size * 0.09f)),
            new Color(1f, 1f, 1f, 0.35f), size * 0.08f);
        Icon("Icon", disc, icon, new Vector2(0.5f), size * 0.56f, new Vector2(0f, 2f));

        // The strike-through: a white-rimmed red bar across the disc.
        var line = Place("LineObject", disc, new Vector2(0.5f), new Vector2(size * 0.92f, 26f));
        line.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        // Negative insets make the rim 5 larger than the bar on each side: the bar is 26 high and
        // the rim 36, and the radii of 13 and 18 are half of those.
        Rounded(Fill("Rim", line, -5f, -5f, -5f, -5f), Color.White, 18f);
        Rounded(Fill("Bar", line), Color.FromHex("#F0465A"), 13f);
        // Hidden until the view's UpdateLineObjectState sets it from the real setting.
        line.SceneObject.SetActive(false);

        Text(Place("Caption", root, new Vector2(0.5f, 0f), new Vector2(size + 70f, 56f), new Vector2(0f, 6f)), caption, 40f, UiPalette.Ink,
            FontType.ExtraBold, role: ThemeTextType.Text1);

        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = new StateTints(Color.White, new Color(0.9f, 0.9f, 0.92f), new Color(0.7f, 0.7f, 0.7f, 0.6f));
        root.SceneObject.AddComponent<ButtonClick>();
        var refs = root.SceneObject.AddComponent<GameSettingsToggleButtonRefs>();
        refs.LineObject = line.SceneObject;
        refs.Button = button;
        var view = root.SceneObject.AddComponent<GameSettingsToggleButton>();
        // Type and ViewRefs must be set before the view is initialised or shown. Without this line
        // Type would be its zero value, Sound, and the button would drive that setting.
        view.Type = type;
        view.ViewRefs = refs;
        return view;
    }

    /// <summary>A row on a tinted background: an icon, a label and a switch at the right end.</summary>
    public static (RectTransform Row, Image Background, T Switch) SwitchRow<T>(Transform parent, string name, IconKind icon, Color iconColor,
        LocalizedTextKeys label, Vector2 size, Vector2 position, SettingsRowColors colors)
        where T : SwitchToggle, new()
    {
        var row = Place(name, parent, new Vector2(0.5f, 1f), size, position);
        // Returned to the caller instead of being added to colors, because the popup colours the
        // switch backgrounds separately from the faces.
        var background = Rounded(Fill("Background", row), new Color(0.1f, 0.1f, 0.3f, 0.25f), size.Y * 0.5f);
        colors.Faces.Add(Rounded(Fill("Face", row, 4f, 7f, 4f, 3f), RowFace.WithAlpha(0.92f), size.Y * 0.5f - 4f));
        IconDisc(row, icon, iconColor, new Vector2(0f, 0.5f), new Vector2(26f, 2f), 88f);
        // The disc ends at 26 + 88 = 114, so the label starts 24 after it. On the right, the
        // switch takes 150 + 32 = 182 of the 200 inset, which leaves 18.
        Text(Fill("Label", row, 138f, 10f, 200f, 10f), label, 50f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1, alignment: TextAnchor.MiddleLeft);
        // The switch stands at the row's right end; the label's rectangle stops short of it.
        var toggle = Switch<T>(row, new Vector2(1f, 0.5f), new Vector2(-32f, 2f));
        return (row, background, toggle);
    }

    /// <summary>A phone-style switch: a rounded track, its green "on" layer, and a round white handle resting at the "off" end.</summary>
    public static T Switch<T>(Transform parent, Vector2 anchor, Vector2 position)
        where T : SwitchToggle, new()
    {
        var root = Place("Switch", parent, anchor, TrackSize, position);
        var track = Rounded(Fill("Track", root), SwitchOff, TrackSize.Y * 0.5f, raycast: true);
        Rounded(Place("TrackShade", root, new Vector2(0.5f, 1f), new Vector2(TrackSize.X - 24f, 10f), new Vector2(0f, -6f)), new Color(0f, 0f, 0f, 0.06f), 5f);
        var on = Rounded(Fill("On", root), Color.White, TrackSize.Y * 0.5f);
        Shade(on, Color.FromHex("#6BE38F"), SwitchOn);
        // The layer stays active but fully transparent, matching a switch that is off. This
        // follows the shading so that it changes only the alpha of the final colour.
        on.Color = on.Color.WithAlpha(0f);
        var handle = Place("Handle", root, new Vector2(0.5f), new Vector2(HandleSize), new Vector2(-HandleTravel, 0f));
        Rounded(Place("Shadow", handle, new Vector2(0.5f), new Vector2(HandleSize + 4f), new Vector2(0f, -5f)), new Color(0.05f, 0.05f, 0.2f, 0.22f), HandleSize * 0.5f + 2f);
        Rounded(Place("Knob", handle, new Vector2(0.5f), new Vector2(HandleSize)), Color.White, HandleSize * 0.5f);
        // The engine's toggle takes the input on the track, while the T component receives the
        // handle and the "on" layer and moves them with the state.
        var engineToggle = root.SceneObject.AddComponent<Toggle>();
        engineToggle.TargetGraphic = track;
        var view = root.SceneObject.AddComponent<T>();
        view.HandleRect = handle;
        view.Toggle = engineToggle;
        view.OnBgImage = on;
        return view;
    }

    /// <summary>A light list button: an icon in a coloured disc and a caption.</summary>
    public static Button EntryButton(Transform parent, string name, IconKind icon, Color iconColor, LocalizedTextKeys caption, Vector2 size,
        Vector2 anchor, Vector2 position, SettingsRowColors colors)
    {
        var root = Place(name, parent, anchor, size, position);
        // Both the corners and the disc scale with the height. At 118 the radius is 47.2 and the
        // disc about 85 wide; it ends near 101 and the caption starts near 119, which keeps a gap
        // of 18 at any height.
        var radius = size.Y * 0.4f;
        Rounded(Place("Shadow", root, new Vector2(0.5f), size + new Vector2(4f, 2f), new Vector2(0f, -12f)), new Color(0.08f, 0.07f, 0.2f, 0.12f), radius + 2f);
        // The edge and the face go into separate lists, so a theme can give them different
        // colours.
        colors.Edges.Add(Rounded(Place("Edge", root, new Vector2(0.5f), size, new Vector2(0f, -7f)), RowEdge, radius));
        var face = Rounded(Place("Face", root, new Vector2(0.5f), size), RowFace, radius, raycast: true);
        colors.Faces.Add(face);
        Rounded(Place("Shine", root, new Vector2(0.5f, 1f), new Vector2(size.X - radius * 1.6f, 10f), new Vector2(0f, -8f)), new Color(1f, 1f, 1f, 0.35f), 5f);
        IconDisc(root, icon, iconColor, new Vector2(0f, 0.5f), new Vector2(16f, 0f), size.Y * 0.72f);
        // GameSettingsViewTemplate finds this node by the name "Caption", so the two must change
        // together.
        Text(Fill("Caption", root, size.Y * 0.72f + 34f, 8f, 20f, 8f), caption, 44f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1,
            alignment: TextAnchor.MiddleLeft);
        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = new StateTints(Color.White, new Color(0.9f, 0.9f, 0.94f), new Color(0.7f, 0.7f, 0.7f, 0.6f));
        root.SceneObject.AddComponent<ButtonClick>();
        return button;
    }

    /// <summary>A white glyph in a shaded coloured disc.</summary>
    public static RectTransform IconDisc(Transform parent, IconKind icon, Color color, Vector2 anchor, Vector2 position, float size)
    {
        var disc = Place("IconDisc", parent, anchor, new Vector2(size), position);
        // The darker copy sits 4 lower and shows as a rim below the face.
        Rounded(Place("Edge", disc, new Vector2(0.5f), new Vector2(size), new Vector2(0f, -4f)), Darker(color, 0.75f), size * 0.5f);
        var face = Rounded(Place("Face", disc, new Vector2(0.5f), new Vector2(size)), Color.White, size * 0.5f);
        Shade(face, Lighter(color, 0.25f), color);
        Icon("Icon", disc, icon, new Vector2(0.5f), size * 0.6f);
        return disc;
    }

    /// <summary>Lets the popup's frame follow its body's height: the layers as tall as the body stretch with it.</summary>
    public static void FollowHeight(RectTransform body)
    {
        // The height at the time of the call is the reference for all offsets below, so call this
        // before the body is resized.
        var height = body.SizeDelta.Y;
        foreach (var child in body.Children.OfType<RectTransform>().ToList())
        {
            // Only direct children centred vertically and at least half as tall as the body are
            // converted. With a body of 1400 that means 700 or more; smaller parts keep their size
            // and anchors.
            if (child.AnchorMin.Y == 0.5f && child.AnchorMax.Y == 0.5f && child.SizeDelta.Y >= height * 0.5f)
            {
                var size = child.SizeDelta;
                var position = child.AnchoredPosition;
                child.SetAnchors(new Vector2(child.AnchorMin.X, 0f), new Vector2(child.AnchorMax.X, 1f), child.Pivot);
                // With stretched anchors SizeDelta.Y is the difference from the parent's height. A
                // layer of 1390 in a body of 1400 gets -10, and when the body becomes 1215 the
                // layer follows to 1205. Size and position are read before SetAnchors so that a
                // change it makes to them does not matter.
                child.SizeDelta = new Vector2(size.X, size.Y - height);
                child.AnchoredPosition = position;
            }
        }
    }

    /// <summary>
    /// Scales the three colour channels towards black and keeps the alpha; a k of 0.75 leaves three
    /// quarters of each.
    /// </summary>
    private static Color Darker(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>
    /// Moves each channel the fraction k of the way to white and keeps the alpha: 0.2 with a k of
    /// 0.25 becomes 0.2 + 0.8 * 0.25 = 0.4. A k between 0 and 1 keeps channels in range.
    /// </summary>
    private static Color Lighter(Color c, float k) => new(c.R + (1f - c.R) * k, c.G + (1f - c.G) * k, c.B + (1f - c.B) * k, c.A);
}
