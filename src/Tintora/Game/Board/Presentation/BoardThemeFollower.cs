using QVKit.Frame;
using QVKit.Theme;

namespace Tintora.Board.Presentation;

/// <summary>
/// Carries the kit's light or dark look to the board: on every theme switch the board theme is rebuilt from that
/// theme's game properties and handed to the tiles, rim pieces, gates and the vignette. One per process; it joins the theme system's
/// listeners again after a reload emptied them.
/// </summary>
public sealed class BoardThemeFollower : IThemeState
{
    private static readonly BoardThemeFollower _instance = new();
    private readonly Dictionary<ThemeType, BoardTheme> _themes = [];
    private ThemeSystem? _system;

    /// <summary>Follows the installed theme system (nothing without one: bare boards keep the default look).</summary>
    public static void Follow()
    {
        if (Configs.InstalledSystemConfigs?.ThemeSystem is not { } system)
        {
            return;
        }
        if (!ReferenceEquals(_instance._system, system))
        {
            _instance._system = system;
            _instance._themes.Clear();
        }
        system.StateSubscription.UnSubscribe(_instance);
        system.StateSubscription.Subscribe(_instance);
        _instance.ApplyTheme(system.CurrentTheme);
    }

    public void ApplyTheme(ThemeType theme)
    {
        if (_system is null)
        {
            return;
        }
        if (!_themes.TryGetValue(theme, out var board))
        {
            var p = _system.GetThemeProperty(theme).GameProperties;
            board = BoardTheme.Create(p.TileNormalColor, p.TileGroundColor, p.BorderColor, p.BorderShadowColor, (p.VignetteInnerColor, p.VignetteOuterColor));
            _themes[theme] = board;
        }
        if (!ReferenceEquals(BoardThemes.Current, board))
        {
            BoardThemes.Apply(board);
        }
    }
}
