/*
 * Keeps a list of view names whose last entry is the top view, and draws that name on a card.
 * Initialize empties the list and joins the runtime's overlay painters; showing and hiding then
 * change only the list. Paint reads the list afresh on each call, so a change appears at the next
 * paint.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using QVKit.UIView;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the view system until it is built: keeps a stack of view names and paints the top one as a plain
/// titled screen, so the window shows where the game is.
/// </summary>
public sealed class UISystemStandIn : SystemStandIn, IUISystem, IOverlayPainter
{
    private readonly List<string> _openViews = [];
    private bool _painting;

    public IReadOnlyList<string> OpenViews => _openViews;

    public int Order => 10;

    public void Initialize()
    {
        Record(nameof(Initialize));
        _openViews.Clear();
        // Joins the overlay once, however often Initialize runs; without a current runtime the
        // flag stays false, so a later call can still join.
        if (!_painting && Runtime.HasCurrent)
        {
            Runtime.Current.Overlay.AddPainter(this);
            _painting = true;
        }
    }

    public void HideAllViews()
    {
        Record(nameof(HideAllViews));
        _openViews.Clear();
    }

    public void ShowView(string view)
    {
        Record($"{nameof(ShowView)}({view})");
        // Removing first moves an already open view to the top and keeps each name in the list
        // once.
        _openViews.Remove(view);
        _openViews.Add(view);
    }

    public void HideView(string view)
    {
        Record($"{nameof(HideView)}({view})");
        _openViews.Remove(view);
    }

    public void Paint(Overlay2D overlay, int width, int height)
    {
        if (_openViews.Count == 0)
        {
            return;
        }
        // The smaller ratio to a 540 by 960 layout: 1080 by 1920 gives 2, so the card is 864 by
        // 440.
        var scale = MathF.Min(width / 540f, height / 960f);
        overlay.VerticalGradient(Vector2.Zero, new Vector2(width, height), Color.FromHex("#9AD0FF"), Color.FromHex("#FBD3F0"));
        var card = new Vector2(width * 0.8f, 220f * scale);
        var at = new Vector2((width - card.X) / 2f, height * 0.38f);
        overlay.FillRect(at + new Vector2(0f, 8f * scale), card, new Color(0.2f, 0.15f, 0.4f, 0.15f), 36f * scale);
        overlay.FillRect(at, card, Color.White, 36f * scale);
        overlay.Text(_openViews[^1], new Vector2(width / 2f, at.Y + 50f * scale), 56f * scale, Color.FromHex("#4B3B8F"), TextAlign.Center, bold: true);
        overlay.Text("coming soon", new Vector2(width / 2f, at.Y + 130f * scale), 30f * scale, Color.FromHex("#8A7FB8"), TextAlign.Center);
    }
}
