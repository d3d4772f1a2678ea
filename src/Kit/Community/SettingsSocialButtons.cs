using System.Globalization;
using Engine;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Haptics;
using QVKit.Sound;

namespace QVKit.Community;

/// <summary>One network's button.</summary>
public sealed record SocialButtonData(Button Button, SocialType SocialType);

/// <summary>
/// The settings popup's row of social-page buttons: shown while the community allows it; a press opens the page and
/// counts the network as opened, without a reward (and without the popup's connection check).
/// </summary>
public sealed class SettingsSocialButtons : Component
{
    private readonly List<SocialButtonData> _socialButtons = [];
    private bool _initialized;

    public List<SocialButtonData> SocialButtons => _socialButtons;

    private static CommunitySystem Community => Configs.SystemConfigs.CommunitySystem;

    public void Initialize()
    {
        if (!_initialized)
        {
            _initialized = true;
            foreach (var data in _socialButtons)
            {
                var type = data.SocialType;
                data.Button.OnClick.AddListener(() => OnSocialButtonPressed(type));
            }
        }
        UpdateView();
    }

    public void Show() => UpdateView();

    public void Hide()
    {
    }

    public void UpdateView() => SceneObject.SetActive(Community.CanShowButtonsInSettings);

    public void OnSocialButtonPressed(SocialType type)
    {
        var registry = Configs.SystemConfigs;
        registry.HapticSystem.PlayImpact(ImpactStrength.Light);
        registry.SoundSystem.PlaySoundEffect(SoundType.ButtonClick, false, false);
        Community.TryOpenSocial(type, () =>
        {
            Community.SocialInteracted(type);
            registry.AnalyticsSystem.LogUIInteraction("settings_view", string.Format(CultureInfo.InvariantCulture, "{0}_clicked", type),
                "settings_view", "button", Community.BuildAnalyticsData());
        });
    }
}
