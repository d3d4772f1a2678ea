/*
 * Pins the rules by which the level editor names files. Nomenclature builds a name from level,
 * version, catalogue and a date, Custom takes a typed one, and IsValidFileName judges a finished
 * one. Each hands its message back through an out parameter, so a refusal is checked together with
 * its reason.
 */
using Tintora.Development.LevelEditor.Files;

namespace Tintora.Tests.Development.LevelEditor.Files;

public sealed class EditorLevelNamingTests
{
    /// <summary>
    /// Half an hour before local midnight: where local time is behind UTC, a conversion to UTC
    /// would give 06-03-26 instead of the expected 05-03-26.
    /// </summary>
    private static readonly DateTime FifthOfMarch = new(2026, 3, 5, 23, 30, 0, DateTimeKind.Local);

    /// <summary>
    /// Underscores separate the parts, so one inside a part becomes a dash: "B_2" gives "B-2".
    /// Slashes, backslashes and inner spaces turn into dashes too, while outer spaces are trimmed.
    /// </summary>
    [Theory]
    [InlineData("12", "1.2", "B_2", "12_1.2_B-2_05-03-26")]
    [InlineData("7", "1", " a b ", "7_1_a-b_05-03-26")]
    [InlineData("3/4", "2", "x\\y", "3-4_2_x-y_05-03-26")]
    public void The_naming_rule_joins_the_sanitised_parts_and_the_local_date(string level, string version, string catalogue, string name)
    {
        Assert.Equal(name, EditorLevelNaming.Nomenclature(level, version, catalogue, FifthOfMarch, out var error));
        Assert.Empty(error);
    }

    [Theory]
    [InlineData("", "1", "A")]
    [InlineData("1", "  ", "A")]
    [InlineData("1", "1", null)]
    public void A_missing_part_gives_no_name_and_says_so(string level, string version, string? catalogue)
    {
        Assert.Null(EditorLevelNaming.Nomenclature(level, version, catalogue, FifthOfMarch, out var error));
        Assert.Equal("Enter Level, Version and Catalogue values.", error);
    }

    [Fact]
    public void A_custom_name_loses_only_its_outer_spaces()
    {
        Assert.Equal("my level", EditorLevelNaming.Custom("  my level  ", out _));
        Assert.Null(EditorLevelNaming.Custom("   ", out var error));
        Assert.Equal("Enter a level name.", error);
    }

    /// <summary>
    /// Two dots are refused even without a separator, as in "a..b", and a leading dot even when a
    /// normal name follows it.
    /// </summary>
    [Theory]
    [InlineData("a/../../x", "\"/\"")]
    [InlineData("/x/y", "\"/\"")]
    [InlineData("a\\b", "\"\\\"")]
    [InlineData(".", "begin with \".\"")]
    [InlineData(".hidden", "begin with \".\"")]
    [InlineData("a..b", "\"..\"")]
    [InlineData("level:1", "':'")]
    [InlineData("level\u00001", "'\u0000'")]
    [InlineData("level*", "'*'")]
    public void A_name_that_could_leave_its_folder_or_hide_is_refused(string name, string reason)
    {
        Assert.False(EditorLevelNaming.IsValidFileName(name, out var error));
        Assert.Contains(reason, error);
    }

    [Theory]
    [InlineData("my level")]
    [InlineData("12_1.2_B-2_05-03-26")]
    [InlineData("Niveau_été-3")]
    public void A_plain_name_is_taken(string name)
    {
        Assert.True(EditorLevelNaming.IsValidFileName(name, out var error), error);
    }

    [Fact]
    public void A_name_is_at_most_sixty_four_characters()
    {
        // Both sides of the limit are tried, so an off-by-one in either direction fails.
        Assert.True(EditorLevelNaming.IsValidFileName(new string('a', 64), out _));
        Assert.False(EditorLevelNaming.IsValidFileName(new string('a', 65), out var error));
        Assert.Contains("at most 64", error);
    }
}
