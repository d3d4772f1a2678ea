/*
 * Checks how Utility turns text into numbers, vectors, dictionaries and version strings, and how
 * it copies weekday arrays. Each test calls the static methods directly and compares the result,
 * or the exception type for text that cannot be read. The tests depend on no set-up and no order.
 * The culture test changes the current culture and puts it back itself.
 */
using System.Globalization;
using System.Numerics;
using QVKit.Utils;

namespace Tintora.Tests.Kit.Utils;

public sealed class UtilityConversionTests
{
    [Theory]
    [InlineData("", 0)]
    [InlineData("-", 0)]
    [InlineData("12.9", 12)]
    [InlineData("-7.2", -7)]
    [InlineData("40", 40)]
    public void ToInt_reads_the_integer_before_the_first_dot(string text, int expected) =>
        Assert.Equal(expected, Utility.ToInt(text));

    [Theory]
    [InlineData("", 0)]
    [InlineData("-", 0)]
    [InlineData("2.5", 2.5)]
    [InlineData("-0.25", -0.25)]
    [InlineData("1e3", 1000)]
    public void ToDouble_and_ToFloat_read_data_numbers(string text, double expected)
    {
        Assert.Equal(expected, Utility.ToDouble(text));
        Assert.Equal((float)expected, Utility.ToFloat(text));
    }

    [Fact]
    public void Numbers_are_read_alike_whatever_the_players_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes decimals with a comma and groups with a dot, so a parser that followed the
        // current culture would read "1.5" as 15.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal(1.5, Utility.ToDouble("1.5"));
            Assert.Equal(new Vector3(1.5f, -2f, 0.25f), Utility.ToVector3("(1.5:-2:0.25)"));
            // "1,5" has to fail; a parser that accepted group separators would skip the comma and
            // return 15.
            Assert.Throws<FormatException>(() => Utility.ToFloat("1,5"));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("(1:2:3)")]
    [InlineData("1:2:3")]
    [InlineData("1:2:3:99")]
    public void ToVector3_reads_three_pieces_with_or_without_parentheses(string text) =>
        Assert.Equal(new Vector3(1, 2, 3), Utility.ToVector3(text));

    [Fact]
    public void Bad_number_texts_fail_with_the_platform_errors()
    {
        // A lone dash means zero here, while "1:2" splits into two pieces and fails when the third
        // is read.
        Assert.Equal(Vector3.Zero, Utility.ToVector3("-"));
        Assert.Throws<FormatException>(() => Utility.ToInt("twelve"));
        Assert.Throws<IndexOutOfRangeException>(() => Utility.ToVector3("1:2"));
        Assert.Throws<ArgumentNullException>(() => Utility.ToDouble(null!));
    }

    [Fact]
    public void The_key_value_text_keeps_only_pieces_of_one_key_and_one_value()
    {
        // "c" has no value, "d=1=2" splits into three pieces and the last semicolon leaves an
        // empty one, so these are dropped without an error.
        var map = Utility.StringToDictionary("a=1;b=2;c;d=1=2;");

        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }, map);
        Assert.Equal("a=1;b=2", Utility.DictionaryToString(map));
        Assert.Empty(Utility.StringToDictionary(""));
        // "=" splits into two empty pieces, which still count as one key and one value.
        Assert.Equal(new Dictionary<string, string> { [""] = "" }, Utility.StringToDictionary("="));
    }

    [Fact]
    public void A_repeated_key_in_the_key_value_text_is_an_error() =>
        Assert.Throws<ArgumentException>(() => Utility.StringToDictionary("a=1;a=2"));

    [Fact]
    public void Bundle_versions_lose_their_dots_and_surrounding_blanks() =>
        Assert.Equal("1203", Utility.TrimBundleVersionString("  1.20.3 \n"));

    [Fact]
    public void Days_of_the_week_are_copied_in_order_also_outside_the_week()
    {
        // The value 9 lies outside 0 to 6 and must pass through, so the copy makes no range check.
        DayOfWeek[] days = [DayOfWeek.Friday, DayOfWeek.Monday, (DayOfWeek)9];

        var parsed = Utility.ParseDaysOfWeek(days);

        Assert.Equal(days, parsed);
        Assert.NotSame(days, parsed);
        Assert.Null(Utility.ParseDaysOfWeek(null));
    }
}
