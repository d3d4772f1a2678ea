using System.Globalization;
using Engine;
using Engine.UI;
using QVKit.Frame;
using QVKit.UICommon.Icons;

namespace QVKit.Warnings;

/// <summary>
/// One icon of the warnings banner: the picture of what is at risk on a soft disc, with the amount at risk in a badge
/// (the streak tier, or the progress of its live event). Main thread.
/// </summary>
public sealed class Warning : Component
{
    private WarningData? _data;
    private WarningContext _context;

    public Image? WarningImg { get; set; }

    public Image? WarningBgImg { get; set; }

    public Label? RewardAmount { get; set; }

    /// <summary>The badge holding <see cref="RewardAmount"/>; hidden when the icon has no amount to show.</summary>
    public SceneObject? RewardBadge { get; set; }

    /// <summary>The progress at risk of the live event this icon stands for; none for the life (set by the template).</summary>
    public Func<int>? LiveOps { get; set; }

    public WarningData? Data => _data;

    public WarningContext Context => _context;

    /// <summary>The amount shown in the badge at the last show.</summary>
    public int ShownAmount { get; private set; }

    public void Initalize(WarningData data, WarningContext context)
    {
        _data = data ?? throw new ArgumentNullException(nameof(data));
        _context = context;
        Show();
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        if (_data is null)
        {
            return;
        }
        var hasAmount = _data.WarningType == WarningType.Streak || LiveOps is not null;
        var amount = _data.WarningType == WarningType.Streak ? StreakTierAtRisk() : LiveOps?.Invoke() ?? 0;
        ShownAmount = amount;
        if (RewardAmount is not null)
        {
            RewardAmount.Text = string.Format(CultureInfo.InvariantCulture, "{0}", amount);
        }
        RewardBadge?.SetActive(hasAmount && amount > 0);
        if (WarningImg is not null && _data.GetWarningSprite(_context, amount, CurrentSeasonalTheme()) is { } icon)
        {
            WarningImg.Sprite = Sprite.FromIcon(icon);
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    public void ApplyTheme(Color color)
    {
        if (WarningBgImg is not null)
        {
            WarningBgImg.Color = color;
        }
    }

    private static int StreakTierAtRisk() => Configs.InstalledSystemConfigs?.StreakSystem.StreakTierAtRisk ?? 0;

    private static Theme.Seasonal.SeasonalThemeType CurrentSeasonalTheme() =>
        Configs.InstalledSystemConfigs?.SeasonalThemeSystem.CurrentTheme ?? Theme.Seasonal.SeasonalThemeType.Default;
}
