using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.UI;

namespace QVKit.Currency;

/// <summary>
/// One coin counter per screen: a popup's own counter lies exactly over the coin counter already shown by the view
/// beneath it (the home header, a level's bar, the revive screen), so the player sees a single counter that the coin
/// flights land on. With no counter beneath, the popup's counter keeps the place its template gave it.
/// </summary>
public sealed class CoinCounterCover
{
    private static readonly ConditionalWeakTable<RectTransform, CoinCounterCover> Covers = [];
    private readonly RectTransform _counter;
    private readonly Vector2 _restPosition;
    private readonly Vector3 _restScale;

    public CoinCounterCover(RectTransform counter)
    {
        ArgumentNullException.ThrowIfNull(counter);
        _counter = counter;
        _restPosition = counter.AnchoredPosition;
        _restScale = counter.LocalScale;
    }

    /// <summary>
    /// Lays <paramref name="counter"/> (a popup's own) over the coin counter beneath <paramref name="view"/>, its own
    /// place remembered from the first call; returns the counter covered, or null.
    /// </summary>
    public static RectTransform? PlaceOverCounterBeneath(Transform? counter, Transform view)
    {
        if (counter is not RectTransform rect)
        {
            return null;
        }
        var cover = Covers.GetValue(rect, static r => new CoinCounterCover(r));
        cover.Place(view);
        return cover.Covered;
    }

    /// <summary>The counter it covers, after the last <see cref="Place"/>; null when it kept its own place.</summary>
    public RectTransform? Covered { get; private set; }

    /// <summary>Puts the counter back in its own place, then over the topmost coin counter shown beneath <paramref name="view"/>.</summary>
    public void Place(Transform view)
    {
        ArgumentNullException.ThrowIfNull(view);
        _counter.LocalScale = _restScale;
        _counter.AnchoredPosition = _restPosition;
        Covered = CounterBeneath(view);
        if (Covered is not { } below || _counter.Rect.Height <= 0f || _counter.Rect.Width <= 0f)
        {
            Covered = null;
            return;
        }
        var centre = below.TransformPoint(new Vector3(below.Rect.Center, 0f));
        var parentScale = _counter.Parent?.LossyScale ?? Vector3.One;
        // Uniform, and large enough on both axes that no edge of the counter beneath shows.
        var scale = MathF.Max(below.Rect.Height * below.LossyScale.Y / (_counter.Rect.Height * parentScale.Y),
            below.Rect.Width * below.LossyScale.X / (_counter.Rect.Width * parentScale.X));
        _counter.LocalScale = new Vector3(scale, scale, 1f);
        _counter.Position += centre - _counter.TransformPoint(new Vector3(_counter.Rect.Center, 0f));
    }

    /// <summary>
    /// The coin counter of the nearest view drawn below <paramref name="view"/> (its earlier siblings, last first)
    /// that shows one; a view may be nested in another's subtree, so each ancestor's earlier siblings count too.
    /// </summary>
    public static RectTransform? CounterBeneath(Transform view)
    {
        ArgumentNullException.ThrowIfNull(view);
        for (var child = view; child.Parent is { } parent; child = parent)
        {
            for (var i = child.GetSiblingIndex() - 1; i >= 0; i--)
            {
                var sibling = parent.GetChild(i);
                if (!sibling.SceneObject.ActiveInHierarchy)
                {
                    continue;
                }
                var counter = sibling.SceneObject.GetComponentsInChildren<CurrencyView>()
                    .LastOrDefault(c => c.SceneObject.ActiveInHierarchy && c.CurrencyType == CurrencyType.Coin && c.Transform is RectTransform);
                if (counter is not null)
                {
                    return (RectTransform)counter.Transform;
                }
            }
        }
        return null;
    }
}
