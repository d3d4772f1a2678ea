/*
 * Checks the ordering given by DottedVersion.Compare, where 1.10.0 comes after 1.9.5; Math.Sign
 * reduces the result, so its size is left open.
 */
using Platform.Ads;

namespace Platform.Tests.Ads;

public sealed class DottedVersionTests
{
    [Theory]
    [InlineData("1.10.0", "1.9.5", 1)]
    [InlineData("1.0.0", "1.0.1", -1)]
    [InlineData("1.2", "1.2.1", -1)]
    [InlineData("2.0.0", "1.99.99", 1)]
    [InlineData("1.2.0", "1.2", 0)]
    [InlineData("1.x.3", "1.0.3", 0)]
    public void Versions_compare_part_by_part_as_numbers_with_missing_and_non_numeric_parts_as_zero(string a, string b, int sign) =>
        Assert.Equal(sign, Math.Sign(DottedVersion.Compare(a, b)));
}
