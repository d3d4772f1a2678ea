using System.Numerics;
using Engine;
using Engine.UI;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// Places the checkpoint panel's column for the window it is in: the title and sub-line hang from the top bar's
/// resting bottom edge, wherever the bar stands, and the stone, the reward and the two buttons share the room left
/// below them as they do on the authored 1080 × 1920 screen, shrunk (never grown) where that room is shorter.
/// </summary>
public sealed class PirateQuestCheckpointPanelLayout : Component
{
    /// <summary>The authored screen's height, and where its column's pieces stand on it as fractions from its bottom.</summary>
    public const float AuthoredHeight = 1920f;

    public const float StoneAnchor = 0.44f;

    public const float RewardAnchor = 0.285f;

    public const float LeaveAnchor = 0.185f;

    public const float StayAnchor = 0.105f;

    /// <summary>The authored bar's bottom edge below the screen's top: 40 units of margin and the 250-unit bar.</summary>
    public const float AuthoredBarBottom = 290f;

    private readonly List<(RectTransform Piece, float Centre, float Scale, bool Hangs)> _pieces = [];
    private float _textsBottom;

    /// <summary>The top bar's sliding panel and its controller (for the panel's resting place while it slides).</summary>
    public RectTransform? Bar { get; set; }

    public PirateQuestTopHudViewController? Hud { get; set; }

    /// <summary>The scale the authored column is drawn at, 1 where the room below the texts is as tall as authored.</summary>
    public float ColumnScale { get; private set; } = 1f;

    /// <summary>
    /// Takes the pieces as built on the authored screen: the texts that hang from the bar (the lowest last) and the
    /// pieces below them, each keeping its centre's height and its scale.
    /// </summary>
    public void Capture(IEnumerable<RectTransform> texts, IEnumerable<RectTransform> below)
    {
        _pieces.Clear();
        foreach (var text in texts)
        {
            var centre = AuthoredCentre(text);
            _pieces.Add((text, centre, text.LocalScale.X, true));
            _textsBottom = centre - text.SizeDelta.Y / 2f;
        }
        foreach (var piece in below)
        {
            _pieces.Add((piece, AuthoredCentre(piece), piece.LocalScale.X, false));
        }
    }

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        if (Transform is not RectTransform panel || panel.Rect.Size.Y <= 0f || _pieces.Count == 0)
        {
            return;
        }
        var rect = panel.Rect;
        // How far the bar's bottom stands below where it is authored: the texts move with it.
        var drop = AuthoredHeight - AuthoredBarBottom - (BarBottom(panel) ?? rect.YMax - AuthoredBarBottom) + rect.YMin;
        var room = _textsBottom - drop;
        var stretch = MathF.Max(room, 1f) / _textsBottom;
        ColumnScale = MathF.Min(1f, stretch);
        foreach (var (piece, centre, scale, hangs) in _pieces)
        {
            if (hangs)
            {
                Centre(piece, panel, centre - drop, scale);
            }
            else
            {
                Centre(piece, panel, centre * stretch, scale * ColumnScale);
            }
        }
    }

    /// <summary>A piece's centre above the bottom of an authored-height parent, from its anchors, pivot and offset.</summary>
    private static float AuthoredCentre(RectTransform piece) =>
        piece.AnchorMin.Y * AuthoredHeight + piece.AnchoredPosition.Y + (0.5f - piece.Pivot.Y) * piece.SizeDelta.Y;

    /// <summary>The bar's bottom edge in the panel's space where it rests, not where a slide has it now.</summary>
    private float? BarBottom(RectTransform panel)
    {
        if (Bar is not { SceneObject.ActiveInHierarchy: true } bar)
        {
            return null;
        }
        var bottom = bar.RectIn(panel).YMin;
        if (Hud is { HasRestingPlace: true } hud && bar.Parent is { } parent)
        {
            var lift = new Vector3(0f, hud.DefaultPopupPosition.Y - bar.LocalPosition.Y, 0f);
            var world = Vector3.TransformNormal(lift, parent.LocalToWorldMatrix);
            bottom += Vector3.TransformNormal(world, panel.WorldToLocalMatrix).Y;
        }
        return bottom;
    }

    /// <summary>
    /// Centres a piece <paramref name="height"/> above the panel's bottom, in the middle across. The pieces sit on the
    /// panel or on a layer filling it, so the panel's bottom is their parent's bottom too.
    /// </summary>
    private static void Centre(RectTransform piece, RectTransform panel, float height, float scale)
    {
        var anchor = new Vector2(0.5f, 0f);
        if (piece.AnchorMin != anchor || piece.AnchorMax != anchor || piece.Pivot != new Vector2(0.5f))
        {
            var size = piece.Rect.Size;
            piece.SetAnchors(anchor, anchor, new Vector2(0.5f));
            piece.SizeDelta = size;
        }
        var at = new Vector2(0f, height);
        if (piece.AnchoredPosition != at)
        {
            piece.AnchoredPosition = at;
        }
        if (piece.LocalScale.X != scale)
        {
            piece.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
