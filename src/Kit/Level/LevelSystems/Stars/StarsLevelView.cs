using Engine;
using QVKit.Frame;
using QVKit.Theme;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// The star mode's HUD widget: a row of the level's stars; a wrong move takes the last held one away, a revive gives
/// them back. Stars are made as needed, never fewer than the initial count. Main thread.
/// </summary>
public sealed class StarsLevelView : BaseLevelView, IStarLevelView
{
    private readonly List<BaseStarView> _stars = [];

    public StarsViewConfigs ViewConfigs { get; set; } = new();

    /// <summary>The parent of the stars; a layout lays them out in a row.</summary>
    public Transform? Container { get; set; }

    public int InitialStars { get; set; } = 5;

    public IReadOnlyList<BaseStarView> Stars => _stars;

    private static StarLevelSystem? StarSystem => Configs.InstalledSystemConfigs?.LevelSystem.LevelMode as StarLevelSystem;

    public override void Initialize()
    {
        for (var i = 0; i < InitialStars; i++)
        {
            MakeStar();
        }
        StarSystem?.StarSystem.SetStarView(this);
    }

    public override void Show()
    {
        var stars = StarSystem?.CalculateStars() ?? 0;
        while (_stars.Count < stars)
        {
            MakeStar();
        }
        for (var i = 0; i < stars; i++)
        {
            _stars[i].Show();
        }
    }

    public override void Hide()
    {
        foreach (var star in _stars)
        {
            star.Hide();
        }
    }

    public void DeductStars(int remaining)
    {
        if (remaining >= 0 && remaining < _stars.Count)
        {
            _stars[remaining].StarLost();
        }
    }

    public void AddStars(int remaining)
    {
        for (var i = 0; i < remaining && i < _stars.Count; i++)
        {
            _stars[i].StarGained();
        }
    }

    public override void ApplyTheme(ThemeType theme)
    {
        foreach (var star in _stars)
        {
            star.ApplyTheme();
        }
    }

    private void MakeStar()
    {
        if (ViewConfigs.StarView is not { } build)
        {
            return;
        }
        var star = build(Container ?? Transform);
        star.Initialize(ViewConfigs);
        _stars.Add(star);
    }
}
