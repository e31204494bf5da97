using System.Globalization;

namespace Pathway.Module.Text;

/// <summary>
/// Number formatting for balances, costs and counts: "," between groups of three digits and "." before
/// two decimals, independent of the machine's culture.
/// </summary>
public static class NumberFormat
{
    private const decimal RemainderScale = 10_000_000m;

    /// <summary>Decimal digits with "," between groups of three; values below 1000 as plain digits.</summary>
    public static string ConvertIntergerToString(long value)
    {
        if (value < 1000)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        var digits = value.ToString(CultureInfo.InvariantCulture);
        var chars = new List<char>(digits.Length + digits.Length / 3);
        var count = 0;
        for (var i = digits.Length - 1; i >= 0; i--)
        {
            chars.Add(digits[i]);
            count++;
            if (count % 3 == 0)
            {
                chars.Add(',');
            }
        }

        chars.Reverse();
        return new string(chars.ToArray()).Trim(',');
    }

    /// <summary>Truncated to hundredths: grouped integer part, ".", two digits.</summary>
    public static string ConvertFloatToString(double value)
    {
        var hundredths = decimal.Truncate(Hundredths(value));
        return FromHundredths(hundredths);
    }

    /// <summary>Rounded up to hundredths (a remainder below 1/10,000,000 of a hundredth counts as none).</summary>
    public static string ConvertFloatToCeilingString(double value)
    {
        var x = Hundredths(value);
        var h = decimal.Truncate(x);
        if (decimal.Truncate((x - h) * RemainderScale) > 0)
        {
            h += 1;
        }

        return FromHundredths(h);
    }

    /// <summary>Truncated to hundredths, written with exactly two decimals, no grouping.</summary>
    public static string ConvertFloatToF2String(double value)
    {
        var truncated = decimal.Truncate(Hundredths(value)) / 100m;
        return truncated.ToString("F2", CultureInfo.InvariantCulture);
    }

    /// <summary>Integer part, plus one when anything remains below the hundredths; grouped.</summary>
    public static string ConvertFloatToRountIntString(double value)
    {
        var exact = ToDecimal(value);
        var x = exact * 100m;
        var whole = (long)decimal.Truncate(exact);
        if (decimal.Truncate((x - decimal.Truncate(x)) * RemainderScale) > 0)
        {
            whole += 1;
        }

        return ConvertIntergerToString(whole);
    }

    private static string FromHundredths(decimal hundredths)
    {
        if (hundredths < 0)
        {
            return "-" + FromHundredths(-hundredths);
        }

        var h = (long)hundredths;
        var fraction = h % 100;
        return ConvertIntergerToString(h / 100) + "." + fraction.ToString("00", CultureInfo.InvariantCulture);
    }

    private static decimal Hundredths(double value) => ToDecimal(value) * 100m;

    // The conversion keeps the 15 significant digits a double holds for certain, so 0.29 counts as
    // 29 hundredths rather than the 28.999… its binary form multiplies out to.
    private static decimal ToDecimal(double value)
    {
        // Beyond this a double has no hundredths left to show; clamping keeps the sums inside a long.
        const double limit = 9e15;
        if (double.IsNaN(value))
        {
            return 0m;
        }

        return (decimal)Math.Clamp(value, -limit, limit);
    }
}
