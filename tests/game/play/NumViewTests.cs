/*
 * Pins how HpBar.NumView shortens a float for display.
 */
namespace Zandrovix.Tests.Game.Play;

public class NumViewTests
{
    /// <summary>
    /// Lower digits are cut, not rounded: 123456789 keeps its 億 and 万 groups and loses the rest.
    /// Infinity and NaN read like float.MaxValue, and -0.5 keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(0.4f, "0")]
    [InlineData(9999f, "9999")]
    [InlineData(10000f, "1万0000")]
    [InlineData(20500f, "2万0500")]
    [InlineData(123456789f, "1億2345万")]
    [InlineData(1e12f, "1兆0000億")]
    [InlineData(-250f, "-250")]
    [InlineData(-0.5f, "-0")]
    [InlineData(-123456789f, "-1億2345万")]
    [InlineData(3.4028235e38f, "340澗2823溝")]
    [InlineData(float.PositiveInfinity, "340澗2823溝")]
    [InlineData(float.NaN, "340澗2823溝")]
    public void Numbers_read_as_their_two_highest_groups_of_four_digits(float number, string shown) =>
        Assert.Equal(shown, HpBar.NumView(number));
}
