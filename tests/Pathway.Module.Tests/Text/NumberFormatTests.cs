/*
 * Pins the text form of integers and floating-point numbers: grouping, two-decimal output and the
 * rounding rule of each conversion. The float cases share one table whose first column selects the
 * method under test. The remaining tests cover a foreign culture and values such as NaN.
 */
using System.Globalization;
using Pathway.Module.Text;
using Xunit;

namespace Pathway.Module.Tests.Text;

public class NumberFormatTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(100000, "100,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-5000, "-5000")]
    [InlineData(int.MaxValue, "2,147,483,647")]
    public void Integers_are_grouped_by_three_from_1000(int value, string expected)
    {
        Assert.Equal(expected, NumberFormat.ConvertIntergerToString(value));
    }

    /// <summary>
    /// "plain" and "f2" cut extra decimals, so 3.999 gives 3.99, but 0.29 must survive although
    /// 0.29 * 100 is slightly below 29 in binary. For "roundInt", 2.001 gives 3 yet 2.5 gives 2, so
    /// neither a plain ceiling nor rounding to nearest satisfies both rows.
    /// </summary>
    public static TheoryData<string, double, string> FloatCases => new()
    {
        { "plain", 1234.567, "1,234.56" },
        { "plain", 0.05, "0.05" },
        { "plain", 0.29, "0.29" },
        { "plain", 1000000, "1,000,000.00" },
        { "plain", 12.3, "12.30" },
        { "ceiling", 1.231, "1.24" },
        { "ceiling", 1.23, "1.23" },
        { "ceiling", 999.999, "1,000.00" },
        { "f2", 3.999, "3.99" },
        { "f2", 12345.678, "12345.67" },
        { "f2", 0, "0.00" },
        { "roundInt", 2.001, "3" },
        { "roundInt", 2.5, "2" },
        { "roundInt", 1999.001, "2,000" },
        { "roundInt", 7, "7" },
    };

    [Theory]
    [MemberData(nameof(FloatCases))]
    public void Floats_follow_their_rounding_rule(string form, double value, string expected)
    {
        var actual = form switch
        {
            "plain" => NumberFormat.ConvertFloatToString(value),
            "ceiling" => NumberFormat.ConvertFloatToCeilingString(value),
            "f2" => NumberFormat.ConvertFloatToF2String(value),
            _ => NumberFormat.ConvertFloatToRountIntString(value),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Output_does_not_depend_on_the_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German swaps the roles of comma and point, so any formatting that follows the
            // culture would show up.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("1,234.56", NumberFormat.ConvertFloatToString(1234.567));
            Assert.Equal("3.99", NumberFormat.ConvertFloatToF2String(3.999));
        }
        finally
        {
            // Restored even when an assertion fails, so later code on this thread does not inherit
            // the German culture.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Non_finite_and_negative_values_give_readable_text()
    {
        Assert.Equal("0.00", NumberFormat.ConvertFloatToString(double.NaN));
        Assert.Equal("-0.05", NumberFormat.ConvertFloatToString(-0.05));
        Assert.NotEmpty(NumberFormat.ConvertFloatToString(double.PositiveInfinity));
    }
}
