/*
 * Pins how a counting reward is rounded for display: ties go to the even neighbour, so 2.5 gives
 * +2 but 3.5 gives +4.
 */
using QVKit.LevelEnd;

namespace Tintora.Tests.Kit.LevelEnd;

public sealed class RewardCountTextTests
{
    [Theory]
    [InlineData(0f, "+0")]
    [InlineData(2.5f, "+2")]
    [InlineData(3.5f, "+4")]
    [InlineData(24.6f, "+25")]
    [InlineData(25f, "+25")]
    public void A_counting_reward_rounds_to_the_nearest_whole_and_halves_to_even(float value, string text)
    {
        Assert.Equal(text, RewardCountText.Format(value));
    }
}
