using System.Numerics;
using Engine;
using Engine.UI;

namespace QVKit.Meta;

/// <summary>
/// Where the saga path winds: each level's button sits at its own sideways offset, and the bar to the level below
/// runs from that button down to the one a row lower.
/// </summary>
public static class SagaMapPath
{
    public const float RowHeight = 270f;

    public const float Amplitude = 200f;

    /// <summary>The bubble a level right under the gate shows beside its button, so the lock above stays in sight.</summary>
    public static readonly Vector2 BesideBubbleSize = new(400f, 150f);

    /// <summary>From the button's centre to the edge of its glow, with a little room.</summary>
    private const float BubbleGap = 124f;

    /// <summary>The sideways offset of a level's button from the map's centre line.</summary>
    public static float X(int level) => Amplitude * MathF.Sin(level * 0.9f);

    /// <summary>Lays a bar from (<paramref name="fromX"/>, one row lower) up to (<paramref name="toX"/>, 0), filling upwards.</summary>
    public static void PlaceBar(RectTransform? bar, float fromX, float toX, float width = 34f)
    {
        if (bar is null)
        {
            return;
        }
        var dx = toX - fromX;
        var length = MathF.Sqrt((dx * dx) + (RowHeight * RowHeight));
        bar.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 0f));
        bar.SizeDelta = new Vector2(width, length);
        bar.AnchoredPosition = new Vector2(fromX, -RowHeight);
        // The bar's up direction turns towards the upper end.
        bar.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-dx, RowHeight));
    }

    /// <summary>Puts the row's level button or gate on the path.</summary>
    public static void Place(ISagaRowParts cell, int level, bool isGate)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var x = X(level);
        if (isGate)
        {
            if (cell.GateNode is { } gate)
            {
                gate.AnchoredPosition = new Vector2(x, 0f);
            }
            PlaceBar(cell.GateBar, x, x);
            return;
        }
        if (cell.LevelNode is { } node)
        {
            node.AnchoredPosition = new Vector2(x, 0f);
        }
        PlaceBar(cell.LevelBar, X(level - 1), x);
        if (cell.Decoration is { } decoration)
        {
            // Clouds drift on the side the path leaves free.
            var side = x > 0f ? -1f : 1f;
            decoration.AnchoredPosition = new Vector2(side * (330f + (level % 3 * 40f)), (level % 2 == 0 ? 60f : -50f));
            decoration.SceneObject.SetActive(level % 2 == 0 || level % 5 == 1);
        }
    }

    /// <summary>
    /// Stands the bubble of the level at <paramref name="levelX"/> level with its button, on the side towards the map's
    /// middle (the wider one), its tail on the edge that faces the button. With the path's swing it stays on the map.
    /// </summary>
    public static void PlaceBesideBubble(RectTransform bubble, RectTransform? tail, float levelX)
    {
        ArgumentNullException.ThrowIfNull(bubble);
        var side = levelX > 0f ? -1f : 1f;
        bubble.AnchoredPosition = new Vector2(side * (BubbleGap + (BesideBubbleSize.X / 2f)), 0f);
        if (tail is not null)
        {
            var edge = new Vector2(side > 0f ? 0f : 1f, 0.5f);
            tail.SetAnchors(edge, edge, new Vector2(0.5f));
            tail.AnchoredPosition = new Vector2(side * 2f, 0f);
        }
    }
}
