using System.Numerics;
using Engine;
using Engine.UI;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// Sizes the quest map's world to its path: the scroll content and the world root grow from the bottom, the water fills
/// them, pinned decorations keep their distance from the top or bottom edge, and the stone area grows by what the
/// world adds to one screen. The authored layout is read once, on the first call.
/// </summary>
public sealed class PirateQuestScrollerLayout
{
    private bool _hasCachedLayout;
    private float _originalStepsHeight;
    private float _originalStepsWidth;
    private float _stepsBottomOffset;
    private float _stepsAnchoredX;

    /// <summary>The rectangle that holds the whole map world.</summary>
    public RectTransform? WorldRoot { get; set; }

    /// <summary>The rectangle of the stone area, a child of the world root.</summary>
    public RectTransform? StepsContainer { get; set; }

    public List<RectTransform> WaterRects { get; } = [];

    public List<PirateQuestPinnedRect> PinnedRects { get; } = [];

    public bool HasCachedLayout => _hasCachedLayout;

    /// <summary>Builds the world of <paramref name="worldHeight"/> (at least one viewport) under <paramref name="content"/>.</summary>
    public void GenerateStepWorld(RectTransform content, RectTransform viewport, RectTransform? stepsParent, float worldHeight)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(viewport);
        var fallback = viewport.Rect.Height;
        if (fallback <= 1f)
        {
            fallback = worldHeight;
        }
        if (!_hasCachedLayout)
        {
            CacheAuthoredLayout(fallback);
        }
        var world = MathF.Max(fallback, worldHeight);
        SizeFromBottom(content, world);
        if (WorldRoot is { } root && root != content)
        {
            SizeFromBottom(root, world);
        }
        foreach (var water in WaterRects)
        {
            water.Stretch();
            water.Pivot = new Vector2(0.5f, 0.5f);
        }
        foreach (var pinned in PinnedRects)
        {
            pinned.Apply();
        }
        if (StepsContainer is { } steps && _originalStepsHeight > 1f)
        {
            var bottomCentre = new Vector2(0.5f, 0f);
            steps.SetAnchors(bottomCentre, bottomCentre, bottomCentre);
            steps.SizeDelta = new Vector2(_originalStepsWidth, MathF.Max(0f, world - fallback) + _originalStepsHeight);
            steps.AnchoredPosition = new Vector2(_stepsAnchoredX, _stepsBottomOffset);
        }
        if (stepsParent is not null)
        {
            stepsParent.Stretch();
            stepsParent.Pivot = new Vector2(0.5f, 0f);
        }
    }

    private void CacheAuthoredLayout(float fallback)
    {
        _hasCachedLayout = true;
        foreach (var pinned in PinnedRects)
        {
            if (pinned.ParentRect is not { } parent)
            {
                continue;
            }
            var (bottom, top) = VerticalBounds(parent, fallback);
            var local = parent.InverseTransformPoint(pinned.Target.Position);
            pinned.Cache(local.X, local.Y, bottom, top);
        }
        if (WorldRoot is not { } root || StepsContainer is not { } steps)
        {
            return;
        }
        var (rootBottom, _) = VerticalBounds(root, fallback);
        var stepsRect = steps.Rect;
        var stepsBottom = root.InverseTransformPoint(steps.TransformPoint(new Vector3(stepsRect.Center.X, stepsRect.YMin, 0f)));
        _stepsBottomOffset = stepsBottom.Y - rootBottom;
        _stepsAnchoredX = root.InverseTransformPoint(steps.Position).X;
        _originalStepsHeight = stepsRect.Height;
        _originalStepsWidth = stepsRect.Width;
    }

    /// <summary>A laid-out rectangle's bottom and top; a screen's height around its origin while it has none.</summary>
    private static (float Bottom, float Top) VerticalBounds(RectTransform rect, float fallback) =>
        rect.Rect.Height > 1f ? (rect.Rect.YMin, rect.Rect.YMax) : (-fallback * 0.5f, fallback * 0.5f);

    private static void SizeFromBottom(RectTransform rect, float height)
    {
        rect.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f));
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(0f, height);
    }
}
