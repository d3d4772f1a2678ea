using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Utils;
using QVKit.UICommon.Icons;

namespace QVKit.Rewards;

/// <summary>
/// Shows one reward: its amount as text and its icon, or, for a profile item, the player's avatar with the item
/// applied. Filled from a catalogue entry; set up by its template. Main thread.
/// </summary>
public sealed class RewardView : Component
{
    /// <summary>The amount text.</summary>
    public Label? RewardAmount { get; set; }

    public Image? RewardIcon { get; set; }

    /// <summary>The profile preview; a cell may have none.</summary>
    public ProfileBPRewardItemRefs? ProfileBPRewardItemRefs { get; set; }

    public string AmountText => RewardAmount?.Text ?? string.Empty;

    public static bool IsABooster(RewardType type) => (int)type is >= 10 and <= 14;

    public static bool IsProfileItem(RewardType type) => (int)type is >= 18 and <= 20;

    /// <summary>Minutes as the lives counter says them: 45m, 1hr, 3hrs, 1hr 30m.</summary>
    public static string GetLifeText(int minutes)
    {
        if (minutes < 60)
        {
            return Unit(LocalizedTextKeys.Reward_LivesMinutes, "{0}m", minutes);
        }
        var hours = minutes / 60;
        var rest = minutes % 60;
        var text = hours >= 2
            ? Unit(LocalizedTextKeys.Reward_LivesHours, "{0}hrs", hours)
            : Unit(LocalizedTextKeys.Reward_LivesHour, "{0}hr", hours);
        return rest == 0 ? text : $"{text} {Unit(LocalizedTextKeys.Reward_LivesMinutes, "{0}m", rest)}";
    }

    /// <summary>An amount with its unit in the player's language, through the localisation's own formatting.</summary>
    private static string Unit(LocalizedTextKeys key, string fallback, int amount) => Configs.IsInstalled
        ? Configs.SystemConfigs.LocalizationSystem.GetText(key, fallback, [amount])
        : string.Format(CultureInfo.InvariantCulture, fallback, amount);

    /// <summary>The amount text of <paramref name="rewardData"/>'s kind, then its icon or profile preview.</summary>
    public void Initialize(float amount, int itemId, RewardViewDataObject rewardData, bool hasRewardNameWithAmount,
        bool hasPrefixWithBoosterAmount, bool hasPrefixWithCoinsAmount, RewardContext rewardContext)
    {
        ArgumentNullException.ThrowIfNull(rewardData);
        var type = rewardData.RewardType;
        var number = Number(amount);
        var text = type switch
        {
            RewardType.Lives => GetLifeText((int)amount),
            RewardType.NoAds => NoAdsText(),
            RewardType.IncreaseTotalLives => "+" + number,
            RewardType.Coin => hasPrefixWithCoinsAmount ? "x" + number : number,
            RewardType.NoAdsTimed => Utility.ConvertToCompactTimeFormat((int)amount),
            _ when IsABooster(type) && hasPrefixWithBoosterAmount => "x" + number,
            _ when IsProfileItem(type) => "x1",
            _ => number,
        };
        if (hasRewardNameWithAmount)
        {
            text += " " + rewardData.Name;
        }
        SetText(text);
        if (IsProfileItem(type))
        {
            UpdateProfile(true, itemId, rewardData, rewardContext);
            return;
        }
        if (ProfileBPRewardItemRefs is not null)
        {
            UpdateProfile(false, itemId, rewardData, rewardContext);
        }
        SetIcon(rewardData.GetRewardSprite(amount, rewardContext));
    }

    /// <summary>Text only: the life text for lives, else the amount.</summary>
    public void Initialize(float amount, RewardViewDataObject rewardData)
    {
        ArgumentNullException.ThrowIfNull(rewardData);
        SetText(rewardData.RewardType == RewardType.Lives ? GetLifeText((int)amount) : Number(amount));
    }

