/*
 * Fills reward cells and checks the amount text, the icon and the profile preview they show. Cell
 * builds a cell under a fresh parent, Entry supplies view data with one icon tier, and Initialize
 * combines them with an amount and the display flags. The duration text and the two kind checks
 * are static and are tested without a cell.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using QVKit.Rewards;
using Testing;

namespace Tintora.Tests.Kit.Rewards;

public sealed class RewardViewTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The default icon is a gift and the only tier, 0 to 100, is a coin, so a coin on the cell
    /// shows that the tier was used and not the default.
    /// </summary>
    private static RewardViewDataObject Entry(RewardType type, string name = "Thing") =>
        new(type, name, IconKind.Gift, new ContextualRewardData
        {
            Context = RewardContext.Default,
            Tiers = [new RewardTier { RewardRange = new ValueRangeInt { MinValue = 0, MaxValue = 100 }, Icon = IconKind.Coin }],
        });

    private static RewardView Cell(bool withProfilePreview = false) =>
        RewardViewLook.Create(RectTransform.Create("Parent"), new Vector2(0.5f), Vector2.Zero, withProfilePreview);

    /// <summary>
    /// Under an hour only minutes appear, whole hours drop the minutes, and the hour word turns
    /// plural from two: 60 gives 1hr, 120 gives 2hrs and 135 gives 2hrs 15m.
    /// </summary>
    [Theory]
    [InlineData(59, "59m")]
    [InlineData(45, "45m")]
    [InlineData(60, "1hr")]
    [InlineData(90, "1hr 30m")]
    [InlineData(120, "2hrs")]
    [InlineData(135, "2hrs 15m")]
    [InlineData(180, "3hrs")]
    public void Life_minutes_read_as_the_lives_counter_says_them(int minutes, string text) =>
        Assert.Equal(text, RewardView.GetLifeText(minutes));

    /// <summary>
    /// Lives are minutes and lose their fraction, so 90.7 reads as 90, while timed no ads are
    /// seconds, so 5400 reads as an hour and a half. Stars keep theirs as 2.5. The booster flag
    /// alone puts the x before a punch amount; the coin flag leaves it as plain 3.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Lives, 90.7f, false, false, false, "1hr 30m")]
    [InlineData(RewardType.NoAds, 1f, false, false, false, "NO ADS")]
    [InlineData(RewardType.IncreaseTotalLives, 2f, false, false, false, "+2")]
    [InlineData(RewardType.Coin, 50f, false, false, false, "50")]
    [InlineData(RewardType.Coin, 50f, true, false, true, "x50 Thing")]
    [InlineData(RewardType.NoAdsTimed, 5400f, false, false, false, "1 hr 30 mins")]
    [InlineData(RewardType.Punch, 3f, false, true, false, "x3")]
    [InlineData(RewardType.Punch, 3f, false, false, true, "3")]
    [InlineData(RewardType.Badge, 1f, false, true, true, "x1")]
    [InlineData(RewardType.Stars, 2.5f, false, true, true, "2.5")]
    public void The_amount_text_follows_the_kind_and_the_flags(RewardType type, float amount, bool withName, bool boosterPrefix, bool coinPrefix, string text)
    {
        var cell = Cell();

        cell.Initialize(amount, 0, Entry(type), withName, boosterPrefix, coinPrefix, RewardContext.Default);

        Assert.Equal(text, cell.AmountText);
    }

    [Fact]
    public void A_plain_reward_shows_its_tier_icon_and_hides_the_profile_preview()
    {
        var cell = Cell(withProfilePreview: true);

        cell.Initialize(40f, 0, Entry(RewardType.Coin), false, false, true, RewardContext.Default);

        Assert.True(cell.RewardIcon!.SceneObject.ActiveSelf);
        Assert.False(cell.ProfileBPRewardItemRefs!.Avatar!.SceneObject.ActiveSelf);
        Assert.Equal(IconKind.Coin, cell.RewardIcon.Sprite?.Icon);
    }

    [Fact]
    public void A_badge_shows_x1_with_the_players_own_avatar_and_frame_and_a_frame_reward_shows_the_frame_in_white()
    {
        var cell = Cell(withProfilePreview: true);
        var preview = cell.ProfileBPRewardItemRefs!;
        // The player's own avatar and frame colour are noted before the first Initialize, since
        // later checks compare against them.
        var ownAvatar = preview.Avatar!.Sprite;
        var ownFrameColour = preview.Frame!.Color;

        cell.Initialize(1f, 3, Entry(RewardType.Badge), false, false, false, RewardContext.Default);

        Assert.Equal("x1", cell.AmountText);
        Assert.True(preview.Avatar.SceneObject.ActiveSelf);
        Assert.False(cell.RewardIcon!.SceneObject.ActiveSelf);
        Assert.Equal((ownAvatar, ownFrameColour), (preview.Avatar.Sprite, preview.Frame.Color));

        // The same cell is filled again, so the frame reward has to replace the frame's sprite and
        // colour left by the badge while the avatar stays as it was.
        cell.Initialize(1f, 3, Entry(RewardType.Frame), false, false, false, RewardContext.Default);

        Assert.Equal(Color.White, preview.Frame.Color);
        Assert.Equal(IconKind.Coin, preview.Frame.Sprite?.Icon);
        Assert.Equal(ownAvatar, preview.Avatar.Sprite);
    }

    /// <summary>
    /// The streak plane and the propeller fall in neither group, so a kind that is not a booster
    /// cannot be taken for a profile item.
    /// </summary>
    [Theory]
    [InlineData(RewardType.TimeFreeze, true, false)]
    [InlineData(RewardType.Rocket, true, false)]
    [InlineData(RewardType.ExtraTimeStreakPlane, false, false)]
    [InlineData(RewardType.Avatar, false, true)]
    [InlineData(RewardType.Badge, false, true)]
    [InlineData(RewardType.Propeller, false, false)]
    public void Boosters_and_profile_items_are_told_apart_by_value(RewardType type, bool booster, bool profile) =>
        Assert.Equal((booster, profile), (RewardView.IsABooster(type), RewardView.IsProfileItem(type)));
}
