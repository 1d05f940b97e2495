using System.Globalization;
using System.Numerics;

using SnackShop.Engine;

public static partial class Extend
{
    public static readonly string[] unitStrs = ["K", "M", "B", "G", "T"];

    static readonly BigInteger Thousand = 1000;

    /// <summary>
    /// The idle-number short form: two decimals below 10, one below 100, none above, then the unit:
    /// 0.00, 8.00, 71.0, 999, 1.00K, 12.3K, 123K, 1,000K, 1.50M ... then Aa, Ab ...
    /// </summary>
    public static string NumberToString(double value, bool sign = false)
    {
        if (double.IsInfinity(value))
            return "It's Too Many";
        if (double.IsNaN(value))
            return value.ToString(CultureInfo.InvariantCulture);
        double m = Math.Abs(value);
        int k = 0;
        while (m >= 1000)
        {
            m /= 1000;
            k++;
        }
        return Compose(m, k, sign, value < 0);
    }

    public static string NumberToString(BigInteger value, bool sign = false)
    {
        var magnitude = BigInteger.Abs(value);
        int k = 0;
        double m;
        if (magnitude < Thousand)
        {
            m = (double)magnitude;
        }
        else
        {
            var dividend = magnitude;
            while (dividend >= Thousand * Thousand)
            {
                dividend /= Thousand;
                k++;
            }
            // The last dividend keeps three more digits through the floating division.
            m = (double)dividend / 1000;
            k++;
        }
        return Compose(m, k, sign, value.Sign < 0);
    }

    // Rounding follows the format and never moves to the next unit: 999,999 reads 1,000K.
    static string FormatOf(double m) => m < 10 ? "#,0.00" : m < 100 ? "#,0.0" : "#,0";

    /// <summary>
    /// Whether <paramref name="shown"/> already reads as <see cref="NumberToString(double, bool)"/> of a positive
    /// <paramref name="value"/> without a sign, found without making a string: a ball's number is asked at every hit.
    /// </summary>
    public static bool ReadsAs(string? shown, double value)
    {
        if (shown == null || !(value >= 0) || double.IsInfinity(value))
            return false;
        double m = value;
        int k = 0;
        while (m >= 1000)
        {
            m /= 1000;
            k++;
        }
        if (k > unitStrs.Length)
            return false;
        Span<char> digits = stackalloc char[32];
        if (!m.TryFormat(digits, out int n, FormatOf(m), CultureInfo.InvariantCulture))
            return false;
        string unit = k == 0 ? "" : unitStrs[k - 1];
        return shown.Length == n + unit.Length && shown.AsSpan(0, n).SequenceEqual(digits[..n]) && shown.AsSpan(n).SequenceEqual(unit);
    }

    static string Compose(double m, int k, bool sign, bool negative)
    {
        string format = FormatOf(m);
        string number = m.ToString(format, CultureInfo.InvariantCulture);
        string unit = Unit(k);
        // A negative amount keeps its minus also without the sign option: a debt must not read as gold.
        string prefix = negative ? "-" : sign ? "+" : "";
        return string.Concat(prefix, number, unit);
    }

    static string Unit(int k)
    {
        if (k == 0)
            return "";
        if (k <= unitStrs.Length)
            return unitStrs[k - 1];
        int n = k - 6;
        return string.Create(2, n, static (span, n) =>
        {
            span[0] = (char)('A' + n / 26);
            span[1] = (char)('a' + n % 26);
        });
    }

    /// <summary>Rate as a whole percentage: 0.25 gives 25%.</summary>
    public static string RateToString(float rate) =>
        (rate * 100).ToString("#,0", CultureInfo.InvariantCulture) + "%";

    /// <summary>Rich-text colouring with the colour as RRGGBBAA.</summary>
    public static string ToHtmlColorStr(this string str, Color color)
    {
        static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        string hex = string.Create(CultureInfo.InvariantCulture, $"{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}{Byte(color.A):X2}");
        return $"<color=#{hex}>{str}</color>";
    }
}