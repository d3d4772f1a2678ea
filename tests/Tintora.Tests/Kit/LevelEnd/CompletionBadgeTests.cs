/*
 * Checks two completion badges on a bare test host, without booting the kit: the full-screen one
 * has to put a single icon from its list on the images it replaces, and the crown one has to pass
 * its text on to the label.
 */
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using QVKit.LevelEnd;
using Testing;

namespace Tintora.Tests.Kit.LevelEnd;

public sealed class CompletionBadgeTests
{
    [Fact]
    public void The_full_screen_badge_puts_one_random_icon_on_every_image_it_replaces()
    {
        using var host = new TestHost();
        var badge = new SceneObject("Badge").AddComponent<BasicFullScreenCompletionbadge>();
        var images = Enumerable.Range(0, 3).Select(i => new SceneObject("Image" + i).AddComponent<Image>()).ToList();
        badge.ImagesToReplace.AddRange(images);
        badge.LevelCompleteIconSprites.AddRange([IconKind.Trophy, IconKind.Gift, IconKind.StarFull]);
        var seen = new HashSet<IconKind>();

        // Thirty shows keep the last check steady: if three icons are drawn evenly, the chance of
        // seeing only one of them is 3 × (1/3)^30.
        for (var i = 0; i < 30; i++)
        {
            badge.Show("Great!");
            Assert.All(images, image => Assert.Equal(badge.ShownIcon, image.Sprite!.Icon));
            seen.Add(badge.ShownIcon!.Value);
        }
        Assert.True(seen.Count > 1);
    }

    [Fact]
    public void The_crown_badge_shows_the_affirmation_it_is_given()
    {
        using var host = new TestHost();
        var badge = new SceneObject("Badge").AddComponent<CrownCompletionBadge>();
        badge.AffirmationText = RectTransform.Create("Text").SceneObject.AddComponent<Label>();

        badge.Show("Fantastic!");

        Assert.Equal("Fantastic!", badge.AffirmationText.Text);
    }
}
