using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A flat list of screen-space drawing commands that painters fill each frame, in their order, just before the
/// renderer draws it over everything else.
/// </summary>
public sealed class Overlay2D
{
    private readonly List<OverlayCommand> _commands = [];
    private readonly List<IOverlayPainter> _painters = [];

    public IReadOnlyList<OverlayCommand> Commands => _commands;

    /// <summary>True while no painter is registered: the overlay draws nothing.</summary>
    public bool HasNoPainters => _painters.Count == 0;

    public void AddPainter(IOverlayPainter painter)
    {
        if (!_painters.Contains(painter))
        {
            _painters.Add(painter);
        }
    }

    public void RemovePainter(IOverlayPainter painter) => _painters.Remove(painter);

    /// <summary>Render slot: rebuilds the command list from the painters, lowest order first.</summary>
    public void Collect(int screenWidth, int screenHeight)
    {
        _commands.Clear();
        if (_painters.Count == 0)
        {
            return;
        }
        var ordered = _painters.ToArray();
        Array.Sort(ordered, static (a, b) => a.Order.CompareTo(b.Order));
        foreach (var painter in ordered)
        {
            painter.Paint(this, screenWidth, screenHeight);
        }
    }

    public void FillRect(Vector2 position, Vector2 size, Color color, float cornerRadius = 0f) =>
        _commands.Add(new(OverlayCommandKind.Rect, position, size, color, color, cornerRadius, null, TextAlign.Left, false));

    public void VerticalGradient(Vector2 position, Vector2 size, Color top, Color bottom) =>
        _commands.Add(new(OverlayCommandKind.VerticalGradient, position, size, top, bottom, 0f, null, TextAlign.Left, false));

    public void FillCircle(Vector2 center, float radius, Color color) =>
        _commands.Add(new(OverlayCommandKind.Circle, center, Vector2.Zero, color, color, radius, null, TextAlign.Left, false));

    /// <summary>Text whose top edge is at <paramref name="position"/>.Y, aligned about <paramref name="position"/>.X.</summary>
    public void Text(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Left, bool bold = false) =>
        _commands.Add(new(OverlayCommandKind.Text, position, new Vector2(size), color, color, 0f, text, align, bold));
}
