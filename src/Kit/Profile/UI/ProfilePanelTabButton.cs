using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.ResourceAssets;
using QVKit.Typography;
using QVKit.UICommon;

namespace QVKit.Profile.UI;

/// <summary>The look of the edit view's tabs; the selected tab's look is the same in every theme.</summary>
public sealed class ProfilePanelButtonViewConfig
{
    public Color SelectedBaseColor { get; set; } = Color.FromHex("#5B8DEF");

    public ResourcesSprite SelectedTopSprite { get; set; } = new();

    public FontStroke SelectedFontStroke { get; set; } = FontStroke.DarkBlueStroke;

    public float TopButtonPressedHeight { get; set; } = 112f;

    public float TopButtonUnpressedHeight { get; set; } = 96f;

    public float PressedYRotation { get; set; }

    public float UnpressedYRotation { get; set; } = 180f;

    public float UnpressedTextYRotation { get; set; }

    public float PressedTextYRotation { get; set; } = 180f;

    public Ease ButtonPressEase { get; set; } = Ease.OutBack;

    public float TopButtonPressInTime { get; set; } = 0.2f;
}

/// <summary>
/// One tab of the edit view: tapping it shows its panel and clears its category's notification. The selected tab
/// stands taller in the selected colour and takes no tap; the others wear the theme's tab colour.
/// </summary>
public sealed class ProfilePanelTabButton : Component
{
    private IProfileEditHandler? _profileEditHandler;
    private int _index;
    private ResourcesSprite? _unselectedTopSprite;
    private Color _unselectedBaseColor = Color.FromHex("#B9C3E6");
    private FontStroke _unselectedFontMaterial = FontStroke.GreyStroke;
    private Tweener? _heightTween;

    public Button? Button { get; set; }

    /// <summary>The tab's face; its height shows the selection.</summary>
    public Image? TopImage { get; set; }

    public Image? BaseImage { get; set; }

    public AdaptiveText? LabelText { get; set; }

    public Transform? TextContainer { get; set; }

    /// <summary>The tab's badge.</summary>
    public SceneObject? Notification { get; set; }

    public ProfilePanelButtonViewConfig PanelButtonsConfig { get; set; } = new();

    /// <summary>The tab's category.</summary>
    public BaseProfileAssetSubSystem? AssetSubSystem { get; set; }

    public int Index => _index;

    public bool IsNotificationShown => Notification?.ActiveSelf == true;

    public void Initialize(LocalizedTextKeys label, int index, IProfileEditHandler handler)
    {
        _profileEditHandler = handler ?? throw new ArgumentNullException(nameof(handler));
        _index = index;
        TextContainer?.SceneObject.SetActive(true);
        LabelText?.SetKey(label);
        Button?.OnClick.AddListener(HandleClickInternal);
    }

    public void HandleClickInternal()
    {
        var registry = Configs.SystemConfigs;
        registry.HapticSystem.PlayImpact(Haptics.ImpactStrength.Light);
        registry.SoundSystem.PlaySoundEffect(Sound.SoundType.ButtonClick, false, false);
        _profileEditHandler?.HandleSelectedTabButton(_index);
        ClearNotification();
    }

    /// <summary>On: a tab that may be tapped, in the unselected look.</summary>
    public void SetInteractable(bool on)
    {
        if (Button is { } button)
        {
            button.Interactable = on;
        }
        UpdateButtonsVisual(on);
        SetImageRotation(on);
    }

    public void ClearNotification()
    {
        Notification?.SetActive(false);
        AssetSubSystem?.ClearButtonNotification();
    }

    public void ShowNotification(bool show) => Notification?.SetActive(show);

    /// <summary>The first and the last tab take the curved top; the theme gives the unselected colour and stroke.</summary>
    public void ApplyTheme(ProfileThemeConfigs configs, int selectedIndex, int count)
    {
        ArgumentNullException.ThrowIfNull(configs);
        _unselectedTopSprite = _index == 0 || _index == count - 1 ? configs.ProfilePanelButtonCurvedTop : configs.ProfilePanelButtonTop;
        _unselectedBaseColor = configs.ProfilePanelTabButtonBaseColor;
        _unselectedFontMaterial = configs.UnselectedFontStroke;
        UpdateButtonsVisual(_index != selectedIndex);
    }

    private void UpdateButtonsVisual(bool on)
    {
        var config = PanelButtonsConfig;
        var sprite = on ? _unselectedTopSprite : config.SelectedTopSprite;
        if (TopImage is { } top)
        {
            if (sprite is { ResourceFilePath.Length: > 0 })
            {
                sprite.SetSprite(top);
            }
            top.Color = on ? _unselectedBaseColor : config.SelectedBaseColor;
            var rect = (RectTransform)top.Transform;
            _heightTween?.Kill();
            var height = on ? config.TopButtonUnpressedHeight : config.TopButtonPressedHeight;
            _heightTween = Tween.To(() => rect.SizeDelta.Y, h => rect.SizeDelta = rect.SizeDelta with { Y = h }, height, config.TopButtonPressInTime)
                .SetEase(config.ButtonPressEase).SetLink(SceneObject);
        }
        if (BaseImage is { } slab)
        {
            slab.Color = Darker(on ? _unselectedBaseColor : config.SelectedBaseColor);
        }
        LabelText?.ApplyFont(on ? _unselectedFontMaterial : config.SelectedFontStroke);
    }

    private void SetImageRotation(bool on)
    {
        var config = PanelButtonsConfig;
        Turn(TopImage?.Transform, on ? config.UnpressedYRotation : config.PressedYRotation);
        Turn(TextContainer, on ? config.UnpressedTextYRotation : config.PressedTextYRotation);
    }

    /// <summary>Replaces the y of the local rotation, keeping x and z.</summary>
    private static void Turn(Transform? transform, float y)
    {
        if (transform is null)
        {
            return;
        }
        var euler = transform.LocalEulerAngles;
        transform.LocalEulerAngles = new Vector3(euler.X, y, euler.Z);
    }

    private static Color Darker(Color c) => new(c.R * 0.78f, c.G * 0.78f, c.B * 0.82f, c.A);
}
