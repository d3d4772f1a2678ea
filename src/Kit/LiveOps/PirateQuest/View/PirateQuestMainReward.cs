using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.UI;
using QVKit.Frame;
using QVKit.Theme.Seasonal;

namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>
/// The grand-prize widget: the treasure chest with the prize amount and the season's decor on it. It dresses itself
/// for the seasonal theme while enabled; its idle animation can be switched off while a panel covers the screen.
/// </summary>
public sealed class PirateQuestMainReward : Component, ISeasonalThemeState
{
    public const string IdleTrigger = "Idle";

    private SeasonalThemeType _currentTheme = SeasonalThemeType.None;

    /// <summary>The small variant carries the theme's mini decor; the others its full decor.</summary>
    public bool IsSmallPrefab { get; set; }

    /// <summary>Where the theme's decor is placed; its children are the decors of earlier themes.</summary>
    public RectTransform? SeasonalThemeContainer { get; set; }

    /// <summary>The quest whose prize is shown; looked up in the live events when not set.</summary>
    public PirateQuestSystem? PirateQuestSystem { get; set; }

    public StateAnimator? Animator { get; set; }

    public Label? GrandPrizeText { get; set; }

    /// <summary>Parts tinted with the theme's accent (the chest's ribbon).</summary>
    public List<Graphic> AccentGraphics { get; } = [];

    public SeasonalThemeType CurrentTheme => _currentTheme;

    /// <summary>The decor placed for the current theme, when the theme has one.</summary>
    public SceneObject? Decor { get; private set; }

    public bool IsAnimationOn => Animator is { Enabled: true };

    protected override void OnEnable()
    {
        if (!Configs.IsInstalled)
        {
            return;
        }
        Configs.SystemConfigs.SeasonalThemeSystem.StateSubscription.Subscribe(this);
        Show();
        if (Animator is { } animator && animator.CurrentState is null)
        {
            animator.SetTrigger(IdleTrigger);
        }
    }

    protected override void OnDisable()
    {
        if (Configs.IsInstalled)
        {
            Configs.SystemConfigs.SeasonalThemeSystem.StateSubscription.UnSubscribe(this);
        }
    }

    /// <summary>Applies the theme in force and refreshes the amount.</summary>
    public void Show()
    {
        if (!Configs.IsInstalled)
        {
            return;
        }
        var themes = Configs.SystemConfigs.SeasonalThemeSystem;
        ApplySeasonalTheme(themes.GetThemeProperty(themes.CurrentTheme));
    }

    public void ApplySeasonalTheme(SeasonalThemeData themeData)
    {
        ArgumentNullException.ThrowIfNull(themeData);
        SetAmount();
        if (themeData.ThemeType == _currentTheme)
        {
            return;
        }
        _currentTheme = themeData.ThemeType;
        var look = PirateQuestSeasonalThemes.Of(themeData);
        foreach (var graphic in AccentGraphics)
        {
            graphic.Color = look.Accent;
        }
        if (SeasonalThemeContainer is not { } container)
        {
            return;
        }
        for (var i = 0; i < container.ChildCount; i++)
        {
            container.GetChild(i).SceneObject.SetActive(false);
        }
        var (template, position) = IsSmallPrefab
            ? (look.MiniCharacterDecorPrefab, look.MiniCharacterDecorPrefabPosition)
            : (look.CharacterDecorPrefab, look.CharacterDecorPrefabPosition);
        Decor = null;
        if (template is null)
        {
            return;
        }
        var decor = SceneObject.Instantiate(template, container);
        if (decor.Transform is RectTransform rect)
        {
            rect.AnchoredPosition = position;
        }
        Decor = decor;
    }

    /// <summary>Switches the idle animation on or off where it stands.</summary>
    public void SetAnimationEnabled(bool on)
    {
        if (Animator is { } animator)
        {
            animator.Enabled = on;
        }
    }

    private void SetAmountText(int amount)
    {
        if (GrandPrizeText is { } text)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0}", amount);
        }
    }

    private void SetAmount()
    {
        var quest = PirateQuestSystem ?? PirateQuestLookup.Find();
        if (quest is not null)
        {
            SetAmountText(quest.TotalReward);
        }
    }
}
