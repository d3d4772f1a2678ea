/*
 * Boots the whole kit on a temporary data folder, loads a language and compares the text
 * RewardView.GetLifeText gives for a number of minutes. The text method is static and takes no
 * language, so the language must be loaded first.
 */
using QVKit.Localization;
using QVKit.Rewards;

namespace Tintora.Tests.Kit.Rewards;

/// <summary>The lives amounts on shop cards and rewards read in the player's language.</summary>
[Trait("Category", "Game")]
public sealed class LifeTextLanguageTests : IDisposable
{
    private readonly KitHost _kit;
    private readonly string _data = Directory.CreateTempSubdirectory("life-text-").FullName;

    public LifeTextLanguageTests()
    {
        _kit = new KitHost(_data);
        _kit.RunUntilInitialized();
    }

    public void Dispose()
    {
        // The kit is disposed before its data folder is deleted, so it is no longer running on a
        // folder that is gone.
        _kit.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Theory]
    [InlineData(Language.English, 90, "1hr 30m")]
    [InlineData(Language.English, 180, "3hrs")]
    [InlineData(Language.Russian, 90, "1 ч 30 мин")]
    [InlineData(Language.German, 180, "3 Std.")]
    [InlineData(Language.Japanese, 45, "45分")]
    [InlineData(Language.Italian, 60, "1 ora")]
    [InlineData(Language.Italian, 120, "2 ore")]
    public void Life_minutes_read_in_the_loaded_language(Language language, int minutes, string text)
    {
        _kit.Registry.LocalizationSystem.LoadLanguage(language);

        Assert.Equal(text, RewardView.GetLifeText(minutes));
    }
}