    /// <summary>The profile preview or the icon, without touching the text.</summary>
    public void Show(int itemId, RewardViewDataObject rewardData, RewardContext rewardContext)
    {
        ArgumentNullException.ThrowIfNull(rewardData);
        var isProfile = IsProfileItem(rewardData.RewardType);
        UpdateProfile(isProfile, itemId, rewardData, rewardContext);
        if (!isProfile)
        {
            SetIcon(rewardData.GetRewardSprite(itemId, rewardContext));
        }
    }

    public void SetRewardTextPosition(float x, float y)
    {
        if (RewardAmount?.Transform is RectTransform rect)
        {
            rect.AnchoredPosition = new Vector2(x, y);
        }
    }

    /// <summary>
    /// The preview is shown exactly for profile items, the icon exactly for the rest. The rewarded avatar or frame
    /// replaces the player's own; what the reward does not change keeps the player's look.
    /// </summary>
    private void UpdateProfile(bool isProfile, int itemId, RewardViewDataObject rewardData, RewardContext rewardContext)
    {
        var preview = ProfileBPRewardItemRefs;
        if (preview is not null)
        {
            preview.Avatar?.SceneObject.SetActive(isProfile);
            preview.Frame?.SceneObject.SetActive(isProfile);
        }
        RewardIcon?.SceneObject.SetActive(!isProfile);
        if (!isProfile || preview is null)
        {
            return;
        }
        if (Configs.IsInstalled && ProfilePreview(rewardData.RewardType, itemId) is { } look)
        {
            ShowVisual(preview.Avatar, look.Avatar);
            ShowVisual(preview.Frame, look.Frame);
            return;
        }
        if (rewardData.RewardType == RewardType.Avatar && preview.Avatar is { } avatar)
        {
            avatar.Sprite = Sprite.FromIcon(rewardData.GetRewardSprite(itemId, rewardContext));
        }
        if (rewardData.RewardType == RewardType.Frame && preview.Frame is { } frame)
        {
            frame.Sprite = Sprite.FromIcon(rewardData.GetRewardSprite(itemId, rewardContext));
            frame.Color = Color.White;
        }
    }

    /// <summary>
    /// The player's own avatar and frame with the rewarded one in its place (a badge changes neither); null when the
    /// profile does not configure the item or is not set up (a scene that shows rewards without the kit's start).
    /// </summary>
    private static QVKit.Profile.ProfileVisualData? ProfilePreview(RewardType type, int itemId)
    {
        var profile = Configs.SystemConfigs.ProfileSystem;
        try
        {
            var own = profile.GetUserProfile();
            return type switch
            {
                RewardType.Avatar => own with { Avatar = profile.SubSystem(QVKit.Profile.ProfileAssetCategory.Avatar).GetProfileEntryById(itemId).Visual },
                RewardType.Frame => own with { Frame = profile.SubSystem(QVKit.Profile.ProfileAssetCategory.Frame).GetProfileEntryById(itemId).Visual },
                _ => own,
            };
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }

    private static void ShowVisual(Image? image, QVKit.Profile.ProfileAssetVisual visual)
    {
        if (image is not null)
        {
            image.Sprite = visual.Sprite;
            image.Color = visual.Color;
        }
    }

    private void SetIcon(IconKind icon)
    {
        if (RewardIcon is { } image)
        {
            image.Sprite = Sprite.FromIcon(icon);
        }
    }

    private void SetText(string text)
    {
        if (RewardAmount is { } label)
        {
            label.Text = text;
        }
    }

    /// <summary>"No Ads" in the player's language, in capitals like the other amounts.</summary>
    private static string NoAdsText() => Configs.IsInstalled
        ? Configs.SystemConfigs.LocalizationSystem.GetText(QVKit.Localization.LocalizedTextKeys.Common_NoAds, "NO ADS", null).ToUpper(CultureInfo.CurrentCulture)
        : "NO ADS";

    private static string Number(float amount) => amount.ToString(CultureInfo.InvariantCulture);
}
