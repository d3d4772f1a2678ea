/*
 * Divides the quest's total reward by the crew count and presents one share beside the rivals' and
 * the player's portraits. Initialize records the reward's place and the amount's scale, which
 * later showings start from, so it has to run before Show. Show works out the share, hands over to
 * the base, then lays out the crew and the text. The count-up, the text and the analytics read
 * that share from one field.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.LiveOps.Popups;
using QVKit.Rewards;
using QVKit.Theme.Seasonal;

namespace QVKit.LiveOps.PirateQuest.Popups;

/// <summary>
/// Pays the grand prize: the prize shared among the crew left (the player's share counted up), the rivals who made
/// it beside the player's portrait, and the claim. Hiding it any way ends the quest's Reward.
/// </summary>
public sealed class PirateQuestClaimRewardsView : BaseLiveOpsClaimRewardsView<PirateQuestClaimRewardsViewRefs>
{
    public const string UiName = "pq_claim_view";

    /// <summary>Rivals shown at most.</summary>
    public const int MaxStickers = 9;

    /// <summary>How far the reward drops when the player made it alone.</summary>
    public const float AloneDrop = 200f;

    private const float StickersWidth = 700f;
    private const float StickerY = -45f;

    private readonly List<PirateQuestUserAvatar> _stickers = [];
    private SeasonalThemeType _currentTheme = SeasonalThemeType.None;
    private Engine.SceneObject? _themePrefab;
    private PirateQuestSystem? _pirateQuestSystem;
    private Vector2 _rewardHome;
    private Vector3 _amountScale = Vector3.One;
    private Sequence? _countUp;
    private int _perPlayerReward;

    /// <summary>The theme's grand-prize widget the last theme change placed.</summary>
    public Engine.SceneObject? RewardWidget => _themePrefab;

    public int PerPlayerReward => _perPlayerReward;

    public IReadOnlyList<PirateQuestUserAvatar> Stickers => _stickers;

    protected override BaseLiveOpsSystem LiveOpsSystem => Quest;

    protected override RewardSourceType SourceType => RewardSourceType.pirate_quest;

    /// <summary>
    /// Looked up on first use and then kept; code that must not force the lookup tests the field
    /// instead.
    /// </summary>
    private PirateQuestSystem Quest => _pirateQuestSystem ??= PirateQuestPopupContext.Quest(ViewRefs.PirateQuestStateMachine, nameof(PirateQuestClaimRewardsView));

    public override void Initialize()
    {
        base.Initialize();
        _rewardHome = ViewRefs.RewardTransform?.AnchoredPosition ?? Vector2.Zero;
        _amountScale = ViewRefs.RewardAmount?.Transform.LocalScale ?? Vector3.One;
    }

    public override void Show(object? model)
    {
        ApplySeasonalTheme(PirateQuestPopupContext.CurrentTheme);
        var count = Quest.ParticipantsCount;
        // Whole-number division drops the remainder: 10000 among 3 gives 3333 each, and an empty
        // crew gives 0. Set ahead of base.Show so that overrides the base calls from there read
        // this showing's share.
        _perPlayerReward = count <= 0 ? 0 : Quest.TotalReward / count;
        base.Show(model);
        SetOtherParticipants(count);
        InitializeTexts();
        Log("popup_shown", "main_menu", "popup");
    }

    public override void Hide()
    {
        // Logged ahead of base.Hide, so the payload describes the quest before the base's closing
        // work.
        Log("popup_closed", "main_menu", "popup");
        _countUp?.Kill();
        base.Hide();
    }

    protected override void InitializeTexts()
    {
        // A call made before the quest is looked up leaves the text alone; Show calls this after
        // reading the crew count, which fills the field.
        if (_pirateQuestSystem is null)
        {
            return;
        }
        SetAmount(_perPlayerReward);
    }

    /// <summary>After 1.35 s the player's share counts up from 0 and stamps.</summary>
    protected override void UpdateRewards()
    {
        base.UpdateRewards();
        _countUp?.Kill();
        if (ViewRefs.RewardAmount is not { } amount)
        {
            return;
        }
        var target = amount.Transform;
        // A stamp cut short can leave the text at another size, so the recorded scale is restored
        // before the new sequence starts.
        target.KillTweens();
        target.LocalScale = _amountScale;
        // The count runs from 1.35 s to 1.85 s and the stamp overlaps it from 1.6 s: 1.5 times the
        // size by 1.8 s, 0.7 by 2.1 s, normal by 2.3 s. The cast cuts fractions, so a share of
        // 3333 reads 1666 halfway; completion writes the exact figure.
        _countUp = Tween.Sequence()
            .AppendInterval(1.35f)
            .Append(Tween.Custom(0f, 1f, 0.5f, t => SetAmount((int)(t * _perPlayerReward))).SetEase(Ease.Linear))
            .Insert(1.35f + 0.25f, Tween.Sequence()
                .Append(target.TweenScale(_amountScale * 1.5f, 0.2f).SetEase(Ease.OutCubic))
                .Append(target.TweenScale(_amountScale * 0.7f, 0.3f).SetEase(Ease.InCubic))
                .Append(target.TweenScale(_amountScale, 0.2f).SetEase(Ease.Linear)))
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
            .OnComplete(() => SetAmount(_perPlayerReward))
            .SetLink(SceneObject);
    }

    /// <summary>The crew beside the player: none hides the line and drops the reward; else the line counts them.</summary>
    public void SetOtherParticipants(int total)
    {
        // The total includes the player, so 1 leaves no rivals, and 0 gives -1 and takes the same
        // branch.
        var others = total - 1;
        var refs = ViewRefs;
        if (others <= 0)
        {
            refs.DescText?.SceneObject.SetActive(false);
            if (refs.RewardTransform is { } reward)
            {
                // Measured from the recorded home, so repeated showings do not lower it further.
                reward.AnchoredPosition = _rewardHome - new Vector2(0f, AloneDrop);
            }
            UpdateProfileStickers(0);
            return;
        }
        refs.DescText?.SceneObject.SetActive(true);
        refs.DescText?.SetArgs(others);
        if (refs.RewardTransform is { } home)
        {
            home.AnchoredPosition = _rewardHome;
        }
        // The line gives the full number while the portraits stop at the cap: a crew of 15 reads
        // 14 and shows 9.
        UpdateProfileStickers(Math.Min(others, MaxStickers));
    }

    /// <summary>
    /// <paramref name="count"/> rivals spread over 700 units, portrait and frame each drawn from the day's generator,
    /// those past the middle behind the others; then the player's own portrait.
    /// </summary>
    public void UpdateProfileStickers(int count)
    {
        ClearStickers();
        var profiles = Configs.SystemConfigs.IProfileSystem;
        var player = profiles.GetUserProfileFromAtlas();
        var random = PirateQuestPopupContext.RivalsOfToday();
        if (count > 0 && ViewRefs.ProfilesParent is { } parent && ViewRefs.PirateQuestParticipantsAvatar is { } build)
        {
            // Whole-unit steps centred on 0: for 3 rivals the step is 233 and x starts at 116 -
            // 349 = -233, then 0 and 233. The check on count above also prevents a division by
            // zero.
            var spacing = (int)StickersWidth / count;
            var x = spacing / 2 - count * spacing / 2;
            for (var i = 0; i < count; i++, x += spacing)
            {
                var sticker = build(parent);
                ((Engine.UI.RectTransform)sticker.Transform).AnchoredPosition = new Vector2(x, StickerY);
                sticker.Initialize();
                // Two separate draws, so portrait and frame can come from different profiles;
                // reordering them changes who appears.
                var portrait = profiles.GetRandomProfileFromAtlas(random).Avatar;
                var frame = profiles.GetRandomProfileFromAtlas(random).Frame;
                sticker.ShowProfile(portrait, frame);
                // With 9 rivals, indexes 5 to 8 are each moved behind the rest, so the last ends
                // up rearmost.
                if (i > count / 2)
                {
                    sticker.Transform.SetAsFirstSibling();
                }
                _stickers.Add(sticker);
            }
        }
        if (ViewRefs.PirateQuestUserAvatar is { } user)
        {
            user.Initialize();
            user.ShowProfile(player.Avatar, player.Frame);
        }
    }

    protected override void OnRewardsClaimed() => Log("claimed_clicked", UiName, "button");

    /// <summary>Reward ends (to Finish, the run cleared) however the screen was hidden.</summary>
    protected override void OnCloseView() => Quest.RewardClaimed();

    public void ApplySeasonalTheme(SeasonalThemeType theme)
    {
        if (theme == _currentTheme)
        {
            return;
        }
        _currentTheme = theme;
        // A null result keeps the earlier widget as the current one.
        _themePrefab = PirateQuestPopupsLook.ApplyTheme(ViewRefs.PopupView, null, ViewRefs.PirateQuestRewardContainer, c => c.PirateQuestRewardPrefabWithoutRipples, theme) ?? _themePrefab;
    }

    private void SetAmount(int amount) =>
        ViewRefs.RewardAmount?.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = PirateQuestJoinView.Format(amount) });

    private void ClearStickers()
    {
        foreach (var sticker in _stickers)
        {
            if (!sticker.SceneObject.IsDestroyed)
            {
                SceneObject.Destroy(sticker.SceneObject);
            }
        }
        _stickers.Clear();
    }

    private void Log(string action, string placement, string type)
    {
        var payload = Quest.BuildAnalyticsData();
        // Reads the share field, so Show has to set it before its first log.
        payload["reward"] = _perPlayerReward;
        PirateQuestPopupContext.Log(UiName, action, placement, type, payload);
    }
}
